namespace Brindle.Data;

/// <summary>
/// Keeps one running match on disk. Saves and deletions take effect in the order they were asked for, and a file that
/// cannot be continued is set aside and counts as none. A file that cannot be read now is never deleted. Each reader
/// hands out a fresh copy. Main thread only.
/// </summary>
public static class LoadSaveManager
{
    private const string SaveFile = "game_global_save.sav";

    private static Task s_LastWrite = Task.CompletedTask;

    // Kept, since the HUD asks on every refresh.
    private static WriteHealth? s_Health;

    // The player began a new match over a saved one that could not be read: the saved one stays until the new match
    // first saves over it, and is not continued meanwhile even if it becomes readable.
    private static bool s_PassedOver;

    private static StoredState s_LastRead = StoredState.Missing;

    static LoadSaveManager() => ProcessState.OnReset(() =>
        (s_LastWrite, s_Health, s_PassedOver, s_LastRead) = (Task.CompletedTask, null, false, StoredState.Missing));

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
        s_PassedOver = false;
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

    /// <summary>Why a saved match that is there cannot be read now; none when it can, or there is none.</summary>
    public static Unreadable? WhyUnreadable() => Read() is null && s_LastRead == StoredState.LeftAlone
        ? StoredFile.WhyUnreadable(FilePath) ?? Unreadable.Failing
        : null;

    /// <summary>Whether the saved match still cannot be read, asked without reading it or logging.</summary>
    public static bool IsStillUnreadable => StoredFile.WhyUnreadable(FilePath) is not null;

    /// <summary>
    /// Clears the way for a new match. A saved match that cannot be read now is not deleted: the new match's first
    /// save replaces it, and until then it is not continued.
    /// </summary>
    public static void StartAfresh()
    {
        if (WhyUnreadable() is { } why)
        {
            Log.Info($"{FilePath} cannot be read ({why}), so it stays until the new match saves over it.");
            s_PassedOver = true;
            return;
        }

        DeleteSaves();
    }

    /// <summary>Continues the saved match, even one passed over for a new match that has not saved yet.</summary>
    public static void Resume() => s_PassedOver = false;

    /// <summary>Deletes the saved match, but not one passed over for a new match while it was unreadable.</summary>
    public static void DeleteSaves()
    {
        FinishWriting();
        if (!s_PassedOver)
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

    private static globalSave? Load() => IsTutorial || s_PassedOver ? null : Read();

    private static globalSave? Read()
    {
        FinishWriting();
        (globalSave? save, s_LastRead) = SerializeUtility.ReadKept<globalSave>(FilePath, MatchSaveCheck.Verify);
        return save;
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
