namespace Brindle.Content.Models;

/// <summary>One oval cross-section of a limb, a horn or a body.</summary>
internal readonly record struct Section(Vector3 Center, float Width, float Height, BoneWeight? Bone = null)
{
    public Section(Vector3 center, float radius, BoneWeight? bone = null) : this(center, radius, radius, bone)
    {
    }
}

/// <summary>Colours a facet by the stretch it lies on and by its place around: 0 on top, 1 underneath.</summary>
internal delegate Color Paint(int stretch, float around);

/// <summary>How many facets a sculptor carves a shape from.</summary>
internal enum Detail
{
    /// <summary>For a creature only a few pixels tall, where roundness no longer shows.</summary>
    Tiny,

    /// <summary>For a creature seen from afar.</summary>
    Coarse,

    Fine,
}

/// <summary>Carves tapered, faceted shapes, with fewer facets for creatures seen from further off.</summary>
internal sealed class Sculptor(Detail detail)
{
    private const float FacetContrast = 0.035f;

    public MeshBuilder Mesh { get; } = new();

    public bool Fine => detail == Detail.Fine;

    /// <summary>Carves in the space of a body part, on its bone.</summary>
    public void On(int bone, Matrix4x4 space, Action carve)
    {
        (BoneWeight outerBone, Matrix4x4 outer) = (Mesh.Bone, Mesh.Placement);
        (Mesh.Bone, Mesh.Placement) = (bone, space * outer);
        carve();
        (Mesh.Bone, Mesh.Placement) = (outerBone, outer);
    }

    /// <summary>Carves something on the right, and its mirror image on the left.</summary>
    public void Pair(Action carve)
    {
        carve();
        On(Mesh.Bone.Bone, Matrix4x4.CreateScale(-1f, 1f, 1f), carve);
    }

    public void Tube(ReadOnlySpan<Section> sections, int sides, Color color) => Tube(sections, sides, (_, _) => color);

    /// <summary>Skins a row of sections. The ends stay open, so taper or bury them.</summary>
    public void Tube(ReadOnlySpan<Section> sections, int sides, Paint paint)
    {
        sides = detail switch
        {
            Detail.Fine => sides,
            Detail.Coarse => Math.Max(3, sides / 2),
            _ => 3,
        };
        Vector3 side = Space.Right;
        Vector3[] behind = Ring(sections, 0, sides, ref side);
        for (int i = 1; i < sections.Length; i++)
        {
            Vector3[] ahead = Ring(sections, i, sides, ref side);
            for (int k = 0; k < sides; k++)
            {
                // The left half repeats the right in a mirror, down to its diagonals.
                bool right = 2 * k < sides;
                (int upper, int lower) = right ? (k, k + 1) : ((k + 1) % sides, k);
                float around = 1f - MathF.Abs(1f - (2f * k + 1f) / sides);
                Color color = paint(i - 1, around);
                Corner a = new(behind[upper], color, sections[i - 1].Bone);
                Corner b = new(ahead[upper], color, sections[i].Bone);
                Corner c = new(ahead[lower], color, sections[i].Bone);
                Corner d = new(behind[lower], color, sections[i - 1].Bone);
                Facet(a, b, c, right, 1f + FacetContrast);
                Facet(a, c, d, right, 1f - FacetContrast);
            }

            behind = ahead;
        }
    }

    /// <summary>A straight cone.</summary>
    public void Spike(Vector3 root, Vector3 reach, float radius, Color color) =>
        Tube([new(root, radius), new(root + reach, 0f)], 4, color);

    /// <summary>A cone that starts along one direction and is bent aside towards its point.</summary>
    public void Horn(Vector3 root, Vector3 reach, Vector3 bend, float radius, Color color)
    {
        var sections = new Section[Fine ? 5 : 3];
        for (int i = 0; i < sections.Length; i++)
        {
            float t = i / (sections.Length - 1f);
            sections[i] = new Section(root + reach * t + bend * t * t, radius * (1f - t * t * 0.4f - t * 0.6f));
        }

        Tube(sections, 5, (stretch, _) => color.Shaded(0.86f + 0.14f * stretch / (sections.Length - 2f)));
    }

    /// <summary>A straight shaft with closed ends.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 5)
    {
        Vector3 cap = Vector3.Normalize(to - from) * radius * 0.3f;
        if (Fine)
            Tube([new(from - cap, 0f), new(from, radius), new(to, radius), new(to + cap, 0f)], sides, color);
        else
            Tube([new(from, radius), new(to, radius)], sides, color);
    }

    /// <summary>A faceted ball, drawn out or flattened along an axis whose length is the radius that way.</summary>
    public void Ball(Vector3 center, Vector3 axis, float radius, Color color, int sides = 6)
    {
        (Section bottom, Section top) = (new(center - axis, 0f), new(center + axis, 0f));
        if (Fine)
            Tube(
                [bottom, new(center - axis * 0.55f, radius * 0.88f), new(center + axis * 0.55f, radius * 0.88f), top],
                sides,
                color);
        else
            Tube([bottom, new(center, radius * 1.1f), top], 8, color);
    }

    /// <summary>A feather, an ear or a plate: pointed at both ends, with a keel on either face.</summary>
    /// <param name="breadth">From its middle to one edge.</param>
    public void Leaf(
        Vector3 root, Vector3 reach, Vector3 breadth, Color color, Color? point = null, float widest = 0.55f)
    {
        Vector3 middle = root + reach * widest;
        (Vector3 tip, Vector3 left, Vector3 right) = (root + reach, middle - breadth, middle + breadth);
        if (!Fine)
        {
            Sheet(point ?? color, root, left, tip, right);
            return;
        }

        Vector3 keel = Vector3.Cross(reach, breadth).NormalizedOrZero() * breadth.Length() * 0.3f;
        Face(middle + keel, left, right);
        Face(middle - keel, right, left);

        void Face(Vector3 ridge, Vector3 a, Vector3 b)
        {
            Mesh.Triangle(root, a, ridge, color).Triangle(root, ridge, b, color);
            Mesh.Triangle(a, tip, ridge, point ?? color).Triangle(tip, b, ridge, point ?? color);
        }
    }

    /// <summary>A thin fan of facets around its first corner, seen from both sides.</summary>
    public void Sheet(Color color, params ReadOnlySpan<Vector3> outline)
    {
        for (int i = 2; i < outline.Length; i++)
        {
            Mesh.Triangle(outline[0], outline[i - 1], outline[i], color);
            Mesh.Triangle(outline[0], outline[i], outline[i - 1], color);
        }
    }

    /// <summary>Evenly spread values from one end to the other, fewer when coarse and fewer still when tiny.</summary>
    public IEnumerable<float> Spread(float from, float to, int count)
    {
        int steps = detail switch
        {
            Detail.Fine => count,
            Detail.Coarse => Math.Max(2, count / 2),
            _ => Math.Max(2, count / 3),
        };
        return Enumerable.Range(0, steps).Select(i => Scalar.Lerp(from, to, i / (steps - 1f)));
    }

    // Each ring takes its sideways direction from the one before, so that a bent tube never twists.
    private static Vector3[] Ring(ReadOnlySpan<Section> sections, int index, int sides, ref Vector3 side)
    {
        Section section = sections[index];
        Vector3 along = Vector3.Normalize(
            sections[Math.Min(index + 1, sections.Length - 1)].Center - sections[Math.Max(index - 1, 0)].Center);
        if (MathF.Abs(Vector3.Dot(along, side)) > 0.99f)
            side = Vector3.Cross(along, Space.Up);
        side = Vector3.Normalize(side - along * Vector3.Dot(along, side));
        Vector3 up = Vector3.Cross(along, side);

        // Few facets enclose less, so they are set wider to keep the bulk.
        float bulk = sides <= 4 ? 1.12f : 1f;
        var ring = new Vector3[sides];
        for (int k = 0; k < sides; k++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * k / sides);
            ring[k] = section.Center + (side * sin * section.Width + up * cos * section.Height) * bulk;
        }

        return ring;
    }

    private void Facet(Corner a, Corner b, Corner c, bool clockwise, float shade)
    {
        Color color = a.Color.Shaded(shade);
        (a, b, c) = (a with { Color = color }, b with { Color = color }, c with { Color = color });
        Mesh.Triangle(a, clockwise ? b : c, clockwise ? c : b);
    }
}
