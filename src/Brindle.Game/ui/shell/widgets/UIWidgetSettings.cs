namespace Brindle.UI.Shell;

/// <summary>The button that opens the settings, first clearing a match's hint and retreat arrow away.</summary>
public sealed class UIWidgetSettings : UIWidgetSettingsMenu
{
    public override void OnClick()
    {
        if (Status == ViewStatus.ANIMATING)
            return;
        EventBuffer.Dispatch<UIHint.CloseUIHint>();
        EventBuffer.Dispatch<StopRetreatArrow>();
        base.OnClick();
    }
}
