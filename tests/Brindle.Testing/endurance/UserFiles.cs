namespace Brindle.Testing;

/// <summary>The files in which the game keeps what a player would be sorry to lose.</summary>
public static class UserFiles
{
    public static string Save => Path.Combine(App.UserDirectory, "game_global_save.sav");

    public static string Species => Path.Combine(App.UserDirectory, "unlocked_species.sav");

    public static string Settings => Path.Combine(App.UserDirectory, Preferences.FileName);

    public static string[] All => [Save, Species, Settings];

    /// <summary>Writes all three, each a little different for every mark.</summary>
    public static void Store(MatchDriver match, int mark)
    {
        match.Table.current_year = mark;
        match.Rules.SaveMatch();
        UnlockedSpeciesData.TrySavingNewRecord([mark % 7, mark % 3, 0, 0], DifficultyLevel.MEDIUM);
        (GameSettings.MusicVolume, GameSettings.SoundEffectVolume) = (mark % 100, 80);
        (GameSettings.GraphicsQuality, GameSettings.AllowHints) = (EGraphicsQualityProfile.High, true);
        Preferences.Flush();
    }

    /// <summary>The mark in the saved match.</summary>
    public static int StoredMark()
    {
        var table = new Metadata_InitialData();
        table.Init();
        table.InitRuntimeData(DifficultyLevel.EASY);
        return (int)table.current_year;
    }
}
