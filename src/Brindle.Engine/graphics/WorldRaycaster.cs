namespace Brindle.Engine.Graphics;

/// <summary>Put beside a camera, lets the pointer reach the colliders that no canvas element covers.</summary>
public sealed class WorldRaycaster : Raycaster
{
    public override int Priority => -1;

    protected override RaycastHit? Cast(Vector2 screenPoint)
    {
        Camera camera = Object.Get<Camera>();
        Ray ray = camera.ScreenPointToRay(screenPoint);
        return MeshCollider.FirstAlong(ray, camera.LayerMask) is var (collider, distance)
            ? new RaycastHit(collider.Object, this, ray.GetPoint(distance))
            : null;
    }
}
