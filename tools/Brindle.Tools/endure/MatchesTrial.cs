/*
 * Plays one match per seed in a painted window, goes back to the menu after each and records what
 * the process still holds. Run hands PlayAndTakeStock to Rounds, and each call adds a Stock to the
 * shared list. RequireLevel reads that list and so must run after the rounds, when it compares the
 * last stock with the peaks of the earlier half. An exception in a round is caught by Rounds, so
 * the later seeds still play.
 */
using System.Runtime.CompilerServices;
using Brindle.Content.Scenes;
using Brindle.Desktop.Windowing;

namespace Brindle.Tools.Endure;

/// <summary>Plays match after match in one window, and takes stock in the menu after each.</summary>
internal sealed class MatchesTrial(PaintedHost host)
{
    private const int StepsPerPicture = 25;
    private const double Megabyte = 1 << 20;

    // Long enough for the painter to let go of whatever is no longer drawn.
    private const int MenuFrames = 650;

    private readonly List<Stock> m_Stocks = [];

    public static object Run(Rounds rounds)
    {
        using var window = new Window(new int2(640, 360));
        window.SetVerticalSync(false);
        using var host = new PaintedHost(window, GameScenes.All, new HostSettings());
        var trial = new MatchesTrial(host);
        rounds.Each(trial.PlayAndTakeStock);
        rounds.Try("Level", trial.RequireLevel);
        List<Stock> stocks = trial.m_Stocks;
        return new { first = stocks[0], middle = stocks[stocks.Count / 2], last = stocks[^1] };
    }

    private void PlayAndTakeStock(int seed)
    {
        // Play is kept out of line so that no local of this method holds the match when memory is
        // collected; just a weak reference comes back.
        WeakReference island = Play(seed);
        Scenes.Load(SceneIndex.MainMenu);
        for (int i = 0; i < MenuFrames; i++)
            Show();

        m_Stocks.Add(new Stock(
            Math.Round(GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 1),
            Math.Round(Environment.WorkingSet / Megabyte),
            Census.Subscribers().Count,
            Census.StaticEntries(),
            Census.SceneObjects(),
            host.Painter.ResourceCount));
        Console.WriteLine($"After match {seed}: {m_Stocks[^1]}");
        host.ThrowIfErrors();
        // The forced collection above has run by now, so a live reference means that something
        // still holds the map. The stock is added before this check, so a match that fails it
        // still counts in RequireLevel.
        Rounds.Require(!island.IsAlive, "The match is still in memory.");
    }

    /// <summary>In turn a match that is won, one that is lost, and one that is left amid its fights.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Play(int seed)
    {
        MatchDriver match = MatchDriver.Open(host, DifficultyLevel.MEDIUM, seed).Settle();
        // For seed 3 the callback never asks to stop; for seeds 4 and 5 it does from the third
        // stage on, and the lines below then set up their endings.
        match.Flourish(until: () =>
        {
            if (match.Table.total_steps % StepsPerPicture == 0)
                Show();
            return seed % 3 != 0 && match.Rules.evolutionStage >= EvolutionStage.ThirdStage;
        });
        if (seed % 3 == 1)
            match.Table.dominance_starting_amount = 0f;
        else if (seed % 3 == 2)
            match.StageLateFights();
        match.RunSteps(1);
        host.RunSeconds(2f);
        Show();
        return new WeakReference(match.Map);
    }

    private void Show()
    {
        host.RunPaintedFrame();
        host.Present();
    }

    // The first half fills the caches: each species' model, each sound, each drawn text.
    private void RequireLevel()
    {
        // Of 5 stocks the first 3 give the peaks, and each last figure is held to its own: a peak
        // of 200 allows up to 220.
        const double Slack = 1.1;
        (List<Stock> early, Stock last) = (m_Stocks[..((m_Stocks.Count + 1) / 2)], m_Stocks[^1]);
        Func<Stock, double>[] figures =
        [
            stock => stock.HeapMb, stock => stock.ResidentMb, stock => stock.Subscribers, stock => stock.StaticEntries,
            stock => stock.SceneObjects, stock => stock.GraphicsResources,
        ];
        Rounds.Require(figures.All(figure => figure(last) <= early.Max(figure) * Slack), "Something keeps growing.");
    }

    private sealed record Stock(
        double HeapMb, double ResidentMb, int Subscribers, int StaticEntries, int SceneObjects, int GraphicsResources);
}
