/*
 * Reads a set of stored files from release 1.0.0 with the present code: the match, the species
 * record, the settings and the account. The constructor copies them into the host's user directory
 * before any test reads them, so the fixtures themselves are never changed. The expected values
 * are fixed by those files, so a failure here means that the reading code no longer understands
 * them.
 */
using Brindle.Cloud;
using static Brindle.Data.DifficultyLevel;

namespace Brindle.Tests.Game.Data;

/// <summary>Files written by a released build, which every later build must read as it left them.</summary>
public sealed class ReleasedFilesTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public ReleasedFilesTests()
    {
        // The fixtures are taken from beside the test assembly, so they must be copied there by
        // the build. File.Copy throws if the host has already made a file of the same name.
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "1.0.0")))
            File.Copy(file, Path.Combine(m_Host.UserDirectory, Path.GetFileName(file)));
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheMatchOfTheFirstReleaseContinues()
    {
        newgamedataSave species = LoadSaveManager.LoadNewGameData();
        Assert.Equal((MEDIUM, EvolutionStage.Lizard), (species.difficulty, species.evolutionStage));
        // No evolution had been chosen yet, so all four slots hold -1.
        Assert.Equal([-1, -1, -1, -1], species.speciesEvo);
        Assert.Equal(1245, UserFiles.StoredMark());

        TerritoryData[] island = LoadSaveManager.LoadTerritoryData()!;
        Assert.Equal(40, island.Length);
        Assert.Equal((Biome.TUNDRA, Terrain.FOREST, 6642), (island[0].biomeType, island[0].terrainType,
            island[0].populationLimit));
        Assert.Equal(7, island.Count(territory => territory.occupationStatus != OcuppationStatus.UNKNOWN));
        Assert.Equal(8, LoadSaveManager.LoadEventData()!.Count);
        LoadSaveManager.LoadUpgradeData(out int[] bought, out bool[] flags, out _);
        // The flags are stored in full length even when nothing has been bought.
        Assert.Equal((0, 104), (bought.Length, flags.Length));
    }

    [Fact]
    public void TheSpeciesRecordOfTheFirstReleaseIsRead()
    {
        // The record is kept in static state, so Init has to run after the files are in place and
        // before GetData is read.
        UnlockedSpeciesData.Init();
        Dictionary<(int, int, int), DifficultyLevel> expected = new()
        {
            [(2, -1, 1)] = MEDIUM,
            [(2, 1, 2)] = MEDIUM,
            [(2, 1, 3)] = MEDIUM,
            [(2, 1, 4)] = MEDIUM,
            [(0, -1, 1)] = HARD,
            [(0, 2, 2)] = HARD,
            [(0, 2, 3)] = HARD,
            [(1, -1, 1)] = EASY,
            [(1, 0, 2)] = EASY,
        };
        // Dictionaries are compared by key, so the order of the entries in the file does not
        // matter.
        Assert.Equal(expected, UnlockedSpeciesData.GetData);
    }

    [Fact]
    public void TheSettingsOfTheFirstReleaseAreRead()
    {
        Assert.Equal(
            (40, 75, EGraphicsQualityProfile.High, false),
            (GameSettings.MusicVolume, GameSettings.SoundEffectVolume, GameSettings.GraphicsQuality,
                GameSettings.AllowHints));
        // The keys are written out here because they are part of the stored file: renaming one in
        // the game would lose the player's choice.
        Assert.Equal("FI", Preferences.GetString("LANG_PREF_KEY"));
        Assert.Equal(1, Preferences.GetInt("tutorial_status"));
    }

    [Fact]
    public void TheAccountOfTheFirstReleaseIsSignedIn()
    {
        // Opened on the copied directory and never asked to sign in, so the current user can only
        // come from the stored files.
        using var cloud = new CloudBackEnd(new CloudOptions { Directory = m_Host.UserDirectory, Warn = _ => { } });
        Assert.Equal("4fac065f8b14ec57236b973edbda", cloud.Accounts.CurrentUser?.UserId);
        var profile = (IReadOnlyDictionary<string, object?>?)AsyncContextExt.RunAsync(() =>
            cloud.Functions.Call(FunctionNames.AskForUserInfo, new Dictionary<string, object?>()));
        // The profile holds plain objects, and boxed numbers are equal only if their types match,
        // so the coins must come back as a long; an int 0 would fail.
        Assert.Equal(
            ("Gale29", "22-1-1", 0L),
            (profile?[ProfileKeys.NickName], profile?[ProfileKeys.Icon], profile?[ProfileKeys.Coins]));
    }
}
