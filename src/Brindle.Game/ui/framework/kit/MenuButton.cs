namespace Brindle.UI.FasterUI;

/// <summary>A button with a tap sound and no looks of its own.</summary>
public sealed class MenuButton : SingleTouchButton
{
    protected override void Awake() => AudioDispatcher.Register(AudioEvent.ButtonTap);

    protected override void OnDestroy() => AudioDispatcher.Unregister(AudioEvent.ButtonTap);

    protected override void PlayTap() => AudioDispatcher.Dispatch(AudioEvent.ButtonTap);
}
