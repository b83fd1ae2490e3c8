/*
 * Colours a button's background and ink by the look in visualState, through ButtonData.
 * SetVisualState applies a look at once, while the pointer events blend the background over
 * Looks.TransitionTime. Both stop m_Animation first, so that two writers do not compete for the
 * colours. Disabling the button ends the blend and puts the template's colours back.
 */
namespace Brindle.UI.FasterUI;

/// <summary>The game's button: it has three looks and blends to a pressed colour under the pointer.</summary>
public sealed class CustomEvoButton : SingleTouchButton
{
    private Routine? m_Animation;

    public required CustomEvoButtonData ButtonData { get; init; }

    /// <summary>The colours of its looks; those of the data asset unless the template gives others.</summary>
    public UniqueButtonData Looks
    {
        get => field ??= UniqueAssetData.Default.RequireAsset<UniqueButtonData>();
        init;
    }

    public bool isInit { get; private set; }

    public EEvoButtonState visualState { get; private set; }

    private EvoButtonStateData Look => Looks.data[visualState];

    public void Init()
    {
        ButtonData.Setup();
        isInit = true;
    }

    /// <summary>Takes a look at once.</summary>
    public void SetVisualState(EEvoButtonState state)
    {
        // A blend still running would go on writing the old look's end colour over the new one.
        m_Animation?.Stop();
        visualState = state;
        ButtonData.SetBackgroundColor(Look.defaultColor);
        ButtonData.SetInkColor(Look.inkColor);
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (IsUsable)
            BlendTo(Look.pressedColor);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        // This does not depend on IsUsable, so a button that became unusable under the pointer
        // still loses its pressed colour.
        BlendTo(Look.defaultColor);
    }

    protected override void Awake() => Init();

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllRoutines();
        ButtonData.ResetBackground();
    }

    protected override void PlayTap() => AudioDispatcher.RegisterAndDispatch(AudioEvent.ButtonTap);

    private void BlendTo(Color end)
    {
        m_Animation?.Stop();
        // Starting from the colour now on screen lets a pointer that leaves halfway turn the blend
        // back without a jump.
        Color start = ButtonData.BackgroundColor;
        m_Animation = StartRoutine(Curve.Linear.Steps(Looks.TransitionTime, progress =>
        {
            ButtonData.SetBackgroundColor(Color.Lerp(start, end, progress));
            ButtonData.SetInkColor(Look.inkColor);
        }));
    }
}
