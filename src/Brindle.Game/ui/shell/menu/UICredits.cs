namespace Brindle.UI.Shell;

/// <summary>The credits, with the game's version.</summary>
public sealed class UICredits : FasterUIView
{
    public required Label gameVersion;

    protected override void OnViewBeforeAppear()
    {
        gameVersion.Text = $"v{App.Version}";
        RegisterPanel<UIWidgetBack>();
    }
}
