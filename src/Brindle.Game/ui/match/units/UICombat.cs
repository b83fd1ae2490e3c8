namespace Brindle.UI.Match;

/// <summary>A bare panel that hands out alphas and dens for nothing. No screen leads to it.</summary>
public sealed class UICombat : FasterUIView
{
    public required Label buyFighterText;
    public required Label buyDenText;

    private Metadata_InitialData m_Table = null!;
    private UIWidgetFighters m_FightersWidget = null!;
    private UIWidgetDens m_DensWidget = null!;
    private int m_FightersBought, m_DensBought;

    public bool IsInit { get; private set; }

    public void Init(SimulationDataObject simulationData)
    {
        if (!IsInit)
        {
            m_Table = simulationData.GetData();
            (m_FightersWidget, m_DensWidget) = (RegisterPanel<UIWidgetFighters>(), RegisterPanel<UIWidgetDens>());
            RegisterPanel<UIWidgetDNA>();
            IsInit = true;
        }

        (m_FightersBought, m_DensBought) = (0, 0);
        HandleView();
    }

    public void BuyFighter()
    {
        if (UnitCounts.TryAddFighter(m_Table))
            m_FightersBought++;
        HandleView();
    }

    public void BuyDen()
    {
        if (UnitCounts.TryAddDen(m_Table))
            m_DensBought++;
        HandleView();
    }

    public void Close() => DismissThenReveal();

    private static string Offer(string unit, float owned, float most, float baseCost) => owned < most
        ? $"Buy {Figure.General(owned + 1f)}nth {unit} for {Figure.General((owned + 1f) * baseCost)}"
        : $"Can't buy more {unit}s";

    private void HandleView()
    {
        buyFighterText.Text = Offer("fighter", m_Table.fighters, m_Table.max_fighters, m_Table.fighter_base_cost);
        buyDenText.Text = Offer("den", m_Table.dens, m_Table.max_dens, m_Table.den_base_cost);
        m_FightersWidget.UpdateCount(m_FightersBought);
        m_DensWidget.UpdateCount(m_DensBought);
    }
}
