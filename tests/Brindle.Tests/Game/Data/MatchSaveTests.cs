/*
 * Saves a small match and checks what comes back: after a restart, through an independent reader,
 * and when the file is damaged, foreign or unreadable. A file that can be read but does not fit is
 * moved to a name ending in ".damaged-" and a number, while one that cannot be read stays where it
 * is; either way an error is logged. LoadSaveManager is static and works on the file at
 * MatchData.SavePath, so the tests prepare that file first and then ask whether the match can be
 * continued. HeadlessHost gives each test its user directory, and must exist before MatchData.
 */
using System.Formats.Nrbf;

namespace Brindle.Tests.Game.Data;

public sealed class MatchSaveTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly MatchData m_Match = new(DifficultyLevel.HARD);

    public static TheoryData<string> Misfits => [.. Damage.Keys];

    /// <summary>
    /// Each entry spoils one thing in an otherwise good save, so that a single check has to catch
    /// it. The names are the cases of the theory, and the test looks its action up again by name.
    /// </summary>
    private static Dictionary<string, Action<globalSave>> Damage => new()
    {
        ["too few flags"] = save => save.saveRuntimeUnlocked = new bool[103],
        ["unknown upgrade"] = save => save.saveUpgradesUnlocked = [104],
        ["queued global upgrade"] = save => save.saveUpgradeQueue[0].Enqueue("den_1"),
        ["choice without a slot"] = save => save.saveEvolutionUpdrades = [EUpgrades.den_1],
        ["species off the tree"] = save => save.saveNewGameData.speciesEvo = [0, 3, -1, -1],
        ["cells out of order"] = save => Array.Reverse(save.saveTerritoryData),
        ["too few rates"] = save => save.saveTerritoryLocalData = [],
        ["too few causes"] = save => save.saveReductionData = [],
        ["unknown status"] = save => save.saveTerritoryData[2].occupationStatus = (OcuppationStatus)6,
        ["not a number"] = save => save.saveInitialData[87].value = float.NaN,
        ["a million alphas"] = save => save.saveInitialData[106].value = 1e6f,
    };

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AMatchSurvivesARestartUnchanged()
    {
        PlayALittle();
        m_Match.Save();
        m_Host.Restart();

        // Asks for another difficulty than the saved one, so that values made afresh instead of
        // loaded would differ.
        var continued = new MatchData(DifficultyLevel.EASY);
        newgamedataSave species = LoadSaveManager.LoadNewGameData();
        Assert.Equal((DifficultyLevel.HARD, EvolutionStage.Generic), (species.difficulty, species.evolutionStage));
        // PlayALittle fills only the first slot; -1 marks those still open.
        Assert.Equal([4, -1, -1, -1], species.speciesEvo);
        Assert.Equal(Values(m_Match), Values(continued));
        Assert.Equal(1, continued.Table.reductions_game_steps);
        Assert.Equal(m_Match.Upgrades.GetUnlockedUpgrades(), continued.Upgrades.GetUnlockedUpgrades());
        Assert.Equal(
            ["unlock_growth", "growth_forest_1"], continued.Upgrades.GetUnlockedData().Select(u => u.upgrade_id));
        Assert.Equal(m_Match.Map.Territories.Values, LoadSaveManager.LoadTerritoryData());
        Assert.Equal(m_Match.Map.territoryMetadata.Values, LoadSaveManager.LoadTerritoryLocalData());
        Assert.Equal(m_Match.Map.upgradesList.Values, LoadSaveManager.LoadUpgradeQueue());
        Assert.Equal(m_Match.Events.randomEvents.Select(e => e.event_id), LoadSaveManager.LoadEventData());
        // There is one place for each cause. Only CombatRetreat, at index 2, was given a queue, so
        // the others stay null.
        Assert.Equal([null, null, 2, null], LoadSaveManager.LoadReductionsQueue()!.Select(q => q?.Single().amount));

        static float[] Values(MatchData match) => [.. match.Table.runtimeData.Values.Select(entry => entry.value)];
    }

    [Fact]
    public void AnIndependentReaderFindsTheSameMatch()
    {
        PlayALittle();
        m_Match.Save();

        var save = (SecondOpinion.Bag)SecondOpinion.Read(File.ReadAllBytes(MatchData.SavePath));

        // The names, with their spelling, are part of the file format: renaming a field of
        // globalSave changes what is written and fails here.
        Assert.Equal(
            "saveNewGameData saveInitialData saveUpgradesUnlocked saveEvolutionUpdrades saveUpgradeQueue "
            + "saveReductionData saveEventArray saveRuntimeUnlocked saveTerritoryData saveTerritoryLocalData",
            string.Join(' ', save.Members.Keys));
        // Bought upgrades are stored as indexes: 0 is unlock_growth and 16 is growth_forest_1. The
        // latter is also an evolution choice and so appears in the next array by name.
        Assert.Equal([0, 16], save.Get<int[]>("saveUpgradesUnlocked"));
        Assert.Equal([EUpgrades.growth_forest_1], save.Get<EUpgrades[]>("saveEvolutionUpdrades"));
        Assert.Equal(m_Match.Map.upgradesList.Values, save.Get<Queue<string>[]>("saveUpgradeQueue"));
        // Eight events less the one that PlayALittle removed.
        Assert.Equal(7, save.Get<List<string>>("saveEventArray").Count);
        Assert.Equal(2, save.Get<Queue<SecondOpinion.Bag>[]>("saveReductionData")[2].Single().Get<int>("amount"));
        // Entry 87 is the DNA: 12.5 less the 5 paid for upgrades leaves 7.5. It is looked up in
        // value_hard because the match is hard.
        Assert.Equal(12.5f - 5, save.Get<SecondOpinion.Bag[]>("saveInitialData")[87].Get<float>("value_hard"));
        AssertSameFields(m_Match.Map.territoryMetadata[m_Match.Cells[5]], save, "saveTerritoryLocalData");
        AssertSameFields(m_Match.Map[m_Match.Cells[5]], save, "saveTerritoryData");
    }

    [Fact]
    public void ASaveThatMayNotBeReadIsNamedSoAndOutlivesANewMatch()
    {
        // Where permissions do not bind the user who runs the tests, the file cannot be made
        // unreadable, and the test ends without checking anything.
        if (!FileObstacles.PermissionsApply)
            return;
        m_Match.Save();
        Action readable = FileObstacles.MakeUnreadable(MatchData.SavePath);

        Assert.Equal(Unreadable.NotAllowed, LoadSaveManager.WhyUnreadable());
        LoadSaveManager.StartAfresh();
        LoadSaveManager.DeleteSaves();
        // Restores access, so that the checks below see whether the file outlived the deletion.
        readable();

        // The session that started afresh must not load the old match, yet its file is still there
        // to be offered.
        Assert.False(LoadSaveManager.AreSaveFilesAvailable());
        Assert.True(LoadSaveManager.IsContinueButton());
        Assert.All(m_Host.TakeErrors(), error => Assert.Contains("left as it is", error));
    }

    [Fact]
    public void TheTutorialNeitherSavesNorContinues()
    {
        m_Match.NewGame.SetIsTutorial(true);
        var label = new AssetLabel("data", [new AssetReference<NewGameData>("new-game", () => m_Match.NewGame)]);
        // LoadSaveManager learns that a tutorial is running from the NewGameData registered here,
        // not only from the one handed to SaveData.
        m_Host.Await(UniqueAssetData.Default.LoadData(label));
        m_Match.Save();
        Assert.False(LoadSaveManager.IsContinueButton());
        Assert.Throws<FileNotFoundException>(() => LoadSaveManager.LoadNewGameData());

        // This NewGameData is not a tutorial, so a file is written. The menu may offer it, but the
        // tutorial that is still registered must not load it.
        LoadSaveManager.SaveData(m_Match.Table, m_Match.Upgrades, m_Match.Map, new NewGameData(), m_Match.Events);

        Assert.True(LoadSaveManager.IsContinueButton());
        Assert.False(LoadSaveManager.AreSaveFilesAvailable());
        Assert.Null(LoadSaveManager.LoadMetadata());
    }

    [Theory]
    [MemberData(nameof(Misfits))]
    public void ASaveThatDoesNotFitIsSetAside(string misfit)
    {
        m_Match.Save();
        globalSave save = SerializeUtility.Deserialize<globalSave>(MatchData.SavePath).Value!;
        Damage[misfit](save);
        // Writing the save anew keeps the stream well formed, so it is the content that must be
        // rejected and not the encoding.
        SerializeUtility.Serialize(save, MatchData.SavePath);
        byte[] damaged = File.ReadAllBytes(MatchData.SavePath);

        Assert.False(LoadSaveManager.IsContinueButton());

        Assert.Single(m_Host.TakeErrors());
        // The copy set aside must match the damaged file byte for byte.
        Assert.Equal(damaged, File.ReadAllBytes(MatchData.SavePath + ".damaged-1"));
    }

    [Theory]
    [InlineData("empty", true)]
    [InlineData("byte-order mark", true)]
    [InlineData("folder", false)]
    [InlineData("pipe", false)]
    [InlineData("endless device", false)]
    public void WhatIsNoSaveIsSetAsideAndWhatCannotBeReadIsLeftAlone(string damage, bool setAside)
    {
        m_Match.Save();
        byte[] sound = File.ReadAllBytes(MatchData.SavePath);
        // Frees the path, since a folder, pipe or device cannot be made where a file already
        // stands.
        File.Delete(MatchData.SavePath);
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(MatchData.SavePath, []);
                break;
            case "byte-order mark":
                // The sound save follows the three extra bytes unchanged, so they alone make it
                // unreadable as a save.
                File.WriteAllBytes(MatchData.SavePath, [0xEF, 0xBB, 0xBF, .. sound]);
                break;
            default:
                FileObstacles.Make(damage, MatchData.SavePath);
                break;
        }

        Assert.False(LoadSaveManager.IsContinueButton());

        string said = Assert.Single(m_Host.TakeErrors());
        Assert.Equal(setAside, File.Exists(MatchData.SavePath + ".damaged-1"));
        // Path.Exists also sees folders, for which File.Exists would answer false.
        Assert.Equal(setAside, !Path.Exists(MatchData.SavePath));
        Assert.Contains(setAside ? "set aside" : "left as it is", said);
    }

    [Fact]
    public void SavesOfAnotherIslandAreSetAsideAndNoneIsLost()
    {
        // A grid of 2 by 4 has as many cells as 4 by 2, so comparing counts would not be enough.
        // The match's own grid comes last and must be accepted.
        foreach (int2 grid in new[] { new(2, 4), new(8, 5), MatchData.Grid })
        {
            // Each pass has to save again, because the file of the pass before was moved away.
            m_Match.Save();
            LoadSaveManager.RequireGrid(grid);
            Assert.Equal(grid == MatchData.Grid, LoadSaveManager.AreSaveFilesAvailable());
        }

        Assert.Equal(2, m_Host.TakeErrors().Count);
        // Two files under different numbers show that the second did not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(m_Host.UserDirectory, "*.damaged-*").Length);
    }

    [Fact]
    public void TruncatedAndBitFlippedSavesAreContinuedOrSetAside()
    {
        PlayALittle();
        m_Match.Save();
        foreach (byte[] damaged in Fuzz.Variants(File.ReadAllBytes(MatchData.SavePath), count: 600))
        {
            File.WriteAllBytes(MatchData.SavePath, damaged);
            // Building a match loads the file. No variant may make this throw, whether it is
            // accepted or set aside.
            _ = new MatchData();
            bool setAside = File.Exists(MatchData.SavePath + ".damaged-1");
            Assert.Equal(setAside ? 1 : 0, m_Host.TakeErrors().Count);
            Assert.Equal(!setAside, LoadSaveManager.IsContinueButton());
            // Clears the way for the next variant, which would otherwise find the old file and
            // count as set aside. Deleting a file that is not there does nothing.
            File.Delete(MatchData.SavePath + ".damaged-1");
        }
    }

    private static void AssertSameFields<T>(T record, SecondOpinion.Bag save, string member)
    {
        var fields = typeof(T).GetFields();
        var stored = save.Get<SecondOpinion.Bag[]>(member)[5].Members;
        // The stored members must follow the order of the declared fields, so moving a field in
        // the type fails here.
        Assert.Equal(fields.Select(field => field.Name), StoredOrder(member));
        Assert.All(
            fields.Where(field => stored[field.Name] is not SecondOpinion.Bag),
            field => Assert.Equal(field.GetValue(record), stored[field.Name]));
    }

    // The formatter hands members over as it resolves them, so their order in the file is read separately.
    private static IEnumerable<string> StoredOrder(string member)
    {
        using FileStream file = File.OpenRead(MatchData.SavePath);
        var records = (SZArrayRecord<SerializationRecord>)NrbfDecoder.DecodeClassRecord(file).GetRawValue(member)!;
        // The first record is enough, since all elements are of one type and share its member
        // names.
        return ((ClassRecord)records.GetArray()[0]!).MemberNames;
    }

    private void PlayALittle()
    {
        // Set before buying, because the price of the upgrades is taken from it.
        m_Match.Table.total_dna = 12.5f;
        m_Match.Buy("unlock_growth", "growth_forest_1");
        (m_Match.NewGame.speciesEvo[0], m_Match.NewGame.evolutionStage) = (4, EvolutionStage.Generic);
        m_Match.Events.randomEvents.Remove(m_Match.Events.randomEvents.ElementAt(2));
        m_Match.History.SetReductionQueue(new([new() { amount = 2 }]), EDominanceReductionCause.CombatRetreat);
        m_Match.History.Invoke();

        int3 key = m_Match.Cells[5];
        // The with expression makes a changed copy, which has to be stored back under its key.
        // Cell 5 is the one that the field-by-field checks look at.
        m_Match.Map.territoryMetadata[key] = m_Match.Map.territoryMetadata[key] with { intelligence_rate = 22.5f };
        m_Match.Map[key] = m_Match.Map[key] with
        {
            centerCoords = new Vector3(1, 2, 3),
            occupationStatus = OcuppationStatus.SETTLED,
            nonSentientPopulation = 3210f,
            movingOrigin = m_Match.Cells[6],
            isCoolingDown = true,
            fighterCooldown = 4,
        };
    }
}
