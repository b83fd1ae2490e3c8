namespace Brindle.Content.Models;

/// <summary>A place on the skin: where it is, which way is out, which way is towards the head, and its bone.</summary>
internal readonly record struct Spot(Vector3 Position, Vector3 Out, Vector3 Along, int Bone)
{
    public Vector3 Across => Vector3.Cross(Out, Along);
}

/// <summary>Where an anatomy's spine and joints lie. The creature stands on y = 0 and faces +z.</summary>
internal sealed class Frame
{
    // Places along the spine, as indices of its sections.
    public const int TailTip = 0;
    public const int TailMiddle = 2;
    public const int TailRoot = 4;
    public const int Hips = 5;
    public const int Belly = 6;
    public const int Chest = 7;
    public const int NeckRoot = 8;
    public const int Nape = 9;

    private const float GroundClearance = 0.05f;

    private readonly Section[] m_Spine = new Section[Nape + 1];

    public Frame(Anatomy anatomy)
    {
        Anatomy = anatomy;
        LayTrunk();
        LayTail();
    }

    public Anatomy Anatomy { get; }

    public ReadOnlySpan<Section> Spine => m_Spine;

    /// <summary>The space of the head, in which the skull has radius 1 and the snout points along +z.</summary>
    public Matrix4x4 HeadSpace => Matrix4x4.CreateScale(Anatomy.Head)
        * Matrix4x4.CreateRotationX(6f * Scalar.DegreesToRadians)
        * Matrix4x4.CreateTranslation(m_Spine[Nape].Center + new Vector3(0f, 0.15f, 0.25f) * Anatomy.Head);

    /// <summary>How far ahead of the skull's centre the snout ends, in the head's space.</summary>
    public float Nose => 0.9f + Anatomy.Snout;

    public Vector3 HipJoint => m_Spine[Hips].Center + new Vector3(m_Spine[Hips].Width * 0.62f, -0.02f, 0f);

    public Vector3 ShoulderJoint =>
        m_Spine[Chest].Center + new Vector3(m_Spine[Chest].Width * (Anatomy.Upright ? 0.85f : 0.62f), -0.02f, 0f);

    public Vector3 Elbow => ShoulderJoint + new Vector3(0.3f, -0.46f, 0.05f) * ArmLength;

    /// <summary>Out to the side on a fully upright body, so that a tool never hides the face.</summary>
    public Vector3 Hand => ShoulderJoint
        + (Anatomy.Rise > 60f ? new Vector3(0.72f, -0.5f, 0.36f) : new Vector3(0.36f, -0.48f, 0.6f)) * ArmLength;

    private float ArmLength => Anatomy.Length * 0.62f + Anatomy.Girth * 0.55f;

    /// <summary>The direction a number of degrees above +z.</summary>
    public static Vector3 Raised(float degrees) => Space.Euler(-degrees, 0f, 0f).Rotate(Space.Forward);

    public Section SectionAt(float place)
    {
        int index = Math.Clamp((int)place, 0, Nape - 1);
        (Section a, Section b, float t) = (m_Spine[index], m_Spine[index + 1], place - index);
        return new Section(
            Vector3.Lerp(a.Center, b.Center, t),
            Scalar.Lerp(a.Width, b.Width, t),
            Scalar.Lerp(a.Height, b.Height, t),
            t < 0.5f ? a.Bone : b.Bone);
    }

    /// <summary>The skin at a place along the spine, a number of degrees round from the top to the right.</summary>
    public Spot Skin(float place, float degrees = 0f)
    {
        Section section = SectionAt(place);
        Vector3 along = Vector3.Normalize(
            SectionAt(MathF.Min(place + 0.5f, Nape)).Center - SectionAt(MathF.Max(place - 0.5f, 0f)).Center);
        (float sin, float cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        (Vector3 right, Vector3 up) = (Space.Right * sin, Vector3.Cross(along, Space.Right) * cos);
        Vector3 position = section.Center + (right * section.Width + up * section.Height) * 0.92f;
        return new Spot(position, right + up, along, section.Bone!.Value.Bone);
    }

    /// <summary>The joints in the order of <see cref="Bones"/>, placed as the finished mesh is.</summary>
    public Skeleton BuildSkeleton(Matrix4x4 placement)
    {
        var skeleton = new Skeleton();
        var left = new Vector3(-1f, 1f, 1f);
        Add(Vector3.Zero, Skeleton.NoParent);
        Add(m_Spine[Hips].Center, Bones.Root);
        Add(m_Spine[Belly].Center, Bones.Hips);
        Add(m_Spine[NeckRoot].Center, Bones.Chest);
        Add(m_Spine[Nape].Center, Bones.Neck);
        Add(Vector3.Transform(new Vector3(0f, -0.4f, -0.2f), HeadSpace), Bones.Head);
        Add(m_Spine[TailRoot].Center, Bones.Hips);
        Add(m_Spine[TailMiddle].Center, Bones.Tail);
        Add(HipJoint * left, Bones.Root);
        Add(HipJoint, Bones.Root);
        Add(ShoulderJoint * left, Bones.Chest);
        Add(ShoulderJoint, Bones.Chest);
        return skeleton;

        void Add(Vector3 pivot, int parent) => skeleton.Add(Vector3.Transform(pivot, placement), parent);
    }

    private void LayTrunk()
    {
        Anatomy a = Anatomy;
        float chestRadius = a.Girth * a.Shoulders;
        Vector3 back = Raised(a.Upright ? a.Rise : (a.Shoulders - 0.9f) * 30f);
        Vector3 neck = Raised(a.Carriage);
        var hips = new Vector3(0f, a.Legs, -back.Z * a.Length * (a.Upright ? 0.2f : 0.5f));
        Vector3 chest = hips + back * a.Length;
        Vector3 neckRoot = chest + Vector3.Normalize(back + neck) * chestRadius * 0.8f;
        float neckRadius = MathF.Min(a.Head * 0.62f, chestRadius * 0.7f);

        m_Spine[Hips] = new Section(hips, a.Girth * 0.92f, a.Girth * 0.88f, Bones.Hips);
        m_Spine[Belly] =
            new Section((hips + chest) / 2f, a.Girth * 1.06f, a.Girth, new BoneWeight(Bones.Hips, Bones.Chest, 0.5f));
        m_Spine[Chest] = new Section(chest, chestRadius, chestRadius * 0.95f, Bones.Chest);
        m_Spine[NeckRoot] = new Section(
            neckRoot, chestRadius * 0.4f + neckRadius * 0.5f, new BoneWeight(Bones.Chest, Bones.Neck, 0.4f));
        m_Spine[Nape] =
            new Section(neckRoot + neck * a.Neck * 0.7f, neckRadius, new BoneWeight(Bones.Neck, Bones.Head, 0.5f));
    }

    private void LayTail()
    {
        Anatomy a = Anatomy;
        ReadOnlySpan<float> thickness = [0f, 0.2f, 0.31f, 0.44f, 0.66f];
        Vector3 at = m_Spine[Hips].Center;
        float droop = 14f + a.Rise * 0.55f;
        for (int i = TailRoot; i >= TailTip; i--)
        {
            float t = (TailRoot - i) / (float)TailRoot;
            float step = i == TailRoot ? a.Girth * 0.85f : a.Tail / 4.6f;
            at -= Raised(droop - (a.Curl + a.Rise * 0.6f) * t) * step;
            float radius = thickness[i] * (a.Girth * 0.5f + 0.085f);
            at.Y = MathF.Max(at.Y, radius + GroundClearance);
            m_Spine[i] = new Section(at, radius, i switch
            {
                TailRoot => new BoneWeight(Bones.Hips, Bones.Tail, 0.4f),
                TailMiddle => new BoneWeight(Bones.Tail, Bones.TailTip, 0.5f),
                < TailMiddle => Bones.TailTip,
                _ => Bones.Tail,
            });
        }
    }
}
