/*
 * Checks that the game survives damaged user files, by replaying snapshots of one match. The
 * constructor plays that match and keeps the files' bytes at three points. Each Run then writes
 * one snapshot back under a new host, and the seed picks whether the save, the species record or
 * the settings are spoilt. A damaged file may be either used or set aside with one logged error;
 * the outcome is added to Tally.
 */
using Brindle.Content.Scenes;

namespace Brindle.Testing;

/// <summary>Launches the game on damaged files, and uses whatever it accepts of them.</summary>
public sealed class DamageTrial
{
    /// <summary>
    /// PlayOn allows three frames for each, so 36 at most.
    /// </summary>
    private const int StepsToRun = 12;

    /// <summary>The files of a player early in a match, in its middle and late in it.</summary>
    private readonly List<byte[][]> m_SoundFiles = [];

    /// <summary>
    /// One match is played forward through all three snapshots, so the order of these calls
    /// matters.
    /// </summary>
    public DamageTrial()
    {
        using var host = new HeadlessHost(GameScenes.All);
        MatchDriver match = MatchDriver.Open(host, DifficultyLevel.MEDIUM).Settle();
        match.RunSteps(40);
        Keep(match);
        match.Flourish(until: () => match.Rules.evolutionStage == EvolutionStage.SecondStage);
        Keep(match);
        match.StageLateFights();
        Keep(match);
    }

    /// <summary>How many files of each kind met each fate.</summary>
    public SortedDictionary<string, int> Tally { get; } = [];

    /// <summary>Damages one file as a seed says, and fails unless the game goes on without an error.</summary>
    public void Run(int seed)
    {
        using var host = new HeadlessHost(GameScenes.All) { FrameTime = MatchDriver.LongestFrame };
        var random = new Random(seed);
        // The same generator goes on to drive the damage, so adding or moving a draw changes what
        // a seed reproduces.
        byte[][] sound = m_SoundFiles[random.Next(m_SoundFiles.Count)];
        // Zip pairs by position, so this relies on Keep having read the files in the same order.
        foreach ((string path, byte[] content) in UserFiles.All.Zip(sound))
            File.WriteAllBytes(path, content);

        // Seed 20 gives 0 and scrambles the save, 23 gives 3 and damages it, 17 gives 7 for the
        // record, and 18 gives 8 for the settings.
        string outcome = (seed % 10) switch
        {
            0 => PlayScrambledSave(host, random),
            < 5 => PlayDamagedSave(host, random),
            < 8 => BrowseDamagedRecord(host, random),
            _ => OpenDamagedSettings(host, random),
        };
        // A run that throws never gets here, so failures are not counted.
        Tally[outcome] = Tally.GetValueOrDefault(outcome) + 1;
    }

    private static string PlayScrambledSave(HeadlessHost host, Random random)
    {
        var scrambler = new SaveScrambler(random);
        scrambler.Scramble(host);
        try
        {
            // Unlike a damaged save, a scrambled one has no set-aside outcome: any exception or
            // logged error fails the run, with the scrambler's story in the message.
            PlayOn(host);
            host.ThrowIfErrors();
        }
        catch (Exception error)
        {
            host.TakeErrors();
            throw new InvalidOperationException($"With {string.Join(' ', scrambler.Story)}: {error.Message}", error);
        }

        return "scrambledSavesPlayed";
    }

    private static string PlayDamagedSave(HeadlessHost host, Random random)
    {
        Damage(UserFiles.Save, random);
        if (!LoadSaveManager.IsContinueButton())
            return SetAside(host, UserFiles.Save, "savesSetAside");
        PlayOn(host);
        return "savesPlayed";
    }

    private static string BrowseDamagedRecord(HeadlessHost host, Random random)
    {
        Damage(UserFiles.Species, random);
        UnlockedSpeciesData.Init();
        // After Init, a file missing from its path counts as refused.
        if (!File.Exists(UserFiles.Species))
            return SetAside(host, UserFiles.Species, "recordsSetAside");
        MatchDriver.LaunchToMenu(host);
        host.Click(Texts.Get("main_menu_collection"));
        host.RunSeconds(1f);
        UnlockedSpeciesData.TrySavingNewRecord([0, 0, 0, 0], DifficultyLevel.HARD);
        return "recordsUsed";
    }

    private static string OpenDamagedSettings(HeadlessHost host, Random random)
    {
        Damage(UserFiles.Settings, random);
        MatchDriver.Launch(host);
        // The kept copy shows that the settings were refused; the search for a way on follows in
        // both cases.
        string outcome = File.Exists(UserFiles.Settings + ".damaged-1")
            ? SetAside(host, UserFiles.Settings, "preferencesSetAside")
            : "preferencesUsed";
        new WayOn(host, random).Find();
        return outcome;
    }

    private static void PlayOn(HeadlessHost host)
    {
        MatchDriver match = MatchDriver.Continue(host);

        // By the frame: a damaged step time may be a minute, and a damaged count of steps too large to rise.
        for (int frame = 0; frame < StepsToRun * 3 && match.KeepRunning(); frame++)
            host.RunFrames();
    }

    /// <summary>
    /// The upper bound is exclusive, so one to three variants are made and the last is written.
    /// </summary>
    private static void Damage(string path, Random random) => File.WriteAllBytes(
        path, Fuzz.Variants(File.ReadAllBytes(path), count: random.Next(1, 4), seed: random.Next()).Last());

    /// <summary>
    /// No error, or two, fails just as a missing copy does.
    /// </summary>
    private static string SetAside(HeadlessHost host, string path, string outcome) =>
        host.TakeErrors().Count == 1 && File.Exists(path + ".damaged-1")
            ? outcome
            : throw new InvalidOperationException($"{path} was refused, but not logged once and kept.");

    private void Keep(MatchDriver match)
    {
        // The list grows after each call, so the marks are 50, 51 and 52.
        UserFiles.Store(match, mark: 50 + m_SoundFiles.Count);
        m_SoundFiles.Add(Array.ConvertAll(UserFiles.All, File.ReadAllBytes));
    }
}
