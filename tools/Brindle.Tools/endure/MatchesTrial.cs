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
        using var host = new PaintedHost(window, GameScenes.All, new HostSettings());
        var trial = new MatchesTrial(host);
        rounds.Each(trial.PlayAndTakeStock);
        rounds.Try("Level", trial.RequireLevel);
        return new { first = trial.m_Stocks[0], middle = trial.m_Stocks[trial.m_Stocks.Count / 2], last = trial.m_Stocks[^1] };
    }

    private void PlayAndTakeStock(int seed)
    {
        WeakReference island = Play(seed);
        Scenes.Load(SceneIndex.MainMenu);
        for (int i = 0; i < MenuFrames; i++)
            host.RunPaintedFrame();

        m_Stocks.Add(new Stock(
            Math.Round(GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 1),
            Math.Round(Environment.WorkingSet / Megabyte),
            Census.Subscribers().Count,
            Census.Collections().Values.Sum(),
            Census.SceneObjects(),
            host.Painter.ResourceCount));
        Console.WriteLine($"After match {seed}: {m_Stocks[^1]}");
        host.ThrowIfErrors();
        Rounds.Require(!island.IsAlive, "The match is still in memory.");
    }

    /// <summary>In turn a match that is won, one that is lost, and one that is left in the middle of its fights.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Play(int seed)
    {
        MatchDriver match = MatchDriver.Open(host, DifficultyLevel.MEDIUM, seed).Settle();
        match.Flourish(until: () =>
        {
            if (match.Table.total_steps % StepsPerPicture == 0)
                host.RunPaintedFrame();
            return seed % 3 != 0 && match.Rules.evolutionStage >= EvolutionStage.ThirdStage;
        });
        if (seed % 3 == 1)
            match.Table.dominance_starting_amount = 0f;
        else if (seed % 3 == 2)
            match.StageLateFights();
        match.RunSteps(1);
        host.RunSeconds(2f);
        host.RunPaintedFrame();
        return new WeakReference(match.Map);
    }

    // The first half fills the caches: each species' model, each sound, each drawn text.
    private void RequireLevel()
    {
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
