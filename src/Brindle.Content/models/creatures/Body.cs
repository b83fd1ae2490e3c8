/*
 * Carves the parts common to all creatures into a sculptor, from the measures that a frame derives
 * from an anatomy. Carve goes through trunk, head, jaw and both sides, choosing the bone and the
 * space in which each part is carved. Most parts have two versions: a full one when the sculptor
 * is fine, and otherwise a few sections or nothing at all. Colours are chosen by callbacks that
 * receive the stretch, counted between neighbouring sections, and how far around the tube the skin
 * lies, from the back at 0 towards the belly.
 */
namespace Brindle.Content.Models;

/// <summary>Carves what every creature has: trunk, tail, head, jaw, eyes and limbs.</summary>
internal sealed class Body(Sculptor clay, Frame frame)
{
    /// <summary>
    /// Skin further around than this is belly, whatever the markings.
    /// </summary>
    private const float Underside = 0.6f;

    private static readonly Color s_Mouth = Color.Hex(0xB8403F);
    private static readonly Color s_Pupil = Color.Hex(0x15131A);

    private readonly Anatomy m_Anatomy = frame.Anatomy;
    private readonly Coat m_Coat = frame.Anatomy.Coat;

    public void Carve()
    {
        CarveTrunk();
        clay.On(Bones.Head, frame.HeadSpace, CarveHead);
        clay.On(Bones.Jaw, frame.HeadSpace, CarveJaw);
        // Limbs are written for the right side only, with x positive; the left side runs the same
        // code through a matrix that mirrors x.
        CarveSide(Bones.RightLeg, Bones.RightArm, Matrix4x4.Identity);
        CarveSide(Bones.LeftLeg, Bones.LeftArm, Matrix4x4.CreateScale(-1f, 1f, 1f));
    }

    private void CarveTrunk()
    {
        if (!clay.Fine)
        {
            // Five of the ten spine sections are enough here, and markings are left out because
            // four stretches are too few to show them.
            ReadOnlySpan<Section> s = frame.Spine;
            clay.Tube([s[Frame.TailTip], s[Frame.TailMiddle], s[Frame.Hips], s[Frame.Chest], s[Frame.Nape]], 10, Plain);
            return;
        }

        // Three stretches to a section give the markings room.
        var sections = new Section[Frame.Nape * 3 + 1];
        // There are 9 * 3 + 1 = 28 sections, so i / 3 runs from the tail's tip at 0 to the nape at
        // 9. Section 14, for example, lies at 4.67, between the tail's root and the hips.
        for (int i = 0; i < sections.Length; i++)
        {
            Section here = frame.SectionAt(i / 3f);
            // Each centre is averaged with its neighbours, weighted 1, 2, 1, to round the bends of
            // the spine; widths, heights and bones stay as they were. The neighbours are clamped
            // to the spine's ends, and the tip keeps its exact place.
            Section before = frame.SectionAt(MathF.Max(i - 1f, 0f) / 3f);
            Section after = frame.SectionAt(MathF.Min(i + 1f, sections.Length - 1f) / 3f);
            sections[i] = i == 0 ? here : here with { Center = (before.Center + here.Center * 2f + after.Center) / 4f };
        }

        clay.Tube(sections, 10, Marked);
    }

    private Color Plain(int stretch, float around) => around > Underside + 0.1f ? m_Coat.Belly : m_Coat.Hide;

    /// <summary>
    /// Picks the colour of one patch of the fine trunk. Stretches count from the tail's tip, three
    /// to a spine section, hence the factors of 3 below; rows count down from the back.
    /// </summary>
    private Color Marked(int stretch, float around)
    {
        if (around > Underside)
            return m_Coat.Belly;
        int row = (int)(around * 5f);
        // Stripes fall on odd stretches and alternate in depth: stretch 1 covers rows 0 and 1,
        // stretch 3 also row 2. Spots shift with the row: 15 and 18 in row 0, 13 and 16 in row 1.
        // A saddle covers stretches 12 to 20 on the back, and its last condition also rings the
        // first three of the tail down to the belly.
        bool marked = m_Anatomy.Markings switch
        {
            Markings.Stripes => stretch % 2 == 1 && row < 2 + stretch / 2 % 2,
            Markings.Spots => (stretch + row * 2) % 3 == 0 && row < 2 && stretch > Frame.TailRoot * 3,
            Markings.Saddle => row < 2 && stretch >= Frame.TailRoot * 3 && stretch < Frame.Chest * 3 || stretch < 3,
            Markings.Streak => row == 1,
            Markings.Socks => stretch < 4,
            _ => false,
        };
        Color ink = m_Anatomy.Markings == Markings.Spots ? m_Coat.Belly : m_Coat.Marking;
        return marked ? ink : m_Coat.Hide;
    }

    private void CarveHead()
    {
        (float nose, float width) = (frame.Nose, m_Anatomy.Jaw);
        // Measures are in the head's space, where the skull has radius 1. The first and last
        // sections have no radius, which closes the tube at both ends.
        Section back = new(new(0f, 0.05f, -1.05f), 0f), tip = new(new(0f, -0.08f, nose + 0.08f), 0f);
        Section brow = new(new(0f, 0.12f, 0.25f), 1f, 0.86f);
        Section muzzle = new(new(0f, -0.06f, nose - 0.12f), 0.46f * width, 0.33f);
        if (!clay.Fine)
        {
            clay.Tube([back, brow with { Center = Vector3.Zero }, muzzle, tip], 8, m_Coat.Hide);
            // This has to come before the return, as the ordinary eyes are carved only in the fine
            // version.
            if (m_Anatomy.Hostile)
                clay.Pair(() => clay.Spike(new(0.55f, 0.45f, 0.45f), new(0.3f, 0.35f, 0.3f), 0.36f, m_Coat.Eye));
            return;
        }

        Section skull = new(new(0f, 0.1f, -0.6f), 0.84f, 0.78f), bridge = new(new(0f, 0f, 0.85f), 0.68f * width, 0.5f);
        bool capped = m_Anatomy.Markings is Markings.Stripes or Markings.Streak;
        // Six sections make stretches 0 to 4. The mouth colour goes under stretches 2 and 3, from
        // brow to muzzle, where it faces the lining of the jaw; the cap covers 1 and 2 on top.
        clay.Tube([back, skull, brow, bridge, muzzle, tip], 8, (stretch, around) => around switch
        {
            > 0.75f => stretch is 2 or 3 ? s_Mouth : m_Coat.Belly,
            < 0.25f when capped && stretch is 1 or 2 => m_Coat.Marking,
            _ => m_Coat.Hide,
        });
        clay.Pair(CarveEye);
        clay.Pair(
            () => clay.Ball(new(0.2f * width, 0.15f, nose - 0.14f), new(0.03f, 0.05f, 0.05f), 0.075f, s_Pupil, 4));
    }

    private void CarveEye()
    {
        var socket = new Vector3(0.6f, 0.38f, 0.44f);
        Vector3 gaze = Vector3.Normalize(new Vector3(0.72f, 0.2f, 0.66f));
        bool hostile = m_Anatomy.Hostile;
        float radius = hostile ? 0.29f : 0.36f;
        // Eyeball, pupil and glint are stacked outwards along the gaze so that none is buried in
        // the one before: with a radius of 0.36, the pupil is centred about 0.26 out and the glint
        // about 0.34.
        clay.Ball(socket, gaze * radius * 0.85f, radius, m_Coat.Eye, 8);
        clay.Ball(socket + gaze * radius * 0.72f, gaze * 0.09f, radius * (hostile ? 0.34f : 0.62f), s_Pupil, 8);
        if (!hostile)
            clay.Ball(socket + gaze * radius * 0.95f + Space.Up * 0.09f, gaze * 0.03f, 0.065f, Color.White, 4);

        // A brow that dips towards the snout makes a scowl; one that arches, a mild face.
        Vector3 inner = hostile ? new(0.42f, 0.42f, 1f) : new(0.44f, 0.68f, 0.76f);
        Vector3 outer = hostile ? new(0.98f, 0.95f, -0.15f) : new(0.82f, 0.62f, 0.02f);
        Section arch = new(new(0.7f, hostile ? 0.66f : 0.73f, 0.48f), hostile ? 0.21f : 0.12f);
        clay.Tube([new(inner, 0f), arch, new(outer, 0f)], 4, hostile ? m_Coat.Hide.Shaded(0.7f) : m_Coat.Marking);
    }

    /// <summary>
    /// The lower jaw is a part of its own so that its bone can open the mouth. Its lining is on the
    /// upper side of the middle stretch. Coarser versions have none.
    /// </summary>
    private void CarveJaw()
    {
        if (!clay.Fine)
            return;
        (float nose, float weight) = (frame.Nose, m_Anatomy.Jaw);
        clay.Tube(
            [
                new(new(0f, -0.45f, -0.5f), 0f),
                new(new(0f, -0.52f, 0.25f), 0.72f * weight, 0.34f * weight),
                new(new(0f, -0.42f, nose - 0.25f), 0.43f * weight, 0.19f * weight),
                new(new(0f, -0.36f, nose - 0.02f), 0f),
            ],
            6,
            (stretch, around) => around < 0.3f && stretch == 1 ? s_Mouth : m_Coat.Belly);
    }

    private void CarveSide(int leg, int arm, Matrix4x4 side)
    {
        float hindKnee = m_Anatomy.Upright ? 0.26f : 0.2f;
        clay.On(leg, side, () => CarveLeg(frame.HipJoint, Bones.Hips, m_Anatomy.Girth, hindKnee));
        clay.On(arm, side, m_Anatomy.Upright ? CarveArm : CarveForeleg);
    }

    private void CarveForeleg() =>
        CarveLeg(frame.ShoulderJoint, Bones.Chest, m_Anatomy.Girth * m_Anatomy.Shoulders * 0.85f, -0.1f);

    /// <summary>
    /// Carves a hind leg or a foreleg from its joint down to the ground. The joint's height above y
    /// = 0 scales the knee and hock, so legs of any length reach the ground in proportion. A
    /// positive kneeAhead puts the knee in front of the joint and the hock behind it; the foreleg's
    /// negative value does the reverse.
    /// </summary>
    private void CarveLeg(Vector3 joint, int trunk, float girth, float kneeAhead)
    {
        (float height, float shin, float sprawl) = (joint.Y, m_Anatomy.Limbs, m_Anatomy.Sprawl);
        float thigh = girth * 0.36f + shin * 0.75f;
        // The top is shared between the trunk's bone and the limb's, so the skin bends at the
        // joint instead of tearing. The limb's bone is read from the mesh, so this must run inside
        // clay.On.
        Section top = new(joint, thigh * 0.8f, thigh, new BoneWeight(trunk, clay.Mesh.Bone.Bone, 0.3f));
        // With the default sprawl of 0.17 the knee hangs 0.33 of the height below the joint; a
        // sprawl above 0.5 would lift it over the joint.
        Section knee =
            new(joint + new Vector3(sprawl * 0.85f + 0.02f, (sprawl - 0.5f) * height, kneeAhead * height), shin * 1.3f);
        Section hock =
            new(new(joint.X + sprawl + 0.02f, height * 0.24f, joint.Z - kneeAhead * height * 0.45f), shin * 0.9f);
        Section ankle = new(new(hock.Center.X, shin * 0.5f, joint.Z), shin * 1.05f);
        Color foot = m_Anatomy.Markings == Markings.Socks ? m_Coat.Marking : m_Coat.Hide.Shaded(0.86f);
        if (!clay.Fine)
        {
            // No foot is carved in this version, so the tube itself runs down to y = 0.
            clay.Tube([top, ankle with { Center = ankle.Center with { Y = 0f } }], 6, foot);
            return;
        }

        // The closing point lies inwards and above the joint and follows only the trunk's bone, so
        // it stays in the body while the leg swings.
        Section cap = new(joint + new Vector3(-thigh * 0.4f, thigh * 0.9f, 0f), 0f, trunk);
        clay.Tube([cap, top, knee, hock, ankle], 6, (stretch, _) => stretch >= 3 ? foot : m_Coat.Hide);
        CarveFoot(ankle.Center, shin * 0.75f + 0.018f, foot);
    }

    private void CarveFoot(Vector3 ankle, float size, Color color)
    {
        Vector3 ball = ankle with { Y = size * 0.55f, Z = ankle.Z + size * 0.7f };
        clay.Tube(
            [
                new(ball - Space.Forward * size * 2f, 0f),
                new(ball - Space.Forward * size, size * 1.15f, size * 0.7f),
                new(ball + Space.Forward * size * 0.6f, size * 1.3f, size * 0.55f),
                new(ball + Space.Forward * size * 1.2f, 0f),
            ],
            6,
            color);
        float claw = m_Anatomy.Hostile ? 1.9f : 1.1f;
        // Three claws fan out from the ball. Hostility lengthens only their forward reach here,
        // whereas on the hand it stretches the whole claw.
        for (int toe = -1; toe <= 1; toe++)
        {
            Vector3 root = ball + new Vector3(toe * 0.75f, -0.1f, 0.6f) * size;
            clay.Spike(root, new Vector3(toe * 0.3f, -0.35f, claw) * size, size * 0.34f, m_Coat.Horn);
        }
    }

    /// <summary>
    /// An upright creature's arm ends in a hand at the point the frame gives, not on the ground.
    /// The coarse version goes straight from shoulder to wrist, without the elbow.
    /// </summary>
    private void CarveArm()
    {
        float forearm = m_Anatomy.Limbs * m_Anatomy.Shoulders * 0.78f;
        Section shoulder = new(frame.ShoulderJoint, forearm * 1.6f), elbow = new(frame.Elbow, forearm * 1.05f);
        Section wrist = new(frame.Hand, forearm * 0.9f);
        if (!clay.Fine)
        {
            clay.Tube([shoulder, wrist], 6, m_Coat.Hide);
            return;
        }

        Section cap = new(frame.ShoulderJoint + new Vector3(-1.2f, 1.4f, 0f) * forearm, 0f);
        clay.Tube([cap, shoulder, elbow, wrist], 6, m_Coat.Hide);
        Color hand = m_Anatomy.Markings == Markings.Socks ? m_Coat.Marking : m_Coat.Hide.Shaded(0.86f);
        clay.Ball(frame.Hand, Space.Forward * forearm * 1.4f, forearm * 1.35f, hand);
        float claw = m_Anatomy.Hostile ? 3.2f : 1.3f;
        for (int finger = -1; finger <= 1; finger++)
        {
            Vector3 root = frame.Hand + new Vector3(finger * 0.7f, 0f, 0.9f) * forearm;
            clay.Spike(root, new Vector3(finger * 0.2f, -0.6f, 0.8f) * forearm * claw, forearm * 0.4f, m_Coat.Horn);
        }
    }
}
