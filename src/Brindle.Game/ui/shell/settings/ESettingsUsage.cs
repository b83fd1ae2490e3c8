namespace Brindle.UI.Shell;

/// <summary>Where the settings were opened from.</summary>
public enum ESettingsUsage
{
    MainMenu,
    Gameplay,
}
