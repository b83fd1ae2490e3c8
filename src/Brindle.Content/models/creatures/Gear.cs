/*
 * Carves the items a creature holds or wears. Carve sorts a trait into one of three places: an
 * arm, the head or the chest. It then hands the matching shape method to the sculptor, which sets
 * the bone and the placement, runs the method and restores both. Shape coordinates are therefore
 * local: a tool has the grip at its origin and its haft along Up, headwear uses head space, and
 * chest pieces are placed directly. A trait that matches none of these draws nothing.
 */
namespace Brindle.Content.Models;

/// <summary>The tools and ornaments of the sentient. A tool is carved around the hand that holds it.</summary>
internal sealed class Gear(Sculptor clay, Frame frame)
{
    private static readonly Color s_Wood = Color.Hex(0x8A5A36);
    private static readonly Color s_Flint = Color.Hex(0xB9C4CC);
    private static readonly Color s_Gold = Color.Hex(0xF5B942);
    private static readonly Color s_Flame = Color.Hex(0xFF8A2E);
    private static readonly Color s_Glow = Color.Hex(0xFFF0A0);
    private static readonly Color s_Straw = Color.Hex(0xE6C583);

    private readonly Color m_Cloth = frame.Anatomy.Coat.Cloth;
    private readonly Color m_Bone = frame.Anatomy.Coat.Horn;

    /// <summary>Carves a trait if it is something held or worn.</summary>
    public void Carve(Trait trait)
    {
        if (Tool(trait) is { } tool)
        {
            bool offHand = trait is Trait.Shield or Trait.Bow;
            // Row-vector order: the tool tilts about its own grip by 0.14 radians (about 8
            // degrees), moves to the hand, and is then mirrored if needed. Because the mirror
            // comes last it also flips the hand, so a hand at x = 0.3 becomes one at x = -0.3.
            Matrix4x4 grip = Matrix4x4.CreateRotationZ(-0.14f)
                * Matrix4x4.CreateTranslation(frame.Hand) * Matrix4x4.CreateScale(offHand ? -1f : 1f, 1f, 1f);
            clay.On(offHand ? Bones.LeftArm : Bones.RightArm, grip, tool);
        }
        else if (trait is Trait.Crown or Trait.Hat)
        {
            clay.On(Bones.Head, frame.HeadSpace, trait == Trait.Crown ? Crown : Hat);
        }
        else if (trait is Trait.Necklace or Trait.Cape)
        {
            clay.On(Bones.Chest, Matrix4x4.Identity, trait == Trait.Cape ? Cape : Necklace);
        }
    }

    private static Vector3 Up(float height) => Space.Up * height;

    /// <summary>
    /// Returns the shape method without running it; null tells Carve that the trait is no tool.
    /// </summary>
    private Action? Tool(Trait trait) => trait switch
    {
        Trait.Shield => Shield,
        Trait.Spear => Spear,
        Trait.Bow => Bow,
        Trait.Hammer => Hammer,
        Trait.Axe => Axe,
        Trait.Cudgel => Cudgel,
        Trait.Trident => Trident,
        Trait.Crook => Crook,
        Trait.Lantern => Lantern,
        Trait.Torch => Torch,
        Trait.Banner => Banner,
        _ => null,
    };

    /// <summary>
    /// Both lengths are measured from the grip, so Haft(0.55f, 0.7f) runs from -0.55 to 0.7. Heads
    /// must start a little below the upper end to leave no gap.
    /// </summary>
    private void Haft(float below, float above, float radius = 0.024f)
    {
        clay.Rod(Up(-below), Up(above), radius, s_Wood);
        if (clay.Fine)
            clay.Rod(Up(above - 0.16f), Up(above - 0.08f), radius * 1.6f, m_Cloth);
    }

    private void Shield()
    {
        Vector3 facing = Vector3.Normalize(new Vector3(0.35f, 0f, 1f));
        // Five sections make four stretches, and the zero radii at both ends close the tube. On
        // stretch 2 the eight fine sides give around * 4 = 0.5, 1.5, 2.5, 3.5 down the right half,
        // so cloth and bone alternate, mirrored on the left.
        clay.Tube(
            [
                new(facing * 0.03f, 0f), new(facing * 0.05f, 0.27f, 0.33f), new(facing * 0.09f, 0.22f, 0.28f),
                new(facing * 0.13f, 0.08f), new(facing * 0.2f, 0f),
            ],
            8,
            (ring, around) => ring switch
            {
                0 => s_Wood,
                2 => (int)(around * 4f) % 2 == 0 ? m_Cloth : m_Bone,
                _ => s_Gold,
            });
    }

    private void Spear()
    {
        Haft(0.55f, 0.7f);
        clay.Leaf(Up(0.64f), Up(0.34f), new(0.08f, 0f, 0.02f), s_Flint, widest: 0.35f);
        clay.Leaf(Up(0.58f), new(0.2f, -0.16f, 0f), new(0.03f, 0.035f, 0f), m_Cloth);
    }

    private void Bow()
    {
        // The squared t leaves the middle of the stave at the grip and bends both tips the same
        // way, while the radius thins from 0.034 to 0.014.
        Section[] stave = [.. clay.Spread(-1f, 1f, 9).Select(t =>
            new Section(new Vector3(-0.12f * t * t, 0.55f * t, -0.2f * t * t), 0.034f - 0.02f * t * t))];
        clay.Tube(stave, 5, (stretch, _) => stretch is 2 or 5 ? m_Cloth : s_Wood);
        // Taking the first and last sections keeps the string on the tips however many sections
        // the detail level yields.
        clay.Rod(stave[0].Center, stave[^1].Center, 0.007f, m_Bone, 3);
    }

    private void Hammer()
    {
        Haft(0.2f, 0.52f, 0.03f);
        clay.Rod(new(-0.15f, 0.56f, 0.08f), new(0.15f, 0.56f, -0.08f), 0.125f, s_Flint, 6);
        // Lies on the same slanted axis as the head, a fifth as long and 0.01 thicker, so it shows
        // as a band.
        clay.Rod(new(-0.03f, 0.56f, 0.016f), new(0.03f, 0.56f, -0.016f), 0.135f, s_Gold, 6);
    }

    private void Axe()
    {
        Haft(0.25f, 0.66f, 0.028f);
        // The root lies behind the haft so that the blade passes through it. Widest at 0.8 of its
        // reach, it flares late, and the white covers the part beyond that.
        clay.Leaf(new(-0.1f, 0.54f, 0.05f), new(0.46f, 0f, -0.23f), Up(0.22f), s_Flint, Color.White, widest: 0.8f);
    }

    private void Cudgel()
    {
        clay.Tube(
            [new(Up(-0.16f), 0f), new(Up(-0.13f), 0.035f), new(Up(0.55f), 0.115f), new(Up(0.68f), 0f)], 6, s_Wood);
        // Six studs 100 degrees apart climb from 0.34 to about 0.57, which winds them around the
        // thick end.
        foreach (float turn in clay.Spread(0f, 500f, 6))
            clay.Spike(
                Up(0.34f + turn / 2200f), Space.Euler(0f, turn, 0f).Rotate(new(0f, 0.04f, 0.21f)), 0.05f, m_Bone);
    }

    private void Trident()
    {
        Haft(0.5f, 0.66f);
        clay.Spike(Up(0.64f), Up(0.32f), 0.032f, s_Gold);
        // The prong leaves sideways and the bend lifts it, ending at x = 0.3 - 0.18 = 0.12 and y =
        // 0.91. Pair adds its mirror image.
        clay.Pair(() => clay.Horn(Up(0.64f), new(0.3f, 0f, 0f), new(-0.18f, 0.27f, 0f), 0.034f, s_Gold));
    }

    private void Crook()
    {
        Haft(0.55f, 0.66f);
        // At turn 0 the curve is at (0, 0.66), the top of the haft, so the hook continues it; 4.4
        // radians is about 250 degrees.
        Section[] hook = [.. clay.Spread(0f, 4.4f, 8).Select(turn =>
            new Section(new Vector3(0.11f - 0.11f * MathF.Cos(turn), 0.66f + 0.13f * MathF.Sin(turn), 0f), 0.027f))];
        clay.Tube(hook, 5, s_Wood);
        clay.Ball(new(0.11f, 0.67f, 0f), Up(0.07f), 0.05f, m_Cloth);
    }

    private void Lantern()
    {
        Haft(0.5f, 0.7f);
        clay.Rod(Up(0.66f), new(0.2f, 0.72f, 0.06f), 0.018f, s_Wood);
        clay.Spike(new(0.19f, 0.62f, 0.06f), Up(0.1f), 0.085f, m_Cloth);
        clay.Ball(new(0.19f, 0.53f, 0.06f), Up(0.11f), 0.085f, s_Glow);
    }

    private void Torch()
    {
        Haft(0.15f, 0.42f, 0.032f);
        // Stretch 0 glows, stretch 1 is halfway from gold to flame, and stretch 2 is pure flame.
        clay.Tube(
            [new(Up(0.38f), 0f), new(Up(0.47f), 0.095f), new(Up(0.6f), 0.06f), new(new(-0.05f, 0.76f, 0f), 0f)],
            6,
            (stretch, _) => stretch == 0 ? s_Glow : Color.Lerp(s_Gold, s_Flame, stretch / 2f));
    }

    private void Banner()
    {
        Haft(0.5f, 0.92f);
        clay.Spike(Up(0.92f), Up(0.1f), 0.035f, s_Gold);
        // Sheet fans out from its first corner and never joins the last corner to the second.
        // Starting at the inner point therefore leaves a notch in the free edge.
        clay.Sheet(
            m_Cloth, new(0.26f, 0.76f, -0.04f), new(0.44f, 0.64f, 0f), Up(0.6f), Up(0.9f), new(0.44f, 0.88f, 0f));
    }

    private void Crown()
    {
        clay.Rod(new(0f, 0.75f, -0.1f), new(0f, 1.1f, -0.1f), 0.56f, s_Gold, 6);
        foreach (Vector3 root in MeshBuilder.Ring(new(0f, 1.05f, -0.1f), 0.46f, clay.Fine ? 6 : 3))
            clay.Spike(root, new(root.X * 0.3f, 0.6f, root.Z * 0.3f), 0.19f, s_Gold);
    }

    private void Hat() => clay.Tube(
        [new(Up(0.8f), 0f), new(Up(0.85f), 1.55f), new(Up(1.15f), 0.7f), new(Up(1.35f), 0.5f), new(Up(1.8f), 0f)],
        8,
        (ring, _) => ring == 2 ? m_Cloth : s_Straw);

    private void Necklace()
    {
        if (!clay.Fine)
            return;
        // Eleven beads, 24 degrees apart, span 60 to 300 degrees. The square shifts the outer ones
        // equally on both sides, to 7.9 at the ends, and bead 0 is the larger pendant.
        for (int bead = -5; bead <= 5; bead++)
        {
            Spot spot = frame.Skin(7.35f + bead * bead * 0.022f, 180f + bead * 24f);
            clay.Ball(
                spot.Position + spot.Out * 0.03f,
                spot.Along * (bead == 0 ? 0.075f : 0.036f),
                bead == 0 ? 0.05f : 0.036f,
                bead % 2 == 0 ? s_Gold : m_Cloth,
                5);
        }
    }

    private void Cape()
    {
        float[] folds = [.. clay.Spread(-100f, 100f, 9)];
        for (int i = 1; i < folds.Length; i++)
        {
            Color color = m_Cloth.Shaded(i % 2 == 0 ? 1f : 0.86f);
            (Vector3[] left, Vector3[] right) = (Fold(folds[i - 1]), Fold(folds[i]));
            // The corners go around the quad, as Sheet needs. Neighbouring strips compute their
            // shared fold from the same angle, so no gap opens.
            for (int row = 1; row < left.Length; row++)
                clay.Sheet(color, left[row - 1], right[row - 1], right[row], left[row]);
        }

        // From first row to last the cloth stands further off the skin, 0.02 to 0.2, and the last
        // row is drawn in to 0.8 of the angle.
        Vector3[] Fold(float degrees) =>
            [Drape(8.2f, degrees, 0.02f), Drape(7.1f, degrees, 0.09f), Drape(5.1f, degrees * 0.8f, 0.2f)];

        Vector3 Drape(float place, float degrees, float gap)
        {
            Spot spot = frame.Skin(place, degrees);
            return spot.Position + spot.Out * gap;
        }
    }
}
