namespace Brindle.Tutorial;

/// <summary>A panel that swallows all input but a click on its one input area.</summary>
public abstract class BlockingPanel : FasterUIView
{
    /// <summary>Runs on a click on the input area; a hide drops it.</summary>
    public Action? onCloseCallback;

    public required Button m_BtnResponse;

    public void SetInput(Vector2 ssPosNormalized, Vector2 ssSizeNormalized, bool centerPivot = true) =>
        m_BtnResponse.GetRect().PutAt(ssPosNormalized, ssSizeNormalized, centerPivot);

    protected override void Awake()
    {
        base.Awake();
        m_BtnResponse.Clicked += CallbackWrapper;
    }

    protected override void OnViewBeforeDisappear() => onCloseCallback = null;

    private void CallbackWrapper() => onCloseCallback?.Invoke();
}
