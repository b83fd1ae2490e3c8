/*
 * Shows the table's current year in a localized format and follows the speed events: a pause dims
 * the label to 0.7 alpha, and any other speed restores it to 1.
 */
namespace Brindle.UI.Match;

/// <summary>The age of the match, dimmed while it is paused.</summary>
public sealed class UIWidgetYears : TableWidget
{
    private const float PausedAlpha = 0.7f;

    public required Figure yearsText;

    private string m_Format = "";
    private bool m_IsPaused;

    public override void OnViewCreated()
    {
        m_Format = Texts.Get("ui_million_years");
        Listen<SimulationSpeedChangedEvent>(change =>
        {
            m_IsPaused = change.simulationSpeed == ESimulationSpeed.Paused;
            yearsText.Label.Color = yearsText.Label.Color.WithAlpha(m_IsPaused ? PausedAlpha : 1f);
        });
    }

    protected override void Refresh(Metadata_InitialData table)
    {
        // While paused, the last year shown stays in place.
        if (!m_IsPaused)
            yearsText.Show(m_Format, table.current_year);
    }
}
