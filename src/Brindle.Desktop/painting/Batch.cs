namespace Brindle.Desktop.Painting;

/// <summary>The instances that one draw call paints.</summary>
internal sealed class Batch
{
    /// <summary>Three vectors of placement and the tint; the first bone, if any, and the properties follow.</summary>
    public const int FixedVectors = 4;

    /// <summary>Any one of the batch's drawings, for what they all share.</summary>
    public Drawing Sample;

    public GpuProgram Program { get; private set; } = null!;

    public List<Vector4> Instances { get; } = [];

    /// <summary>The place among the frame's batches, which settles ties between them.</summary>
    public int Sequence { get; private set; }

    /// <summary>How far from the viewer the batch is, for shaders that sort by distance.</summary>
    public float Depth { get; private set; }

    public Shader Shader => Sample.Material.Shader;

    public bool IsSkinned => Sample.Bones is not null;

    public int VectorsPerInstance => FixedVectors + (IsSkinned ? 1 : 0) + Program.InstanceProperties.Length;

    public int Count => Instances.Count / VectorsPerInstance;

    /// <summary>Opaque before blended, then by the shaders' order, then far before near.</summary>
    public static int Compare(Batch a, Batch b) => a.Rank.CompareTo(b.Rank);

    private (bool Blended, int Order, float Nearness, int Sequence) Rank =>
        (Shader.Blend != BlendMode.Opaque, Shader.Order, -Depth, Sequence);

    public void Open(in Drawing sample, GpuProgram program, int sequence, float depth)
    {
        (Sample, Program, Sequence, Depth) = (sample, program, sequence, depth);
        Instances.Clear();
    }

    public void Add(in Drawing drawing, int firstBone)
    {
        AddRows(Instances, drawing.LocalToWorld);
        Instances.Add(drawing.Tint.ToVector());
        if (IsSkinned)
            Instances.Add(new Vector4(firstBone));
        foreach (GpuProgram.Property property in Program.InstanceProperties)
            Instances.Add(drawing.ValueOf(property.Name));
    }

    /// <summary>Appends a placement as the three vectors from which shaders read it.</summary>
    public static void AddRows(List<Vector4> vectors, in Matrix4x4 placement)
    {
        Matrix4x4 rows = Matrix4x4.Transpose(placement);
        vectors.Add(rows.X);
        vectors.Add(rows.Y);
        vectors.Add(rows.Z);
    }
}
