/*
 * Plays the whole game without a window, through HeadlessHost, and checks that it survives rough
 * use. MatchDriver brings a host from launch to a settled match, on which the tests then leave,
 * quit or close things. Random play and damaged files are left to MonkeyTrial and DamageTrial,
 * which are driven here by fixed seeds.
 */
using System.Runtime.CompilerServices;
using Brindle.Content.Scenes;

namespace Brindle.Tests.Endurance;

/// <summary>Short forms of "./dev endure", which replays any of these seeds at full length.</summary>
public class EnduranceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void AMonkeyMeetsNoErrorAndNoDeadEnd(int seed) => new MonkeyTrial().Run(seed, frames: 1500);

    [Fact]
    public void TheGameGoesOnWithDamagedFiles()
    {
        var trial = new DamageTrial();
        for (int seed = 1; seed <= 20; seed++)
            trial.Run(seed);
    }

    [Fact]
    public void AMatchLeavesNothingBehind()
    {
        using var host = new HeadlessHost(GameScenes.All);
        MatchDriver.Launch(host);
        // The first match lets lasting subscriptions settle, so the census compares the state
        // after one match with that after two.
        PlayAndLeave(host);
        List<string> subscribers = Census.Subscribers();

        WeakReference island = PlayAndLeave(host);
        GC.Collect();

        Assert.Equal(subscribers, Census.Subscribers());
        Assert.False(island.IsAlive);
    }

    [Fact]
    public void QuittingFromBehindTheSettingsReportsTheMatchAbandonedOnce()
    {
        using var host = new HeadlessHost(GameScenes.All);
        MatchDriver.Open(host).Settle();
        host.RunSeconds(2f);
        host.PressEscape();
        host.RunUntil(() => Scenes.Find<UISettings>() is { Status: ViewStatus.ACTIVE });

        // The settings are still open above the match here, so the quit has to reach the match
        // through them.
        host.Restart();

        AnalyticsRecord end = Assert.Single(host.AnalyticsEvents(), sent => sent.Name == "singlePlayer_match_end");
        Assert.Equal("abandon", end["end_type"]);
    }

    [Fact]
    public void AHintClosedFromUnderATooltipNoLongerHoldsTheMatch()
    {
        using var host = new HeadlessHost(GameScenes.All);
        MatchDriver match = MatchDriver.Open(host).Settle();
        UIHint.ShowInTurn(match.Navigation, new HintData { title = "hud_upgrades", message = "hud_upgrades" });
        host.RunSeconds(1f);
        match.Navigation.ShowPopup<UITooltip>();
        host.RunSeconds(1f);
        // Makes sure the tooltip has not already closed the hint, or the check after CloseNotes
        // would prove nothing.
        Assert.True(UIHint.isShown);

        match.Navigation.CloseNotes();

        Assert.False(UIHint.isShown);
    }

    [Fact]
    public void TheGameStartsThoughItsDirectoryCannotBeMade()
    {
        // GetTempFileName creates the file, and no directory can be made beneath a regular file.
        string file = Path.GetTempFileName();
        using var host = new HeadlessHost(GameScenes.All, new HostSettings { UserDirectory = $"{file}/home" });
        MatchDriver.LaunchToMenu(host);
        host.Loop.Dispose();
        Assert.Contains("could not be created", host.TakeErrors()[0]);
        File.Delete(file);
    }

    /// <summary>
    /// Inlined, the match could stay referenced from the caller's frame, and the map would survive
    /// the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndLeave(HeadlessHost host)
    {
        MatchDriver match = MatchDriver.Open(host).Settle();
        match.Flourish(until: () => match.Rules.evolutionStage == EvolutionStage.SecondStage);
        Scenes.Load(SceneIndex.MainMenu);
        host.RunSeconds(1f);
        return new WeakReference(match.Map);
    }
}
