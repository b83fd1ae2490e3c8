/*
 * Carves the parts of a head from a trait, the coat's colours and the head's proportions. Carve
 * first asks Paired for a right-hand half, which the sculptor mirrors, and then Single for a shape
 * carved once. Both return a delegate that runs after the sculptor has set the bone and head
 * space, so coordinates are relative to the head. Jaw and nose values keep parts on the face as
 * its shape varies, and growth enlarges many of them.
 */
namespace Brindle.Content.Models;

/// <summary>Ears, horns, crests and teeth, carved in the head's space.</summary>
internal sealed class HeadTraits(Sculptor clay, Frame frame)
{
    private readonly Coat m_Coat = frame.Anatomy.Coat;
    private readonly float m_Growth = frame.Anatomy.Growth;
    private readonly float m_Jaw = frame.Anatomy.Jaw;
    private readonly float m_Nose = frame.Nose;

    /// <summary>Carves a trait if it belongs to the head.</summary>
    public void Carve(Trait trait)
    {
        // These three follow the jaw bone; their placement is still head space, like the rest.
        int bone = trait is Trait.Tusks or Trait.Beard or Trait.Dewlap ? Bones.Jaw : Bones.Head;
        if (Paired(trait) is { } half)
            clay.On(bone, frame.HeadSpace, () => clay.Pair(half));
        else if (Single(trait) is { } whole)
            clay.On(bone, frame.HeadSpace, whole);
    }

    /// <summary>
    /// Each shape is given for positive x and mirrored by Pair. When a Fine guard fails, the arm
    /// falls through to null and the trait is left out at lower detail.
    /// </summary>
    private Action? Paired(Trait trait) => trait switch
    {
        Trait.PointedEars => () => Ear(new(0.75f, 0.85f, -0.3f), 0.36f),
        Trait.TallEars => () => Ear(new(0.8f, 1.9f, -0.45f), 0.5f),
        Trait.RoundEars when clay.Fine => RoundEar,
        Trait.Frill => () => Fan(new(0.25f, -0.1f, -0.55f), 0f, 135f, 1.85f * m_Growth, webbed: true),
        Trait.Gills => () => Fan(new(0.6f, 0f, -0.4f), 35f, 105f, 1.45f * m_Growth, webbed: false),
        Trait.Whiskers when clay.Fine => Whiskers,
        Trait.RamHorns => RamHorn,
        Trait.Antlers => Antler,
        Trait.BrowHorns => () => Horn(new(0.42f, 0.75f, 0.1f), new(0.2f, 1f, 0.6f), new(0f, 0f, 0.6f), 0.24f),
        Trait.BullHorns => () => Horn(new(0.65f, 0.55f, -0.25f), new(1.7f, 0.1f, -0.1f), new(-0.7f, 0.9f, 0.7f), 0.33f),
        Trait.SweptHorns => () => Horn(new(0.36f, 0.75f, -0.15f), new(0.15f, 1.7f, -0.6f), new(0.3f, -0.3f, -1f), 0.2f),
        Trait.Tusks => () =>
            Horn(new(0.45f * m_Jaw, -0.45f, m_Nose - 0.6f), new(0.55f, 0f, 0.7f), new(-0.2f, 0.9f, -0.2f), 0.18f),
        Trait.Sabres when clay.Fine => () =>
            Horn(new(0.42f * m_Jaw, -0.1f, m_Nose - 0.35f), new(0.1f, -1f, 0.2f), new(0f, 0f, -0.3f), 0.16f),
        Trait.Teeth when clay.Fine => Teeth,
        _ => null,
    };

    private Action? Single(Trait trait) => trait switch
    {
        Trait.Crest => Crest,
        Trait.NoseHorn => () => Horn(new(0f, 0.15f, m_Nose - 0.5f), new(0f, 1.1f, 0.5f), new(0f, 0.1f, -0.5f), 0.29f),
        Trait.Beard when clay.Fine => Beard,
        Trait.Beak => Beak,
        Trait.Dewlap => () =>
            clay.Leaf(new(0f, -0.45f, 0.55f), new(0f, -1.35f, -0.35f), new(0f, 0f, 0.7f), m_Coat.Accent),
        Trait.Helm => Helm,
        _ => null,
    };

    /// <summary>
    /// Growth stretches reach and bend but not root or radius, so a horn lengthens without leaving
    /// its place on the skull.
    /// </summary>
    private void Horn(Vector3 root, Vector3 reach, Vector3 bend, float radius) =>
        clay.Horn(root, reach * m_Growth, bend * m_Growth, radius, m_Coat.Horn);

    private void Ear(Vector3 reach, float breadth)
    {
        var root = new Vector3(0.5f, 0.45f, -0.35f);
        // Normalized first, so breadth is the true distance from the middle of the ear to its
        // edge.
        Vector3 across = Vector3.Normalize(new Vector3(0.8f, -0.4f, -0.45f)) * breadth;
        clay.Leaf(root, reach, across, m_Coat.Hide, m_Coat.Marking, widest: 0.45f);
        // The lining is a smaller leaf shifted outwards and forwards, so that it shows in front of
        // the ear.
        if (clay.Fine)
            clay.Leaf(
                root + new Vector3(0.1f, 0.05f, 0.12f), reach * 0.75f, across * 0.55f, m_Coat.Belly, widest: 0.5f);
    }

    private void RoundEar()
    {
        var center = new Vector3(0.72f, 0.82f, -0.35f);
        // The axis is about 0.16 long against a radius of 0.36, which flattens the ball into a
        // disc facing mostly forwards.
        clay.Ball(center, new(0.06f, 0f, 0.15f), 0.36f, m_Coat.Marking);
        clay.Ball(center + new Vector3(0.04f, 0f, 0.1f), new(0.03f, 0f, 0.08f), 0.2f, m_Coat.Belly);
    }

    // Rays spread between two angles from straight up, swept a little backwards.
    private void Fan(Vector3 root, float fromDegrees, float toDegrees, float length, bool webbed)
    {
        // Six fine rays bound five webbed panels; without webbing, three rays each carry a leaf.
        // The sweep is added before scaling, so it grows with the length.
        Vector3[] rays = [.. clay.Spread(fromDegrees, toDegrees, webbed ? 6 : 3).Select(degrees =>
            (Space.Euler(0f, 0f, -degrees).Rotate(Space.Up) - Space.Forward * 0.45f) * length)];
        for (int i = 0; i < rays.Length; i++)
        {
            if (!webbed)
            {
                Vector3 breadth = Vector3.Cross(rays[i], Space.Forward).NormalizedOrZero() * 0.24f;
                clay.Leaf(root, rays[i], breadth, m_Coat.Hide, m_Coat.Accent);
            }
            else if (i > 0)
            {
                // The sum of two rays times 0.42 is 0.84 of the way to their midpoint, so the rim
                // dips between rays.
                Vector3 notch = (rays[i - 1] + rays[i]) * 0.42f;
                Color color = i % 2 == 0 ? m_Coat.Accent : Color.Lerp(m_Coat.Accent, m_Coat.Belly, 0.45f);
                clay.Sheet(color, root, root + rays[i - 1], root + notch, root + rays[i]);
            }
        }
    }

    private void Whiskers()
    {
        foreach (float lift in clay.Spread(-0.3f, 0.3f, 2))
            clay.Horn(
                new(0.35f * m_Jaw, 0f, m_Nose - 0.35f),
                new(1.3f, lift + 0.2f, 0.1f),
                new(0f, -0.6f, -0.5f),
                0.07f,
                m_Coat.Belly);
    }

    private void RamHorn()
    {
        float size = 0.72f * m_Growth;
        // The angle runs from 50 to 380 degrees, nearly a full turn, while x moves outwards to
        // keep the coil clear of itself. The square root of t pushes it off the skull early, and
        // the radius falls to zero at t = 1, which closes the tip.
        Section[] coil = [.. clay.Spread(0f, 1f, 10).Select(t => new Section(
            new Vector3(0.4f + t * 1.15f * size + 0.3f * MathF.Sqrt(t), 0.35f, -0.55f)
                + Frame.Raised(50f + t * 330f) * size * (1f - t * 0.15f),
            0.4f * MathF.Sqrt(1f - t)))];
        clay.Tube(coil, 6, (stretch, _) => m_Coat.Horn.Shaded(stretch % 2 == 0 ? 0.94f : 0.82f));
    }

    private void Antler()
    {
        (Vector3 root, Vector3 reach, Vector3 bend) =
            (new(0.35f, 0.75f, -0.15f), new(1.3f, 1.2f, -0.7f), new(-0.4f, 0.6f, 0.2f));
        // Horn applies the growth itself, so reach and bend are passed unscaled.
        Horn(root, reach, bend, 0.17f);
        // Tines are rooted on the beam by repeating the sculptor's horn curve, root + reach * t +
        // bend * t * t, with growth applied here. Change one curve and the tines come off the
        // beam.
        foreach (float t in clay.Spread(0.25f, 0.7f, m_Growth > 1.05f ? 3 : 2))
            clay.Spike(
                root + (reach * t + bend * t * t) * m_Growth,
                new Vector3(-0.1f, 0.6f, 0.55f) * m_Growth,
                0.1f,
                m_Coat.Horn);
    }

    private void Teeth()
    {
        foreach (float t in clay.Spread(0f, 1f, 4))
        {
            // From back (t = 0) to front (t = 1) the row narrows with the muzzle, and the teeth
            // lengthen from 0.42 to 0.52.
            var root = new Vector3(Scalar.Lerp(0.6f, 0.36f, t) * m_Jaw, -0.18f, Scalar.Lerp(0.85f, m_Nose - 0.15f, t));
            clay.Spike(root, new(0.1f, -0.42f - 0.1f * t, 0f), 0.1f, Color.White);
        }
    }

    private void Crest()
    {
        foreach (float degrees in clay.Spread(70f, 165f, 5))
        {
            Vector3 ray = Frame.Raised(degrees);
            // The sine takes radians: 70 degrees gives 0 and length 1.5, the middle at 117.5 gives
            // about 1.58 and length 2, and 165 gives about 3.17 and length 1.5 again, all before
            // growth.
            float length = (1.5f + 0.5f * MathF.Sin((degrees - 70f) / 30f)) * m_Growth;
            // The cross product lays the leaf along the head's middle plane; the small sideways
            // part turns it slightly, so it is not quite edge-on from the front.
            Vector3 breadth = Vector3.Cross(ray, Space.Right) * 0.27f + Space.Right * 0.08f;
            clay.Leaf(ray * 0.55f, ray * length, breadth, m_Coat.Marking, m_Coat.Accent, widest: 0.6f);
        }
    }

    private void Beard()
    {
        foreach (float z in clay.Spread(0.3f, m_Nose - 0.5f, 3))
            clay.Spike(new(0f, -0.5f, z), new Vector3(0f, -0.95f, -0.2f) * m_Growth, 0.3f, m_Coat.Belly);
    }

    /// <summary>
    /// Rises slightly, then hooks down: the tip ends at 0.15 - 0.55 = -0.4 below the root. It calls
    /// the sculptor directly, so growth does not lengthen it.
    /// </summary>
    private void Beak() =>
        clay.Horn(
            new(0f, -0.04f, m_Nose - 0.4f), new(0f, 0.15f, 1.15f), new(0f, -0.55f, 0f), 0.5f * m_Jaw, m_Coat.Accent);

    private void Helm()
    {
        // The zero radii at back and front close the shell, which is widest, 1.02 to each side, at
        // z = -0.6.
        clay.Tube(
            [
                new(new(0f, 0.75f, -1.5f), 0f),
                new(new(0f, 0.55f, -0.6f), 1.02f, 0.58f),
                new(new(0f, 0.66f, 0.2f), 0.62f, 0.46f),
                new(new(0f, 0.4f, 1.25f), 0f),
            ],
            6,
            m_Coat.Armour);
    }
}
