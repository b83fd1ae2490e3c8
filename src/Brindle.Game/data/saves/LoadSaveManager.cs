namespace Brindle.Data;

/// <summary>
/// Keeps one running match on disk. Saves and deletions take effect in the order they were asked for, and a file that
/// cannot be continued is set aside and counts as none. Each reader hands out a fresh copy. Main thread only.
/// </summary>
public static class LoadSaveManager
{
    private const string SaveFile = "game_global_save.sav";

    private static Task s_LastWrite = Task.CompletedTask;

    // Kept, since the HUD asks on every refresh.
    private static WriteHealth? s_Health;

    static LoadSaveManager() => ProcessState.OnReset(() => (s_LastWrite, s_Health) = (Task.CompletedTask, null));

    private static string FilePath => Path.Combine(App.UserDirectory, SaveFile);

    private static WriteHealth Health => s_Health ??= SerializeUtility.HealthOf(FilePath);

    private static bool IsTutorial => UniqueAssetData.Default.GetAsset<NewGameData>() is { IsTutorial: true };

    /// <summary>Copies the match now and writes it in the background. The tutorial is never saved.</summary>
    public static void SaveData(
        Metadata_InitialData game_metadata,
        Metadata_UpgradeData upgrade_data,
        RegionMapSystem regionMap,
        NewGameData newgameData,
        Metadata_EventData eventData)
    {
        if (newgameData.IsTutorial)
            return;
        WriteInTurn(MatchSnapshot.Take(game_metadata, upgrade_data, regionMap, newgameData, eventData), FilePath);
        App.AboutToQuit -= TellIfUnsaved;
        App.AboutToQuit += TellIfUnsaved;
    }

    /// <summary>Whether the last save to have ended failed; one still being written does not count yet.</summary>
    public static bool LastSaveFailed => Health.IsFailing;

    /// <summary>Whether the last save failed, once every save asked for has ended.</summary>
    public static bool IsSaveFailing
    {
        get
        {
            FinishWriting();
            return Health.IsFailing;
        }
    }

    /// <summary>Whether the match being set up continues a saved one.</summary>
    public static bool AreSaveFilesAvailable() => Load() is not null;

    /// <summary>Whether there is a saved match, even if the last match played was the tutorial.</summary>
    public static bool IsContinueButton() => Read() is not null;

    public static void DeleteSaves()
    {
        FinishWriting();
        SerializeUtility.PurgeFile(FilePath);
    }

    /// <summary>Sets aside a save made on an island of another size. Call it before anything is restored.</summary>
    public static void RequireGrid(int2 gridSize)
    {
        if (Load() is { } save && MatchSaveCheck.GridOf(save) != gridSize)
            SerializeUtility.SetAside(FilePath, "It was saved on an island of another size.");
    }

    /// <exception cref="FileNotFoundException">There is no saved match.</exception>
    public static newgamedataSave LoadNewGameData() =>
        Read()?.saveNewGameData ?? throw new FileNotFoundException("There is no saved match.", FilePath);

    public static InitialData[]? LoadMetadata() => Load()?.saveInitialData;

    /// <summary>Gives three empty arrays when no match is continued.</summary>
    public static void LoadUpgradeData(out int[] unlockedOut, out bool[] runtimeLoad, out EUpgrades[] evoUpgradesOut)
    {
        globalSave save = Load() ?? new globalSave();
        unlockedOut = save.saveUpgradesUnlocked;
        runtimeLoad = save.saveRuntimeUnlocked;
        evoUpgradesOut = save.saveEvolutionUpdrades;
    }

    public static Queue<string>[]? LoadUpgradeQueue() => Load()?.saveUpgradeQueue;

    public static Queue<DominanceReductionData>?[]? LoadReductionsQueue() => Load()?.saveReductionData;

    public static List<string>? LoadEventData() => Load()?.saveEventArray;

    public static TerritoryData[]? LoadTerritoryData() => Load()?.saveTerritoryData;

    public static Metadata_LocalTerritoryData[]? LoadTerritoryLocalData() => Load()?.saveTerritoryLocalData;

    private static globalSave? Load() => IsTutorial ? null : Read();

    private static globalSave? Read()
    {
        FinishWriting();
        return SerializeUtility.ReadOrSetAside<globalSave>(FilePath, MatchSaveCheck.Verify);
    }

    private static void WriteInTurn(globalSave save, string path)
    {
        App.Quitting -= FinishWriting;
        App.Quitting += FinishWriting;
        Task previous = s_LastWrite;
        s_LastWrite = Job.Run(() =>
        {
#pragma warning disable RS0030 // A worker, not the game, waits here: writes land in the order they were made.
            previous.Wait();
#pragma warning restore RS0030
            SerializeUtility.Serialize(save, path);
            return true;
        });
    }

#pragma warning disable RS0030 // Reading the save, and quitting, must wait for the last write to land.
    private static void FinishWriting() => s_LastWrite.Wait();
#pragma warning restore RS0030

    // Nothing saves at quit, so the play since a save that failed is gone, and the player should know.
    private static void TellIfUnsaved()
    {
        if (IsSaveFailing)
            App.Tell(Texts.Get("save_failed_quit"));
    }
}
