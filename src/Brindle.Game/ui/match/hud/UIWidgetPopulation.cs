/*
 * Draws two gauges from the match's table: the global population, and the sentient territories out
 * of all cells of the map. Awake records how full the bars start and subscribes to two events,
 * Init takes the territory counts, and each Refresh redraws texts and bars. The events recolour
 * the population figure and publish a marker for lost dominance next to it.
 */
namespace Brindle.UI.Match;

/// <summary>The population against all that the island can hold, and the sentient territories against all.</summary>
public sealed class UIWidgetPopulation : TableWidget, ITutorialAccess
{
    private static readonly Vector3 s_PenaltyMarkerOffset = new(-70f, -80f, 0f);

    public required Image nonSentientBar;
    public required Figure nonSentientTextTotal;
    public required Figure nonSentientTextCurrent;
    public required Image sentientBar;
    public required Figure sentientText;
    public required Pulse sentientPulse;

    /// <summary>The colours of the population while it grows well, is about to cost dominance, and does.</summary>
    public required Color healthyColor, warningColor, penaltyColor;

    /// <summary>
    /// The fills that the bars have in Awake serve as their empty positions. With an offset of 0.2,
    /// a half-full gauge is drawn at 0.2 + 0.5 * 0.8 = 0.6.
    /// </summary>
    private float m_NonSentientBarOffset, m_SentientBarOffset;
    private int m_TotalTerritories, m_SentientTerritories;

    public override void Init(SimulationDataObject simulationData)
    {
        // Both counts must be set before base.Init, which refreshes at once: the total is a
        // divisor there, and an outdated sentient count would set off a pulse.
        m_TotalTerritories = Map.Cells.Length;
        m_SentientTerritories = (int)simulationData.GetData().total_sentient_territories;
        base.Init(simulationData);
    }

    public Component? GetTutorialViewElement(string key) => key switch
    {
        TutorialString.TUTORIAL_WIDGET_POPULATION_SENTIENT => sentientBar,
        TutorialString.TUTORIAL_WIDGET_POPULATION_NONSENTIENT => nonSentientBar,
        _ => null,
    };

    protected override void Awake()
    {
        base.Awake();
        (m_NonSentientBarOffset, m_SentientBarOffset) = (nonSentientBar.FillAmount, sentientBar.FillAmount);
        Listen<UIPenalizationColorEvent>(OnChangeColor);
        Listen<UIShowDominancePenalization>(OnShowPenalization);
    }

    protected override void Update()
    {
        if (Keyboard.WasPressed(EditKey.Down))
            sentientPulse.Play();
    }

    protected override void Refresh(Metadata_InitialData table)
    {
        nonSentientTextCurrent.Show("{0}", table.global_population);
        nonSentientTextTotal.Show("/ {0}", table.max_global_population);
        nonSentientBar.FillAmount =
            Scalar.Lerp(m_NonSentientBarOffset, 1f, table.global_population / table.max_global_population);

        float sentient = table.total_sentient_territories;
        sentientText.Show("{0} / {1}", sentient, m_TotalTerritories);
        sentientBar.FillAmount = Scalar.Lerp(m_SentientBarOffset, 1f, sentient / m_TotalTerritories);
        // Compares whole territories, so a change from 3 to 4 pulses, and so does a fall from 4 to
        // 3.
        if ((int)sentient != m_SentientTerritories)
            sentientPulse.Play();
        m_SentientTerritories = (int)sentient;
    }

    private void OnChangeColor(UIPenalizationColorEvent change) =>
        nonSentientTextCurrent.Label.Color = change.dominanceColors switch
        {
            DominanceColors.orange => warningColor,
            DominanceColors.red => penaltyColor,
            _ => healthyColor,
        };

    /// <summary>
    /// The offset is in the label's local space, and TransformPoint turns it into a world position
    /// that follows the label's place and scale.
    /// </summary>
    private void OnShowPenalization(UIShowDominancePenalization penalty) => EventBuffer.Publish(new StatChangedUIEvent
    {
        sourcePosition = nonSentientTextCurrent.Label.Transform.TransformPoint(s_PenaltyMarkerOffset),
        sign = EStatChangedSign.Negative,
        type = EStatChangedType.Dominance,
        amount = penalty.amount,
    });
}
