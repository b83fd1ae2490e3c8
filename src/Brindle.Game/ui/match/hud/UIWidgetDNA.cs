namespace Brindle.UI.Match;

/// <summary>The DNA in hand, which pulses as more is earned.</summary>
public sealed class UIWidgetDNA : TableWidget
{
    public required Figure dnaText;
    public required Pulse pulse;

    public override void Init(SimulationDataObject simulationData)
    {
        base.Init(simulationData);
        Listen<UIShowDNAAmount>(_ =>
        {
            Invoke();
            pulse.Play();
        });
    }

    protected override void Refresh(Metadata_InitialData table) => dnaText.Show("{0}", table.total_dna);

    // DNA is spent between two refreshes, and the player looks here to see what is left.
    protected override void LateUpdate() => Invoke();
}
