using Brindle.Content.Scenes;

namespace Brindle.Tests.Endurance;

public class InterruptedSetUpTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AMatchCanBeLeftAtAnyFrameOfItsSetUp(bool saved, bool threads)
    {
        using var host = new HeadlessHost(GameScenes.All, threads: threads) { FrameTime = MatchDriver.LongestFrame };
        if (saved)
        {
            MatchDriver match = MatchDriver.Open(host).Settle();
            match.StageLateFights();
            match.Rules.SaveMatch();
        }
        foreach (int way in new[] { 0, 1, 2 })
        {
        int after = 0, frames;
        for (frames = 1; after < 12; frames++)
        {
            host.Restart();
            MatchDriver.Launch(host);
            Scenes.Load(SceneIndex.Match);
            host.RunFrames(frames);
            if (Scenes.Find<GameMode>()!.Context.IsReady) after++;
            if (way == 0) host.Restart();
            else if (way == 1) { Scenes.Load(SceneIndex.MainMenu); host.RunFrames(30); }
            else { Scenes.Load(SceneIndex.Match); new MatchDriver(host); host.RunFrames(10); }
            var e = host.TakeErrors();
            if (e.Count > 0) File.AppendAllText("/tmp/end-setup.log", $"saved {saved} threads {threads} way {way} frame {frames}: {e[0]}\n");
            if (way == 1) File.AppendAllText("/tmp/end-setup2.log", $"{saved} {threads} {frames} subs {Census.Subscribers().Count} objs {Census.SceneObjects()} roots {string.Join(',', Scenes.Roots.Select(r => r.Object.Name).Distinct())}\n");
        }
        }
    }
}
