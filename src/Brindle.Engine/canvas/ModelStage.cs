namespace Brindle.Engine.Canvas;

/// <summary>
/// Has the 3D models below it drawn at its place in the canvas's order, seen straight on without perspective. They are
/// placed and scaled in canvas units, with z pointing into the screen.
/// </summary>
public sealed class ModelStage : Graphic
{
    private const float DepthRange = 4000f;

    public ModelStage() => RaycastTarget = false;

    /// <summary>The matrix from the world to canvas units about the middle of the screen.</summary>
    public Matrix4x4 View =>
        Matrix4x4.Invert(Object.FindInParents<CanvasRoot>()!.Transform.LocalToWorld, out Matrix4x4 view)
            ? view
            : Matrix4x4.Identity;

    /// <summary>The matrix from there to clip space, which runs from -1 to 1 on every axis.</summary>
    public static Matrix4x4 Projection =>
        Matrix4x4.CreateScale(new Vector3(new Vector2(2f) / CanvasRoot.Size, 1f / DepthRange));
}
