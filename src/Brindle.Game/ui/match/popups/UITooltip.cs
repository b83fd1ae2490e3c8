namespace Brindle.UI.Match;

/// <summary>A short explanation that closes by itself.</summary>
public sealed class UITooltip : HudView
{
    public required Label message;
    public required RectTransform contentRectTransform;
    public float autoHideTime = 3f;

    /// <summary>Sets the text and lays the box over a target.</summary>
    public void Setup(string content, RectTransform targetRect)
    {
        message.Text = content;
        (contentRectTransform.AnchorMin, contentRectTransform.AnchorMax) = (targetRect.AnchorMin, targetRect.AnchorMax);
        (contentRectTransform.Pivot, contentRectTransform.Size) = (targetRect.Pivot, targetRect.Size);
        contentRectTransform.Position = targetRect.Position;
    }

    public void Close() => Dismiss();

    protected override void Awake()
    {
        base.Awake();
        Listen<UIHint.CloseUIHint>(_ => Close());
    }

    // Each showing starts a timer of its own, and none is stopped: one shown again soon closes with the first.
    protected override void OnViewAfterAppear() => navController.StartRoutine(HideLater());

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(autoHideTime);
        Close();
    }
}
