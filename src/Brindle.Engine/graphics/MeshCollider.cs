namespace Brindle.Engine.Graphics;

/// <summary>Lets rays, and so the pointer, hit an object on the triangles of a mesh, from either side.</summary>
public sealed class MeshCollider : Component
{
    // Neighbouring meshes overlap by a hair, so that no ray slips through their seam.
    private const float EdgeTolerance = 1e-4f;

    private static readonly List<MeshCollider> s_Enabled = [];

    static MeshCollider() => ProcessState.OnReset(s_Enabled.Clear);

    public required Mesh Mesh { get; set; }

    /// <summary>The first collider along a ray on one of the layers of a mask, and how far away it is.</summary>
    public static (MeshCollider Collider, float Distance)? FirstAlong(Ray ray, int layerMask = ~0)
    {
        (MeshCollider Collider, float Distance)? first = null;
        foreach (MeshCollider collider in s_Enabled)
        {
            if ((layerMask & 1 << collider.Object.Layer) != 0 && collider.DistanceAlong(ray) is float distance
                && distance < (first?.Distance ?? float.MaxValue))
                first = (collider, distance);
        }

        return first;
    }

    /// <summary>How far along a ray the mesh is first met, or none.</summary>
    public float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 toLocal))
            return null;

        // The direction keeps its scale, so that distances stay those of the world.
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (!PassesNear(local, Mesh.Bounds))
            return null;
        (Vector3[] points, int[] corners) = (Mesh.Positions, Mesh.Triangles);
        float nearest = float.MaxValue;
        for (int i = 0; i < corners.Length; i += 3)
        {
            float distance = Meet(local, points[corners[i]], points[corners[i + 1]], points[corners[i + 2]]);
            nearest = MathF.Min(nearest, distance);
        }

        return nearest < float.MaxValue ? nearest : null;
    }

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);

    private static bool PassesNear(Ray ray, Bounds bounds) =>
        Vector3.Cross(bounds.Center - ray.Origin, Vector3.Normalize(ray.Direction)).Length() <= bounds.Extents.Length();

    private static float Meet(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        (Vector3 first, Vector3 second, Vector3 offset) = (b - a, c - a, ray.Origin - a);
        (Vector3 p, Vector3 q) = (Vector3.Cross(ray.Direction, second), Vector3.Cross(offset, first));
        float volume = Vector3.Dot(first, p);
        (float u, float v) = (Vector3.Dot(offset, p) / volume, Vector3.Dot(ray.Direction, q) / volume);
        float distance = Vector3.Dot(second, q) / volume;
        bool inside = u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1f + EdgeTolerance;
        return inside && distance >= 0f ? distance : float.MaxValue;
    }
}
