/*
 * Fills the gauge with the table's resistances as a share of the full gauge, and sorts that share
 * into three bands that colour the emblem. Refresh sets the fill at once but calls ChangeBand only
 * when the band differs, and ChangeBand then fades the emblem to the new colour. OnEnable paints
 * the current band's colour directly, with no fade.
 */
namespace Brindle.UI.Match;

/// <summary>The resistance gauge, whose emblem changes colour with three bands.</summary>
public sealed class UIWidgetResistance : TableWidget, ITutorialAccess
{
    private const float LowShare = 0.3f, HighShare = 0.7f;
    private const float ColorSeconds = 0.5f;

    public required Graphic m_RTWidget;
    public required Image resistanceBase;
    public required Image progress;
    public required Color FullResistanceBaseColor, HalfResistanceBaseColor, EmptyResistanceBaseColor;

    private Routine? m_ChangeColorAnimation;

    public enum EResistanceState
    {
        High,
        Medium,
        Low,
    }

    public EResistanceState state { get; private set; }

    private Color BandColor => state switch
    {
        EResistanceState.Low => EmptyResistanceBaseColor,
        EResistanceState.Medium => HalfResistanceBaseColor,
        _ => FullResistanceBaseColor,
    };

    public Component? GetTutorialViewElement(string key) =>
        key == TutorialString.TUTORIAL_WIDGET_RESISTANCE ? m_RTWidget : null;

    protected override void Refresh(Metadata_InitialData table)
    {
        float share = table.resistances / FullGauge;
        progress.FillAmount = share;
        // A share of exactly 0.3 or 0.7 fits none of the three ranges and keeps the current band:
        // 0.29 gives Low, 0.3 then leaves it Low, and 0.31 gives Medium.
        EResistanceState band = share switch
        {
            < LowShare => EResistanceState.Low,
            > LowShare and < HighShare => EResistanceState.Medium,
            > HighShare => EResistanceState.High,
            _ => state,
        };
        if (band != state)
            ChangeBand(band);
    }

    // The band may have changed while the widget was put away.
    protected override void OnEnable() => resistanceBase.Color = BandColor;

    private void ChangeBand(EResistanceState band)
    {
        // Set before the fade starts, since each step reads BandColor through it.
        state = band;
        Color start = resistanceBase.Color;
        m_ChangeColorAnimation?.Stop();
        m_ChangeColorAnimation = StartRoutine(Tween.EaseOut.Steps(
            ColorSeconds, eased => resistanceBase.Color = Color.Lerp(start, BandColor, eased)));
    }
}
