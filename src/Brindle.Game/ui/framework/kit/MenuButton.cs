namespace Brindle.UI.FasterUI;

/// <summary>A button with a tap sound and no looks of its own.</summary>
public sealed class MenuButton : SingleTouchButton
{
    protected override void Awake() => AudioDispatcher.Register(AudioEvent.ButtonTap);

    protected override void OnDestroy() => AudioDispatcher.Unregister(AudioEvent.ButtonTap);

    // Any other button that was destroyed has taken the clip with it.
    protected override void PlayTap() => AudioDispatcher.RegisterAndDispatch(AudioEvent.ButtonTap);
}
