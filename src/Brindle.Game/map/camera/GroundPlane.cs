namespace Brindle.Map;

/// <summary>Where a camera's rays meet the plane y = 0.</summary>
public static class GroundPlane
{
    public static Vector3 GetWorldPosition(this Camera camera, Vector2 screenPoint)
    {
        Ray ray = camera.ScreenPointToRay(screenPoint);
        return ray.GetPoint(DistanceAlong(ray));
    }

    /// <summary>Negative when the ground lies behind the ray, and 0 when the ray is level.</summary>
    public static float DistanceAlong(Ray ray) => ray.Direction.Y == 0f ? 0f : -ray.Origin.Y / ray.Direction.Y;
}
