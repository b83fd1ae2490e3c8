/*
 * Leaves a match after one frame of its set-up, then after two, and so on until a round finds it
 * ready. Every round must end without errors, and the saved match must still be there at the end.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Endurance;

public class InterruptedSetUpTests
{
    [Theory]
    [InlineData(SceneIndex.Match, true)]
    [InlineData(SceneIndex.Match, false)]
    [InlineData(SceneIndex.Tutorial, false)]
    public void AMatchCanBeLeftAtAnyFrameOfItsSetUp(int scene, bool byQuitting)
    {
        using var host = new HeadlessHost(GameScenes.All) { FrameTime = MatchDriver.LongestFrame };
        // Plays a little first, so that there is a match to continue.
        MatchDriver.Open(host).Settle().RunSteps(3);
        bool wasReady = false;
        for (int frames = 1; !wasReady; frames++)
        {
            MatchDriver.Launch(host);
            Scenes.Load(scene);
            host.RunFrames(frames);
            wasReady = Scenes.Find<GameMode>()?.Context.IsReady ?? Scenes.Find<TutorialGameMode>()!.Context.IsReady;
            if (byQuitting)
                host.Restart();
            else
                Scenes.Load(SceneIndex.MainMenu);
            host.RunFrames(10);
            host.ThrowIfErrors();
        }

        Assert.True(LoadSaveManager.IsContinueButton());
    }
}
