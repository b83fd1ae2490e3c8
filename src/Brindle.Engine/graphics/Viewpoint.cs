namespace Brindle.Engine.Graphics;

/// <summary>Where a picture is taken from.</summary>
/// <param name="viewProjection">Takes world points to clip space, depth from -1 to 1.</param>
public readonly struct Viewpoint(Vector3 position, Quaternion rotation, in Matrix4x4 viewProjection)
{
    public readonly Vector3 Position = position;
    public readonly Quaternion Rotation = rotation;
    public readonly Matrix4x4 ViewProjection = viewProjection;
    public readonly Frustum Frustum = new(viewProjection);
}
