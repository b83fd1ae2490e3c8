namespace Brindle.Engine.Graphics;

/// <summary>Where a picture is taken from.</summary>
/// <param name="viewProjection">Takes world points to clip space, depth from -1 to 1.</param>
public readonly struct Viewpoint(Vector3 position, Quaternion rotation, in Matrix4x4 viewProjection)
{
    public Vector3 Position { get; } = position;

    public Quaternion Rotation { get; } = rotation;

    public Matrix4x4 ViewProjection { get; } = viewProjection;

    public Frustum Frustum { get; } = new(viewProjection);

    /// <summary>How many pixels tall the picture is; 0 where nobody has said.</summary>
    public int PixelHeight { get; init; }

    /// <summary>The share of the picture's height that a sphere spans.</summary>
    public float ApparentSize(Vector3 center, float radius)
    {
        float zoom = new Vector3(ViewProjection.M12, ViewProjection.M22, ViewProjection.M32).Length();
        return radius * zoom / MathF.Abs(Vector4.Transform(center, ViewProjection).W);
    }
}
