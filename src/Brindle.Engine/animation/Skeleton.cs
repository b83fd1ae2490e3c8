namespace Brindle.Engine.Animation;

/// <summary>The joints of a skinned mesh at rest, parents before their children. Models may share one.</summary>
public sealed class Skeleton
{
    public const int NoParent = -1;

    private readonly List<(int Parent, Vector3 Pivot)> m_Bones = [];

    public int Count => m_Bones.Count;

    /// <summary>Adds a bone that turns about a point of the mesh's space, and returns its number.</summary>
    public int Add(Vector3 pivot, int parent = NoParent)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(parent, Count);
        m_Bones.Add((parent, pivot));
        return Count - 1;
    }

    /// <summary>Works out what a pose does to the vertices of each bone.</summary>
    internal void Solve(Pose pose, Span<Matrix4x4> matrices)
    {
        for (int i = 0; i < m_Bones.Count; i++)
        {
            (int parent, Vector3 pivot) = m_Bones[i];
            Joint joint = pose[i];
            Matrix4x4 own = Matrix4x4.CreateScale(joint.Scale) * Matrix4x4.CreateFromQuaternion(joint.Rotation);
            own.Translation = pivot + joint.Offset - Vector3.TransformNormal(pivot, own);
            matrices[i] = parent == NoParent ? own : own * matrices[parent];
        }
    }
}
