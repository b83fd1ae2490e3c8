/*
 * Draws the line from a helper to a neighbouring fight and runs marks along it in an endless loop.
 * Setup stores the ends and the looks, then Show starts the routine CShow, which waits, grows the
 * line and moves the marks until Collapse stops it. Speed events use the same pair: a pause
 * collapses the line, a running speed shows it again. A pooled line has to pass through
 * AssetWasRetrievedFromPool before Setup, since Show ignores a line that still counts as shown.
 */
namespace Brindle.Map;

public enum EAssistLineState
{
    Hidden = 0,
    Shown = 1,
}

/// <summary>
/// The line from a helping den or alpha to a fight next door, with marks that travel along it while the clock runs.
/// </summary>
public sealed class CombatAssistLineController : ReusableProp
{
    private const float DelaySeconds = 2f, BaseLandingSeconds = 1f, GrowSeconds = 0.5f;
    private const float DetailMinScale = 1f, DetailMaxScale = 4f;
    private const float NormalPassSeconds = 1.2f, FastPassSeconds = 0.8f, FasterPassSeconds = 0.4f;

    public required LineRenderer lineRenderer;

    /// <summary>The travelling marks.</summary>
    public required Renderer[] details;

    private CombatAssistLineData m_UnitData;
    private Vector3 m_Start, m_End;
    private ESimulationSpeed m_SimulationSpeed;
    /// <summary>
    /// Starts above zero because a paused match leaves the pace as it is, and each pass divides by
    /// this value.
    /// </summary>
    private float m_DetailAnimationTime = NormalPassSeconds;
    private Routine? m_Animation;

    public EAssistLineState lineState { get; private set; }

    private static AnimationCurves Curves => UniqueAssetData.Default.RequireAsset<AnimationCurves>();

    /// <summary>
    /// Reads m_UnitData, so Setup stores that before it asks for a material.
    /// </summary>
    private CombatIconsDataStruct Look =>
        UniqueAssetData.Default.RequireAsset<CombatIconsData>().data[m_UnitData.combatUnit.type];

    /// <summary>Has a line fresh from its pool grow once the combat stage has landed, or later if delayed.</summary>
    public void Setup(Vector3 start, Vector3 end, CombatAssistLineData unitData, bool delay)
    {
        (m_Start, m_End, m_UnitData) = (start, end, unitData);
        (lineRenderer.Material, lineRenderer.Enabled) = (Look.material, false);
        foreach (Renderer detail in details)
            detail.Material = Look.detailMaterial;
        Show(delay, baseDelay: true);
    }

    public void Show(bool delay, bool baseDelay)
    {
        if (lineState == EAssistLineState.Shown)
            return;
        lineState = EAssistLineState.Shown;
        // The waits add up: a delayed Setup gives 2 + 1 = 3 seconds, a plain one 1 second, a
        // resumed match none.
        m_Animation = StartRoutine(CShow((delay ? DelaySeconds : 0f) + (baseDelay ? BaseLandingSeconds : 0f)));
    }

    /// <summary>Collapses the line at once. One that a pause has hidden can still be given back to its pool.</summary>
    public void Hide(bool andRecycle)
    {
        Collapse();
        if (andRecycle && Object.ActiveSelf)
            ReusableAssets.RecycleAsset(this);
    }

    /// <summary>Paces the marks by the speed of the match, from their next pass on.</summary>
    public void SetDetailAnimationTime() => m_DetailAnimationTime = m_SimulationSpeed switch
    {
        ESimulationSpeed.Normal => NormalPassSeconds,
        ESimulationSpeed.Fast => FastPassSeconds,
        ESimulationSpeed.Faster => FasterPassSeconds,
        _ => m_DetailAnimationTime,
    };

    public override void AssetWasRetrievedFromPool()
    {
        base.AssetWasRetrievedFromPool();
        Collapse();
        m_SimulationSpeed = SystemProvider.GetSystem<SimulationSystem>().speed;
        SetDetailAnimationTime();
    }

    protected override void OnEnable() => EventBuffer.Register<SimulationSpeedChangedEvent>(OnSpeedChanged);

    protected override void OnDisable() => EventBuffer.Unregister<SimulationSpeedChangedEvent>(OnSpeedChanged);

    private void OnSpeedChanged(IEvent? payload)
    {
        if (payload is not SimulationSpeedChangedEvent change)
            return;
        m_SimulationSpeed = change.simulationSpeed;
        SetDetailAnimationTime();
        // Between two running speeds Show returns at once, so only the pace changes; after a pause
        // the line grows anew.
        if (change.simulationSpeed == ESimulationSpeed.Paused)
            Collapse();
        else
            Show(delay: false, baseDelay: false);
    }

    /// <summary>
    /// Leaves this object itself active, so that it still hears the event that ends a pause. The
    /// routine has to stop too, or it would switch the line or the marks back on.
    /// </summary>
    private void Collapse()
    {
        m_Animation?.Stop();
        (lineState, lineRenderer.Enabled) = (EAssistLineState.Hidden, false);
        ShowDetails(false);
    }

    private IEnumerator<Wait> CShow(float waitSeconds)
    {
        if (waitSeconds > 0f)
            yield return Wait.Seconds(waitSeconds);
        // Read only after the wait, in place of the start given to Setup, so that the line begins
        // where the helper stands by then.
        m_Start = HelperPosition() + Space.Up * Look.iconHeight;
        lineRenderer.Enabled = true;
        yield return Curves.EaseOut.Play(
            GrowSeconds, eased => lineRenderer.SetPositions(m_Start, Vector3.Lerp(m_Start, m_End, eased)));

        ShowDetails(true);
        Curve travel = Curves.EaseIn;
        while (true)
        {
            for (float phase = 0f, seconds = m_DetailAnimationTime; phase < 1f; phase += Clock.DeltaTime / seconds)
            {
                MoveDetails(travel, phase);
                yield return Wait.NextFrame;
            }
        }
    }

    private Vector3 HelperPosition()
    {
        TerritoryPropsLocator props = SystemProvider.GetSystem<RegionMapInterfaceSystem>()
            .GetTerritoryInterfaceHandler(m_UnitData.sourceIndex)!.PropsLocator;
        return m_UnitData.combatUnit.type == CombatUnitType.Den ? props.DenPosition : props.FighterPosition;
    }

    private void MoveDetails(Curve travel, float phase)
    {
        for (int i = 0; i < details.Length; i++)
        {
            // Spreads the marks evenly: of four, at phase 0.5, the last is at 0.5 + 0.75 = 1.25,
            // which wraps to 0.25. Phase 1 would give the same places as phase 0, so passes join
            // without a jump. The cast keeps the division from being cut to 0.
            float along = travel.Evaluate((phase + (float)i / details.Length) % 1f);
            details[i].Transform.Position = Vector3.Lerp(m_Start, m_End, along);
            details[i].Transform.LocalScale = new Vector3(Scalar.Lerp(DetailMaxScale, DetailMinScale, along));
        }
    }

    private void ShowDetails(bool shown)
    {
        foreach (Renderer detail in details)
            detail.Object.SetActive(shown);
    }
}
