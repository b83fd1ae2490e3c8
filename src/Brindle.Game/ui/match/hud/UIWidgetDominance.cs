namespace Brindle.UI.Match;

/// <summary>The dominance gauge, which pulses for as long as dominance is low.</summary>
public sealed class UIWidgetDominance : TableWidget, ITutorialAccess
{
    private const float LowShare = 0.3f;
    private const float HalfPulseSeconds = 1f;

    public required Image dominanceBar;
    public required Color defaultColor, lowColor;

    private bool m_IsLow;
    private float m_PulseTime;

    public Component? GetTutorialViewElement(string key) =>
        key == TutorialString.TUTORIAL_WIDGET_DOMINANCE ? dominanceBar : null;

    protected override void Refresh(Metadata_InitialData table)
    {
        float share = table.dominance_starting_amount / FullGauge;
        (dominanceBar.FillAmount, m_IsLow) = (share, share < LowShare);
    }

    // Not a routine, which would be lost whenever the widget is put away.
    protected override void Update()
    {
        if (!m_IsLow && m_PulseTime == 0f)
            return;
        m_PulseTime += Clock.DeltaTime;
        if (m_PulseTime >= 2f * HalfPulseSeconds)
            m_PulseTime = 0f;
        float phase = m_PulseTime / HalfPulseSeconds;
        float alarm = phase < 1f ? Tween.EaseOut.Evaluate(phase) : 1f - Tween.EaseIn.Evaluate(phase - 1f);
        dominanceBar.Color = Color.Lerp(defaultColor, lowColor, alarm);
    }
}
