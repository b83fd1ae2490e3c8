/*
 * Drives one Animator frame by frame through a headless host and checks its state, pose and hooks
 * at chosen moments. At 0.125 seconds a frame and speed 2, each frame advances the animation by
 * 0.25 seconds.
 */
namespace Brindle.Tests.Engine.Animation;

public class AnimatorTests
{
    [Fact]
    public void ATriggerWaitsForItsConditionsThenFadesIntoAStateThatRunsAtTheAnimatorsSpeed()
    {
        using var host = new HeadlessHost { FrameTime = 0.125f };
        List<string> hooks = [];
        var rest = new AnimatorState("Rest") { Exited = _ => hooks.Add("left rest") };
        var leap = new AnimatorState("Leap", (pose, _) => pose.Move(0, Space.Up * 2f), Duration: 1f)
        {
            Entered = _ => hooks.Add("leapt"),
        };
        var model = new SceneObject("Model");
        Animator animator = model.Add(new Animator
        {
            Controller = new AnimatorController(
                rest,
                new AnimatorTransition(null, leap) { Trigger = "Leap", Unless = "Still", Fade = 0.5f },
                new AnimatorTransition(leap, rest) { WhenFinished = true }),
            Targets = [model.Transform],
            Speed = 2f,
        });

        animator.SetBool("Still", true);
        animator.SetTrigger("Leap");
        // The blocked trigger is not dropped: it is still set when "Still" turns false.
        host.RunFrames(2);
        Assert.Empty(hooks);

        animator.SetBool("Still", false);
        host.RunFrames();
        // One frame is half of the 0.5 second fade, so half of the upward 2 is reached.
        Assert.Equal(Space.Up, model.Transform.Position);
        host.RunFrames(3);
        Assert.Equal((leap, Space.Up * 2f), (animator.State, model.Transform.Position));
        // Leap's one second is used up after four frames, and the way back has no fade.
        host.RunFrames(3);
        Assert.Equal((rest, Vector3.Zero), (animator.State, model.Transform.Position));
        Assert.Equal(["left rest", "leapt"], hooks);
    }
}
