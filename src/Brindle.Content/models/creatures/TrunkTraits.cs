/*
 * Turns a trait into geometry on a creature's back, flanks or tail, by giving the Sculptor shapes
 * at places the Frame finds on the skin. Carve picks one action for the trait and runs it; a trait
 * without a case carves nothing. Row repeats a small shape such as Blade or Thorn along the spine,
 * and At ties a shape to its spot's bone, while the tubes of Armour and Brush take their bones
 * from their sections. Places are numbers along the spine, low on the tail and higher towards the
 * head.
 */
namespace Brindle.Content.Models;

/// <summary>Fur, armour, fins and feathers along the back and the tail.</summary>
internal sealed class TrunkTraits(Sculptor clay, Frame frame)
{
    private readonly Coat m_Coat = frame.Anatomy.Coat;
    private readonly float m_Girth = frame.Anatomy.Girth;

    // The measure of everything that grows from the trunk: a heavy body carries more, but not in proportion.
    private readonly float m_Unit = (0.11f + frame.Anatomy.Girth * 0.4f) * frame.Anatomy.Growth;

    /// <summary>Carves a trait if it belongs to the trunk or the tail.</summary>
    public void Carve(Trait trait) => (trait switch
    {
        Trait.Ridge when clay.Fine => () => Row(1.5f, 8.5f, 11, 0f, spot => Blade(spot, 0.42f, 0.26f, m_Coat.Accent)),
        Trait.Mane => () => Row(6.8f, 9f, 6, 0f, spot => Blade(spot, 1.05f, 0.36f, m_Coat.Accent)),
        Trait.Plates => () => Row(3.2f, 7.2f, 6, 20f, spot => Blade(spot, 1.5f * Swell(spot), 0.5f, m_Coat.Accent)),
        Trait.Spines => () => Row(2f, 8f, 8, 0f, spot => Thorn(spot, 1.6f * Swell(spot), 0.24f, m_Coat.Accent)),
        Trait.FlankSpikes => () => Row(4.8f, 7f, 4, 72f, spot => Thorn(spot, 1.15f, 0.26f, m_Coat.Horn)),
        Trait.ShoulderSpikes => () => Row(6.7f, 7.3f, 2, 48f, spot => Thorn(spot, 1.6f, 0.3f, m_Coat.Horn)),
        Trait.Quills => Quills,
        Trait.Ruff => Ruff,
        Trait.Shag => Shag,
        Trait.Hump => () => At(frame.Skin(6.7f), Hump),
        Trait.Sail => () => Web(4f, 7.8f, 2.4f),
        Trait.Fin => () => Web(1.5f, 7f, 0.95f),
        Trait.Scutes => () => Armour(4.4f, 7.3f, 1.08f, 4),
        Trait.Shell => () => Armour(4.2f, 7.7f, 1.3f, 5),
        Trait.Wings => Wings,
        Trait.TailTuft => () => TailBulb(0.3f, 0.85f, 0.36f, m_Coat.Accent),
        Trait.Brush => Brush,
        Trait.TailClub => () => TailBulb(0.4f, 0.75f, 0.68f, m_Coat.Horn),
        Trait.TailSpikes => () => Row(0.7f, 1.6f, 2, 65f, spot => Thorn(spot, 1.35f, 0.2f, m_Coat.Horn)),
        Trait.Plumes => () => TailFan(55f, 5, 2.5f, 0.32f),
        Trait.Paddle => () => TailFan(32f, 2, 1.9f, 0.55f),
        Trait.Sting => () => At(frame.Skin(0.6f), Sting),
        _ => (Action?)null,
    })?.Invoke();

    /// <summary>
    /// The identity matrix adds no offset, so the shape is built straight from the spot's own
    /// position and directions.
    /// </summary>
    private void At(Spot spot, Action<Spot> carve) => clay.On(spot.Bone, Matrix4x4.Identity, () => carve(spot));

    /// <summary>Repeats something along the spine: once on the ridge, or on both sides at an angle from it.</summary>
    private void Row(float from, float to, int count, float degrees, Action<Spot> carve)
    {
        foreach (float place in clay.Spread(from, to, count))
        {
            // At 20 degrees each place gets two shapes, at 0 just one, since the mirrored copy
            // would land on the first. A negative angle also gets one side only.
            At(frame.Skin(place, degrees), carve);
            if (degrees > 0f)
                At(frame.Skin(place, -degrees), carve);
        }
    }

    // 1 over the belly and less towards the head and the tail.
    private float Swell(Spot spot) =>
        MathF.Max(0.45f, 1.15f - Vector3.Distance(spot.Position, frame.Skin(Frame.Belly).Position) * 0.9f);

    /// <summary>
    /// The foot is sunk 0.2 units into the body so that no gap shows, and the same 0.2 is added to
    /// the length: a height of 0.42 reaches 0.62 from the foot, and so 0.42 above the skin. The
    /// breadth runs along the spine, which turns the flat of the blade to the side.
    /// </summary>
    private void Blade(Spot spot, float height, float breadth, Color point) => clay.Leaf(
        spot.Position - spot.Out * m_Unit * 0.2f,
        (spot.Out - spot.Along * 0.3f) * m_Unit * (height + 0.2f),
        spot.Along * m_Unit * breadth,
        Color.Lerp(m_Coat.Marking, point, 0.55f),
        point,
        widest: 0.45f);

    /// <summary>
    /// The direction is not normalised: with the backward lean of 0.45 a thorn comes out about 1.1
    /// times its stated length.
    /// </summary>
    private void Thorn(Spot spot, float length, float radius, Color color) =>
        clay.Spike(spot.Position, (spot.Out - spot.Along * 0.45f) * m_Unit * length, m_Unit * radius, color);

    /// <summary>
    /// Measured by the girth alone, not by m_Unit, so the hump keeps its proportion to the body.
    /// </summary>
    private void Hump(Spot spot) => clay.Ball(
        spot.Position - spot.Out * m_Girth * 0.1f, spot.Along * m_Girth * 1.1f, m_Girth * 0.75f, m_Coat.Marking);

    private void Quills()
    {
        foreach (float degrees in clay.Spread(12f, 52f, 3))
        {
            // Rows further down the flank start further forward: at 12 degrees from 4.48, at 52
            // from about 4.75.
            Row(4.4f + degrees / 150f, 7.2f, 5, degrees, spot => clay.Leaf(
                spot.Position,
                (spot.Out - spot.Along * 0.9f) * m_Unit * 1.45f,
                spot.Across * m_Unit * 0.14f,
                m_Coat.Marking,
                m_Coat.Horn));
        }
    }

    private void Ruff()
    {
        // The ring stops short of 360 degrees, where a spike would coincide with the one at 0.
        foreach (float degrees in clay.Spread(0f, 327f, 12))
        {
            At(frame.Skin(8.35f, degrees), spot => clay.Spike(
                spot.Position - spot.Out * m_Unit * 0.2f,
                (spot.Out - spot.Along * 0.75f) * m_Unit * 1.15f,
                m_Unit * 0.5f,
                m_Coat.Accent));
        }
    }

    private void Shag()
    {
        // Without fine detail the list is empty and no shag is carved. Row mirrors both angles,
        // which makes four rows; the one past 90 degrees takes the belly's colour.
        foreach (float degrees in clay.Fine ? [62f, 105f] : Array.Empty<float>())
        {
            Row(4.8f, 7.2f, 6, degrees, spot => clay.Spike(
                spot.Position - spot.Out * m_Unit * 0.2f,
                (spot.Out * 0.6f - Space.Up * 0.85f - spot.Along * 0.3f) * m_Unit,
                m_Unit * 0.42f,
                degrees > 90f ? m_Coat.Belly : Color.Lerp(m_Coat.Hide, m_Coat.Belly, 0.45f)));
        }
    }

    // Skin stretched between spines that rise and fall in an arch.
    private void Web(float from, float to, float height)
    {
        (Vector3 Foot, Vector3 Tip)? last = null;
        int panel = 0;
        foreach (float t in clay.Spread(0f, 1f, 9))
        {
            Spot spot = frame.Skin(Scalar.Lerp(from, to, t));
            // The arch goes from 0.25 at either end to 1 in the middle, so a sail of height 2.4
            // stands 0.6 units high at its ends.
            float arch = 0.25f + MathF.Sin(t * MathF.PI) * 0.75f;
            Vector3 tip = spot.Position + (spot.Out - spot.Along * 0.2f) * m_Unit * height * arch;
            // The first spine has no predecessor and only sets last; each later one closes a panel
            // with the spine before it.
            if (last is var (foot, lastTip))
            {
                // Pulls the middle of the upper edge 16% of the way down to the feet, so the skin
                // sags between the spines.
                Vector3 notch = Vector3.Lerp((tip + lastTip) / 2f, (foot + spot.Position) / 2f, 0.16f);
                Color color = panel++ % 2 == 0 ? m_Coat.Accent : Color.Lerp(m_Coat.Accent, m_Coat.Hide, 0.35f);
                At(spot, _ => clay.Sheet(color, foot, lastTip, notch, tip, spot.Position));
            }

            last = (spot.Position, tip);
        }
    }

    // Overlapping bands, each flaring towards its rear edge, lifted so that the belly stays bare.
    private void Armour(float from, float to, float bulk, int bands)
    {
        bands = clay.Fine ? bands : 2;
        // A section of scale 0 closes the shell to a point here, and another does so at the far
        // end.
        List<Section> shell = [Band(from - 0.15f, 0f)];
        for (int i = 0; i < bands; i++)
        {
            // The rear edge is wider than the front one, so each band steps out over the one
            // behind it. With 5 bands from 4.2 to 7.7, the first runs from 4.242 to 4.858 and the
            // next starts at 4.942.
            shell.Add(Band(Scalar.Lerp(from, to, (i + 0.06f) / bands), bulk * 1.07f));
            if (clay.Fine)
                shell.Add(Band(Scalar.Lerp(from, to, (i + 0.94f) / bands), bulk * 0.96f));
        }

        shell.Add(Band(to + 0.3f, 0f));
        // With fine detail the even stretches are the steps between bands and the two closing
        // ends, and take the darker mix; the odd ones are the bands, so stretch / 2 is the band's
        // number and shifts the checker pattern by one each time.
        clay.Tube([.. shell], 10, (stretch, around) => around > 0.6f || clay.Fine && stretch % 2 == 0
            ? Color.Lerp(m_Coat.Armour, m_Coat.Horn, 0.55f)
            : m_Coat.Armour.Shaded(((int)(around * 5f) + stretch / 2) % 2 == 0 ? 1.12f : 0.95f));

        Section Band(float place, float scale)
        {
            Section body = frame.SectionAt(place);
            // Uses the shell's overall bulk, not the band's scale, so that wide, narrow and
            // closing sections rise by the same share of the body's height.
            Vector3 lift = frame.Skin(place).Out * body.Height * (bulk - 0.72f) * 0.8f;
            return new Section(body.Center + lift, body.Width * scale, body.Height * scale * 0.78f, body.Bone);
        }
    }

    private void Wings()
    {
        foreach ((int bone, float side) in new[] { (Bones.RightArm, 1f), (Bones.LeftArm, -1f) })
        {
            Spot spot = frame.Skin(Frame.Chest, side * 55f);
            foreach (float t in clay.Spread(0f, 1f, 4))
            {
                // From the first leaf to the last the tip swings inwards and down: the height goes
                // from 1.3 to -0.4 before scaling.
                Vector3 reach =
                    new Vector3(side * (1.5f - t * 0.6f), 1.3f - t * 1.7f, -1.2f - t * 0.7f) * m_Unit * 1.25f;
                Vector3 breadth =
                    Vector3.Cross(reach, new Vector3(side, 0.2f, 0.6f)).NormalizedOrZero() * m_Unit * 0.36f;
                // The wing stays rooted at the chest's skin but moves with the arm on its side, or
                // with the chest if the body is upright.
                At(spot with { Bone = frame.Anatomy.Upright ? Bones.Chest : bone },
                    _ => clay.Leaf(spot.Position, reach, breadth, m_Coat.Marking, m_Coat.Accent));
            }
        }
    }

    /// <summary>
    /// The skin's spot gives the bone and the direction, but the ball sits on the section's centre,
    /// so that it encloses the tail.
    /// </summary>
    private void TailBulb(float place, float length, float radius, Color color) => At(frame.Skin(place), spot =>
        clay.Ball(frame.SectionAt(place).Center, spot.Along * m_Unit * length, m_Unit * radius, color));

    private void Brush()
    {
        ReadOnlySpan<Section> tail = frame.Spine;
        // The end sections keep their own size, so the brush joins the body smoothly; only the
        // three between are puffed. The spine must have at least five sections.
        clay.Tube([tail[0], Puffed(tail[1], 0.62f), Puffed(tail[2], 0.68f), Puffed(tail[3], 0.45f), tail[4]], 6,
            (stretch, _) => stretch == 0 ? m_Coat.Belly : m_Coat.Hide);

        Section Puffed(Section section, float radius) => new(section.Center, m_Unit * radius, section.Bone);
    }

    private void TailFan(float halfAngle, int count, float length, float breadth) => At(frame.Skin(1f), spot =>
    {
        // Tilted between flat and upright, so that it shows both from above and from the side.
        Vector3 spread = Vector3.Normalize(spot.Across + spot.Out * 0.8f);
        foreach (float degrees in clay.Spread(-halfAngle, halfAngle, count))
        {
            (float sin, float cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
            // The reach turned by a quarter within the fan's plane, so each leaf lies flat in the
            // fan whatever its angle.
            Vector3 edge = (spread * cos + spot.Along * sin) * m_Unit * breadth;
            clay.Leaf(
                spot.Position,
                (spread * sin - spot.Along * cos) * m_Unit * length,
                edge,
                m_Coat.Marking,
                m_Coat.Accent,
                0.65f);
        }
    });

    private void Sting(Spot spot)
    {
        clay.Ball(spot.Position, spot.Along * m_Unit * 0.6f, m_Unit * 0.42f, m_Coat.Accent);
        // Leaves the ball backwards, away from the body, with an outward part that raises the
        // sting.
        clay.Horn(spot.Position, -spot.Along * m_Unit * 1.3f, spot.Out * m_Unit * 1.1f, m_Unit * 0.3f, m_Coat.Horn);
    }
}
