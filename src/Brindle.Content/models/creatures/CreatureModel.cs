/*
 * Turns an anatomy into three meshes of falling detail and a skeleton, and hands out scene objects
 * that share them. The constructor first carves a trial mesh to measure the creature, derives its
 * placement from that, and then builds the skeleton and the final meshes with the same placement,
 * so joints and skin agree. ToTemplate gives each copy its own animator and renderer.
 */
namespace Brindle.Content.Models;

/// <summary>The meshes and bones of one kind of creature, shared by all its copies.</summary>
public sealed class CreatureModel
{
    // The box that a creature of size 1 fills, one way or the other.
    private const float Length = 1.9f;
    private const float Height = 1.4f;

    private const float LongestPhase = 20f;

    private static readonly Material s_Skin = new(Shader.Lit);

    private readonly Anatomy m_Anatomy;
    private readonly Frame m_Frame;
    private readonly Matrix4x4 m_Placement;
    private readonly Skeleton m_Skeleton;
    /// <summary>
    /// Counts the copies made so far, only to give each a different phase.
    /// </summary>
    private int m_Copies;

    public CreatureModel(Anatomy anatomy)
    {
        (m_Anatomy, m_Frame) = (anatomy, new Frame(anatomy));
        // A throwaway carving at the creature's raw proportions; only its bounds are used.
        Bounds raw = Carve(Detail.Coarse, Matrix4x4.Identity).Bounds;
        // The smaller ratio wins, so neither limit is exceeded. Extents are half sizes: a raw body
        // 2 long and 1 high gets min(0.95, 1.4) = 0.95 at size 1, and ends up 1.9 long.
        float scale = anatomy.Size * MathF.Min(Length / (2f * raw.Extents.Z), Height / (2f * raw.Extents.Y));

        // A long tail hangs over the edge of the ground it stands on, rather than pushing the body off it.
        m_Placement = Matrix4x4.CreateTranslation(0f, 0f, -raw.Center.Z * 0.7f) * Matrix4x4.CreateScale(scale);
        m_Skeleton = m_Frame.BuildSkeleton(m_Placement);
        (Mesh, FarMesh, TinyMesh) =
            (Carve(Detail.Fine, m_Placement), Carve(Detail.Coarse, m_Placement), Carve(Detail.Tiny, m_Placement));
    }

    public Mesh Mesh { get; }

    public Mesh FarMesh { get; }

    public Mesh TinyMesh { get; }

    /// <summary>The sphere that a portrait frames.</summary>
    public BoundingSphere Face => new(
        Vector3.Transform(new Vector3(0f, 0.2f, m_Anatomy.Snout * 0.3f), m_Frame.HeadSpace * m_Placement),
        m_Anatomy.Head * m_Placement.M11 * 2.5f);

    public static AssetReference<Template<ReusableCharacter>> Reference(string key, Anatomy anatomy) =>
        new(key, () => new CreatureModel(anatomy).ToTemplate(key)) { MadeOffThread = true };

    private Template<ReusableCharacter> ToTemplate(string name) => new(parent =>
    {
        var creature = new SceneObject(name, parent);
        // The phase keeps copies from moving in step. With a name of 8 letters, the first three
        // start at 8, 15.3 and 2.6.
        Animator animator = creature.Add(new Animator
        {
            Controller = m_Anatomy.Upright ? CreatureMotions.OnTwoLegs : CreatureMotions.OnFourLegs,
            Skeleton = m_Skeleton,
            Phase = (m_Copies++ * 7.3f + name.Length) % LongestPhase,
        });
        creature.Add(new MeshRenderer
        {
            Mesh = Mesh,
            FarMesh = FarMesh,
            TinyMesh = TinyMesh,
            Material = s_Skin,
            Rig = animator,
            ContactShadow = new Vector2(0.42f, m_Anatomy.Upright ? 0.5f : 0.75f) * m_Anatomy.Size,
        });
        return creature.Add(new ReusableCharacter());
    });

    /// <summary>
    /// Each call starts with a fresh sculptor and sets the placement before anything is carved.
    /// Every trait is offered to all three carvers, in the sorted order of the set.
    /// </summary>
    private Mesh Carve(Detail detail, Matrix4x4 placement)
    {
        var clay = new Sculptor(detail);
        clay.Mesh.Placement = placement;
        new Body(clay, m_Frame).Carve();
        (HeadTraits head, TrunkTraits trunk, Gear gear) = (new(clay, m_Frame), new(clay, m_Frame), new(clay, m_Frame));
        foreach (Trait trait in m_Anatomy.Traits)
        {
            head.Carve(trait);
            trunk.Carve(trait);
            gear.Carve(trait);
        }

        return clay.Mesh.Build();
    }
}
