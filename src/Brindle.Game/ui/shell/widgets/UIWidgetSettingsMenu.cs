namespace Brindle.UI.Shell;

/// <summary>A button that opens the settings and does nothing else.</summary>
public class UIWidgetSettingsMenu : FasterUIView
{
    public ESettingsUsage usage;

    public void Setup(ESettingsUsage settingsUsage) => usage = settingsUsage;

    public virtual void OnClick() => navController.ShowDialog<UISettings>()?.Setup(usage);
}
