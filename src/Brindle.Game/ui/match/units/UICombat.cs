/*
 * Gives out units through Purchases and shows the next offer and the number given. Init has to run
 * before either buying method, as it fills the table, purchases and widgets that they use.
 * HandleView redraws texts and counts after each attempt, whether or not it succeeded.
 */
namespace Brindle.UI.Match;

/// <summary>A bare panel that hands out alphas and dens for nothing. No screen leads to it.</summary>
public sealed class UICombat : FasterUIView
{
    public required Label buyFighterText;
    public required Label buyDenText;

    private Metadata_InitialData m_Table = null!;
    private Purchases m_Purchases = null!;
    private UIWidgetFighters m_FightersWidget = null!;
    private UIWidgetDens m_DensWidget = null!;
    private int m_FightersBought, m_DensBought;

    public bool IsInit { get; private set; }

    public void Init(SimulationDataObject simulationData)
    {
        // A second Init keeps the table and purchases of the first, whatever data it is given, and
        // starts the counts again from zero.
        if (!IsInit)
        {
            (m_Table, m_Purchases) = (simulationData.GetData(), new Purchases(simulationData));
            (m_FightersWidget, m_DensWidget) = (RegisterPanel<UIWidgetFighters>(), RegisterPanel<UIWidgetDens>());
            RegisterPanel<UIWidgetDNA>();
            IsInit = true;
        }

        (m_FightersBought, m_DensBought) = (0, 0);
        HandleView();
    }

    public void BuyFighter()
    {
        if (m_Purchases.TryGiveUnit(UnitKind.Fighter) == PurchaseOutcome.Bought)
            m_FightersBought++;
        HandleView();
    }

    public void BuyDen()
    {
        if (m_Purchases.TryGiveUnit(UnitKind.Den) == PurchaseOutcome.Bought)
            m_DensBought++;
        HandleView();
    }

    public void Close() => DismissThenReveal();

    /// <summary>
    /// With 2 owned the offer names number 3; a null price means that no more can be had.
    /// </summary>
    private static string Offer(string unit, float owned, float? price) => price is { } dna
        ? $"Buy {Figure.General(owned + 1f)}nth {unit} for {Figure.General(dna)}"
        : $"Can't buy more {unit}s";

    private void HandleView()
    {
        buyFighterText.Text = Offer("fighter", m_Table.fighters, m_Purchases.PriceOf(UnitKind.Fighter));
        buyDenText.Text = Offer("den", m_Table.dens, m_Purchases.PriceOf(UnitKind.Den));
        // The widgets count what was given since the last Init, while the offers above go by the
        // table's totals.
        m_FightersWidget.UpdateCount(m_FightersBought);
        m_DensWidget.UpdateCount(m_DensBought);
    }
}
