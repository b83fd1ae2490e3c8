using Brindle.Content.Scenes;

namespace Brindle.Testing;

/// <summary>Lets a monkey loose on the game, and checks now and then that a player could still go on.</summary>
public sealed class MonkeyTrial
{
    private const int MovesBetweenChecks = 60;

    /// <summary>Where the monkey is put down, since by itself it would never get far into a match.</summary>
    private static readonly Action<HeadlessHost, int>[] s_Openings =
    [
        (_, _) => { },
        ApproachLesson,
        (host, _) => MatchDriver.Launch(host),
        (host, seed) => Open(host, seed),
        (host, seed) => Open(host, seed).Settle().Table.total_dna = 60f,
        (host, seed) => Approach(host, seed, EvolutionStage.Generic),
        (host, seed) => Approach(host, seed, EvolutionStage.ThirdStage),
        (host, seed) => Open(host, seed).Settle().StageLateFights(),
        ApproachWin,
        (host, seed) => Approach(host, seed, EvolutionStage.Generic).Table.dominance_starting_amount = 1f,
    ];

    /// <summary>The frames spent before each view of each scene.</summary>
    public SortedDictionary<string, long> Frames { get; } = [];

    public int Checks { get; private set; }

    /// <summary>Fails at the first logged error or dead end. One seed always makes the same moves.</summary>
    public void Run(int seed, int frames)
    {
        using var host = new HeadlessHost(GameScenes.All, new HostSettings { RandomSeed = seed });
        s_Openings[seed % s_Openings.Length](host, seed);
        var random = new Random(seed);
        var monkey = new Monkey(host, random);
        try
        {
            for (long left = frames; left > 0;)
            {
                left -= RunBout(host, monkey, random);
                LeadBack(host, random);
            }
        }
        catch (Exception error)
        {
            host.TakeErrors();
            string moves = string.Join(' ', monkey.RecentMoves);
            throw new InvalidOperationException($"{error.Message}\nAfter {moves}", error);
        }
    }

    private static MatchDriver Open(HeadlessHost host, int seed) =>
        MatchDriver.Open(host, (DifficultyLevel)(seed / s_Openings.Length % 3), seed);

    private static MatchDriver Approach(HeadlessHost host, int seed, EvolutionStage stage)
    {
        MatchDriver match = Open(host, seed).Settle();
        match.Flourish(until: () => match.Rules.evolutionStage >= stage);
        match.Table.total_dna = match.Table.max_dna;
        return match;
    }

    private static void ApproachLesson(HeadlessHost host, int seed)
    {
        const int TutorialMoves = 60;
        MatchDriver.Launch(host);
        Scenes.Load(SceneIndex.Tutorial);
        host.FrameTime = MatchDriver.LongestFrame;
        host.RunFrames();
        new TutorialPlayer(host).Play(moves: new Random(seed).Next(TutorialMoves));
    }

    private static void ApproachWin(HeadlessHost host, int seed)
    {
        MatchDriver match = Open(host, seed).Settle();
        match.Flourish(until: () => match.Table.total_sentient_territories >= match.Map.Cells.Length - 2);
    }

    // Each check plays the tutorial to its end, and left alone the monkey would spend its time in the menus.
    private static void LeadBack(HeadlessHost host, Random random)
    {
        if (App.QuitRequested)
            host.Restart();
        else if (TutorialPlayer.HasWon && Scenes.ActiveIndex == SceneIndex.Tutorial && random.Next(4) > 0)
            ApproachLesson(host, random.Next());
        else if (Scenes.ActiveIndex == SceneIndex.MainMenu && random.Next(3) > 0)
            s_Openings[random.Next(s_Openings.Length)](host, random.Next());
    }

    // A view whose transition was cut off lies over the next screen for good, though some buttons may still work.
    private static void AwaitTransitions(HeadlessHost host)
    {
        foreach (FasterUIView view in Scenes.FindAll<FasterUIView>().ToList())
            host.RunUntil(
                () => view.IsDestroyed || view.Status != ViewStatus.ANIMATING, what: $"{view.Object} settles");
    }

    /// <returns>The frames that the monkey's own moves took.</returns>
    private long RunBout(HeadlessHost host, Monkey monkey, Random random)
    {
        // Short frames meet the animations half way; long ones let the match get somewhere.
        host.FrameTime = random.Next(2) == 0 ? GameLoop.FrameTime : MatchDriver.LongestFrame;
        long start = host.FramesRun;
        for (int i = 0; i < MovesBetweenChecks; i++)
        {
            if (App.QuitRequested)
                host.Restart();
            (string where, long before) = (WayOn.Whereabouts, host.FramesRun);
            monkey.Act();
            Frames[where] = Frames.GetValueOrDefault(where) + host.FramesRun - before;
            host.ThrowIfErrors();
        }

        long taken = host.FramesRun - start;
        AwaitTransitions(host);
        new WayOn(host, random).Find();
        host.ThrowIfErrors();
        Checks++;
        return taken;
    }
}
