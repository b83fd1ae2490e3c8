/*
 * Drawings that need no distance sorting join a batch as they are added, while the others wait
 * with their depth until Finish batches them from far to near. Finish then sorts all the batches
 * into painting order. Begin must come before the first Add, since depths are measured from its
 * view, and it takes back the batches that the last Finish handed out. Finish may run only once
 * per Begin, as a second run would batch the waiting drawings again.
 */
namespace Brindle.Desktop.Painting;

/// <summary>Gathers a picture's drawings into as few batches as their order allows.</summary>
internal sealed class BatchList(GpuResources resources) : IDrawList
{
    private readonly Dictionary<Key, Batch> m_Open = [];
    private readonly List<Batch> m_Batches = [];
    private readonly Stack<Batch> m_Spare = [];
    private readonly List<Drawing> m_ByDistance = [];
    private readonly List<(float Nearness, int Index)> m_Distances = [];
    /// <summary>
    /// The greatest depth has the lowest nearness and so comes first; equal depths keep the order
    /// of adding. Depths 5, 9 and 5 come out as indices 1, 0, 2.
    /// </summary>
    private readonly Comparison<(float Nearness, int Index)> m_FarFirst = static (a, b) => a.CompareTo(b);
    private Viewpoint m_View;

    public ref readonly Viewpoint View => ref m_View;

    /// <summary>The placements of every skinned instance's bones, three vectors to a bone.</summary>
    public List<Vector4> Bones { get; } = [];

    public void Begin(in Viewpoint view)
    {
        m_View = view;
        for (int i = m_Batches.Count - 1; i >= 0; i--)
        {
            // A spare batch would otherwise keep the mesh and material of its last drawing alive.
            m_Batches[i].Sample = default;
            m_Spare.Push(m_Batches[i]);
        }

        m_Batches.Clear();
        m_Open.Clear();
        m_ByDistance.Clear();
        m_Distances.Clear();
        Bones.Clear();
    }

    public void Add(in Drawing drawing)
    {
        if (drawing.Material.Shader.SortsByDistance)
        {
            Vector3 center = Vector3.Transform(drawing.Mesh.Bounds.Center, drawing.LocalToWorld);
            float depth = Vector3.Dot(center - m_View.Position, m_View.Rotation.Rotate(Space.Forward));
            m_Distances.Add((-depth, m_ByDistance.Count));
            m_ByDistance.Add(drawing);
        }
        else if (ProgramOf(drawing) is { } program)
        {
            var key = Key.Of(drawing, program);
            if (!m_Open.TryGetValue(key, out Batch? batch))
                m_Open[key] = batch = Open(drawing, program, depth: 0f);
            Append(batch, drawing);
        }
    }

    /// <summary>The batches in the order in which to paint them.</summary>
    public List<Batch> Finish()
    {
        BatchByDistance();
        m_Batches.Sort(Batch.Compare);
        return m_Batches;
    }

    // Neighbours in depth share a batch as long as nothing else of their order lies between them.
    private void BatchByDistance()
    {
        m_Distances.Sort(m_FarFirst);
        m_Open.Clear();
        foreach ((float nearness, int index) in m_Distances)
        {
            Drawing drawing = m_ByDistance[index];
            // A drawing whose shader yields no program is left out.
            if (ProgramOf(drawing) is not { } program)
                continue;
            var key = Key.Of(drawing, program);
            if (!m_Open.TryGetValue(key, out Batch? batch) || IsInterrupted(batch))
                m_Open[key] = batch = Open(drawing, program, -nearness);
            Append(batch, drawing);
        }
    }

    private bool IsInterrupted(Batch batch)
    {
        // Sequence is an index into the list only until Finish sorts it. With A at 0 and B at 1,
        // both of one order, another drawing for A needs a new batch, or it would be painted
        // before B.
        for (int i = batch.Sequence + 1; i < m_Batches.Count; i++)
        {
            if (m_Batches[i].Shader.Order == batch.Shader.Order)
                return true;
        }

        return false;
    }

    private GpuProgram? ProgramOf(in Drawing drawing) =>
        resources.Of(drawing.Material.Shader, skinned: drawing.Bones is not null);

    private Batch Open(in Drawing drawing, GpuProgram program, float depth)
    {
        Batch batch = m_Spare.Count > 0 ? m_Spare.Pop() : new Batch();
        batch.Open(drawing, program, m_Batches.Count, depth);
        m_Batches.Add(batch);
        return batch;
    }

    private void Append(Batch batch, in Drawing drawing)
    {
        // The index is taken before this drawing's bones go in: after two bones, or six vectors,
        // the next drawing starts at 2.
        batch.Add(drawing, firstBone: Bones.Count / 3);
        foreach (ref readonly Matrix4x4 bone in drawing.Bones.AsSpan())
            Batch.AddRows(Bones, bone * drawing.LocalToWorld);
    }

    /// <summary>What drawings must have in common to share a draw call.</summary>
    private readonly record struct Key(
        Mesh Mesh, (int Start, int Count) Indices, Shader Shader, GpuProgram Program, Material? Material,
        PropertyBlock? Overrides)
    {
        public static Key Of(in Drawing drawing, GpuProgram program)
        {
            var key = new Key(drawing.Mesh, drawing.Indices, drawing.Material.Shader, program, null, null);
            // Materials and overrides count only where a uniform reads them, as instance
            // properties are stored per instance. Drawings of different materials can thus share a
            // batch.
            foreach (GpuProgram.Property uniform in program.Uniforms)
            {
                if (drawing.Overrides?.Has(uniform.Name) == true)
                    key = key with { Overrides = drawing.Overrides };
                else if (drawing.Material.Has(uniform.Name))
                    key = key with { Material = drawing.Material };
            }

            return key;
        }

        /// <summary>
        /// Equality still compares all the members, so those left out here only cost collisions.
        /// </summary>
        public override int GetHashCode() => Mesh.GetHashCode() + Indices.Start + (Overrides?.GetHashCode() ?? 0);
    }
}
