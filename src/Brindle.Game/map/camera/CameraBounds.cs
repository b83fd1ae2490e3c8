namespace Brindle.Map;

/// <summary>
/// The ground that a camera sees, by the screen's left, right, bottom and top edge; Y stands for the world's z.
/// </summary>
/// <remarks>The map is seen towards -z, where each minimum lies above its maximum.</remarks>
public readonly record struct CameraBounds(float minX, float maxX, float minY, float maxY)
{
    public static CameraBounds Of(Camera camera)
    {
        Vector3 bottomLeft = camera.GetWorldPosition(Vector2.Zero);
        Vector3 bottomRight = camera.GetWorldPosition(new Vector2(Screen.Width, 0f));
        Vector3 top = camera.GetWorldPosition(new Vector2(Screen.Width / 2f, Screen.Height));
        return new CameraBounds(bottomLeft.X, bottomRight.X, bottomLeft.Z, top.Z);
    }
}
