/*
 * Reads and writes the settings straight through Preferences, holding no copy, so a change shows
 * at the next read. Preferences takes integers here, so the switch and the quality profile are
 * converted on the way in and out. A setting never stored reads as full volume, hints on or medium
 * quality.
 */
namespace Brindle.Data;

/// <summary>The player's settings, kept in the preferences.</summary>
public static class GameSettings
{
    /// <summary>
    /// Stored values are found by these strings; changing one makes its setting fall back to the
    /// default.
    /// </summary>
    private const string SoundEffectVolumeKey = "GameSettings.SoundEffectVolume";
    private const string MusicVolumeKey = "GameSettings.MusicVolume";
    private const string AllowHintsKey = "GameSettings.AllowHints";
    private const string GraphicsQualityKey = "GameSettings.GraphicsQuality";

    private const int FullVolume = 100;
    private const EGraphicsQualityProfile DefaultQuality = EGraphicsQualityProfile.Medium;

    /// <summary>In whole percent.</summary>
    public static int SoundEffectVolume
    {
        get => Preferences.GetInt(SoundEffectVolumeKey, FullVolume);
        set => Preferences.SetInt(SoundEffectVolumeKey, value);
    }

    /// <summary>In whole percent.</summary>
    public static int MusicVolume
    {
        get => Preferences.GetInt(MusicVolumeKey, FullVolume);
        set => Preferences.SetInt(MusicVolumeKey, value);
    }

    public static bool AllowHints
    {
        // Just 1 counts as on; any other stored number reads as off.
        get => Preferences.GetInt(AllowHintsKey, 1) == 1;
        set => Preferences.SetInt(AllowHintsKey, value ? 1 : 0);
    }

    /// <summary>Always one of the three profiles, so that a damaged preference cannot stop a match loading.</summary>
    public static EGraphicsQualityProfile GraphicsQuality
    {
        get
        {
            var stored = (EGraphicsQualityProfile)Preferences.GetInt(GraphicsQualityKey, (int)DefaultQuality);
            // A stored 7 names no profile and reads as Medium; the stored number itself stays
            // until the next set.
            return Enum.IsDefined(stored) ? stored : DefaultQuality;
        }
        set => Preferences.SetInt(GraphicsQualityKey, (int)value);
    }
}
