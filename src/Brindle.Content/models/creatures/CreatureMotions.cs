/*
 * Defines the animation states of creatures and the conditions for moving between them. One
 * builder makes both controllers, which differ only in how far the body rears and the arms swing.
 * Each state poses bones purely as a function of time, using sines for steady motion and Hold for
 * gestures that begin and end; no state is kept between calls, so all creatures can share a
 * controller.
 */
namespace Brindle.Content.Models;

/// <summary>How creatures move: they breathe, look about, lunge in a fight and rear to roar.</summary>
internal static class CreatureMotions
{
    /// <summary>
    /// Both the length of the state and the end of its last turn, so the head is back in the middle
    /// when the state finishes.
    /// </summary>
    private const float LookSeconds = 3.4f;
    private const float RoarSeconds = 2f;
    private const float LungeSeconds = 1.3f;

    public static AnimatorController OnFourLegs { get; } = Controller(rearDegrees: 30f, armDegrees: 35f);

    public static AnimatorController OnTwoLegs { get; } = Controller(rearDegrees: 10f, armDegrees: 70f);

    private static AnimatorController Controller(float rearDegrees, float armDegrees)
    {
        // Only Look and Roar are given a length, and they are the ones left through WhenFinished.
        // Rest, Still and Fight last until a trigger or condition ends them.
        var rest = new AnimatorState("Rest", Breathe);
        var still = new AnimatorState("Still");
        var look = new AnimatorState("Look", LookAbout, LookSeconds);
        var fight = new AnimatorState("Fight", (pose, time) => Lunge(pose, time, armDegrees));
        var roar = new AnimatorState("Roar", (pose, time) => Roar(pose, time, rearDegrees, armDegrees), RoarSeconds);
        return new AnimatorController(
            rest,
            new(null, roar) { Trigger = "Roar" },
            new(null, fight) { Trigger = "CombatTrigger", If = "CombatBool" },
            new(null, still) { If = "Still", Fade = 0f },
            new(still, rest) { Unless = "Still" },
            new(fight, rest) { Unless = "CombatBool" },
            new(rest, look) { Trigger = "Idle" },
            new(look, rest) { WhenFinished = true },
            new(roar, rest) { WhenFinished = true });
    }

    /// <summary>
    /// The head nods against the neck, -2 degrees to its 2.5, so breathing hardly tilts the face.
    /// The slow sideways sway has its own rate, which keeps the motion from looking like a short
    /// loop.
    /// </summary>
    private static void Breathe(Pose pose, float time)
    {
        float breath = MathF.Sin(time * 2.2f);
        pose.Scale(Bones.Chest, new Vector3(1f + 0.018f * breath));
        pose.Turn(Bones.Neck, 2.5f * breath, 5f * MathF.Sin(time * 0.6f));
        pose.Turn(Bones.Head, -2f * breath, 7f * MathF.Sin(time * 0.6f + 0.8f));
        pose.Turn(Bones.LeftArm, 1.5f * breath);
        pose.Turn(Bones.RightArm, 1.5f * breath);
        SwishTail(pose, time * 1.5f, 12f);
    }

    private static void LookAbout(Pose pose, float time)
    {
        // Breathing goes on underneath: the turns below are added to those it has already given
        // the same bones.
        Breathe(pose, time);
        // Goes to 1 for the first glance, through 0 at about 1.4 seconds, to -1 for the second,
        // and back to 0 at the end.
        float turn = Hold(time, 0f, 1.5f, 0.35f) - Hold(time, 1.3f, LookSeconds, 0.45f);
        pose.Turn(Bones.Chest, 0f, 6f * turn);
        pose.Turn(Bones.Neck, -8f * MathF.Abs(turn), 20f * turn);
        pose.Turn(Bones.Head, 0f, 26f * turn, 12f * turn);
        pose.Turn(Bones.RightArm, -28f * Hold(time, 1.6f, 2.6f, 0.3f));
        pose.Turn(Bones.LeftLeg, -16f * Hold(time, 0.5f, 1.1f, 0.25f));
    }

    private static void Lunge(Pose pose, float time, float armDegrees)
    {
        // Only the gestures repeat every 1.3 seconds. They are all at 0 by second 1, so the wrap
        // shows no jump; the tail and the shaking head use the running time for the same reason.
        float t = time % LungeSeconds;
        float crouch = Hold(t, 0f, 0.6f, 0.25f);
        float strike = Hold(t, 0.42f, 1f, 0.16f);
        pose.Move(Bones.Root, new Vector3(0f, 0.12f * Hold(t, 0.42f, 0.8f, 0.19f), 0.42f * strike - 0.14f * crouch));
        pose.Turn(Bones.Hips, 7f * strike - 9f * crouch);
        pose.Turn(Bones.Neck, 22f * strike - 10f * crouch);
        pose.Turn(Bones.Head, -16f * strike, 14f * strike * MathF.Sin(time * 20f));
        pose.Turn(Bones.Jaw, 8f + 30f * Hold(t, 0.2f, 0.75f, 0.14f));
        // The crouch draws the arm back and the strike throws it slightly forward: with 35
        // degrees, from -35 to +7.
        pose.Turn(Bones.RightArm, armDegrees * (0.2f * strike - crouch));
        pose.Turn(Bones.LeftArm, -armDegrees * 0.7f * strike);
        pose.Turn(Bones.LeftLeg, 26f * strike - 12f * crouch);
        pose.Turn(Bones.RightLeg, 14f * strike - 12f * crouch);
        SwishTail(pose, time * 6f, 20f);
    }

    private static void Roar(Pose pose, float time, float rearDegrees, float armDegrees)
    {
        // The cry lies within the rearing, from 0.2 to 1.75 of its 2 seconds, so the mouth opens
        // after the body starts to rise and shuts before it is down.
        float rear = Hold(time, 0f, RoarSeconds, 0.4f);
        float cry = Hold(time, 0.2f, RoarSeconds - 0.25f, 0.2f);
        pose.Turn(Bones.Hips, -rearDegrees * rear);
        // The tail hangs from the hips, so it is turned the other way to keep it from being driven
        // into the ground: 36 degrees against 30.
        pose.Turn(Bones.Tail, rearDegrees * 1.2f * rear);
        pose.Turn(Bones.Neck, -4f * rear);
        pose.Turn(Bones.Head, (rearDegrees * 0.5f - 26f) * cry, 9f * cry * MathF.Sin(time * 11f));
        pose.Turn(Bones.Jaw, cry * (40f + 3f * MathF.Sin(time * 38f)));
        pose.Turn(Bones.LeftArm, -armDegrees * 0.6f * rear + 10f * cry * MathF.Sin(time * 8f), 0f, -14f * rear);
        pose.Turn(Bones.RightArm, -armDegrees * 0.6f * rear - 10f * cry * MathF.Sin(time * 8f), 0f, 14f * rear);
        SwishTail(pose, time * 7f, 16f * rear);
    }

    /// <summary>
    /// The tip follows the root by one radian and swings 1.4 times as far, which makes the tail
    /// whip rather than swing stiffly.
    /// </summary>
    private static void SwishTail(Pose pose, float phase, float degrees)
    {
        pose.Turn(Bones.Tail, 0f, degrees * MathF.Sin(phase));
        pose.Turn(Bones.TailTip, 0f, degrees * 1.4f * MathF.Sin(phase - 1f));
    }

    /// <summary>1 between two moments and 0 outside them, easing in and out.</summary>
    private static float Hold(float time, float from, float to, float ease) =>
        Scalar.SmoothStep(from, from + ease, time) * Scalar.SmoothStep(to, to - ease, time);
}
