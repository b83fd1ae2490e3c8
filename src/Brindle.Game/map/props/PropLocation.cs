namespace Brindle.Map;

/// <summary>A place in the world to stand something, and the way it faces there.</summary>
public readonly record struct PropLocation(Vector3 Position, Vector3 Up, Vector3 Forward)
{
    public static PropLocation On(TriangleInfo facet) => Along(facet.center, facet.normal, facet.tangent);

    /// <summary>Faces along a line, whichever way shows more of a face to the camera, which is towards +z.</summary>
    public static PropLocation Along(Vector3 position, Vector3 up, Vector3 line) =>
        new(position, up, line.Z < 0f ? -line : line);

    /// <summary>What stands on an anchor faces along the anchor's right axis.</summary>
    public static PropLocation On(Transform anchor) => new(anchor.Position, anchor.Up, anchor.Right);

    /// <summary>Whether a point lies within a radius of the endless axis that runs up through this place.</summary>
    public bool Covers(Vector3 point, float radius) => MathUtil.IsPointInCylinder(Position, Up, radius, point);

    /// <summary>Stands an object here, as a child of a parent; its own scale stays.</summary>
    public void Stand(SceneObject target, Transform parent)
    {
        target.Transform.SetParent(parent, keepWorldPlacement: false);
        MathUtil.VectorsToTransform(target, Position, Forward, Up);
    }
}
