/*
 * Keeps a pooled icon over each unit on the map. Icon events fill an array of slots per territory,
 * and Update goes through these each frame to fill the rings and spread icons that crowd each
 * other. Combat events move the icons to the fight and later give each its ending. Dragging an
 * alpha's icon sends the alpha off through FighterJourney; m_Dragged holds that icon from PickUp
 * to PutBack, and spreading and freezing pass it over meanwhile.
 */
namespace Brindle.UI.Match;

/// <summary>The icons over the units on the map. An alpha is moved by dragging its icon.</summary>
public sealed class UIWidgetCombatUnitsStatsController : UnitDragView
{
    private const int IconsInAdvance = 3;
    /// <summary>
    /// Units in an event and icons in a territory's array share one order, so this index finds the
    /// alpha in both.
    /// </summary>
    private const int FighterSlot = 0;

    public required Template<UICombatUnits> iconTemplate;

    /// <summary>The alpha, the predator and the den of each territory that has had any.</summary>
    private readonly Dictionary<int3, UICombatUnits?[]> m_TerritoryIcons = [];

    /// <summary>The whole length of the wait for each territory's arriving alpha.</summary>
    private readonly Dictionary<int3, int> m_CoolTop = [];
    private AssistLines m_AssistLines = null!;
    private UICombatUnits? m_Dragged;
    private int3 m_MovingIndex;

    /// <summary>The icons of the units that are on the map now.</summary>
    public IEnumerable<UICombatUnits> Icons =>
        m_TerritoryIcons.Values.SelectMany(slots => slots).OfType<UICombatUnits>();

    /// <summary>The icon whose object has a name, if it is on the map.</summary>
    public UICombatUnits? GetIconData(string? name) => Icons.FirstOrDefault(icon => icon.Object.Name == name);

    protected override void Awake()
    {
        base.Awake();
        m_AssistLines = new AssistLines(Map);
        ReusableAssets.RegisterUniqueAsset(iconTemplate, IconsInAdvance);
        AudioDispatcher.Register(AudioEvent.AlphaMoved);
        Listen<RMSUpdateCombatIconsEvent>(news => RegisterCombatUnits(news.territoryIndex, news.combatUnitsPosition));
        Listen<GSSUpdateCombatIconsEvent>(news => RegisterCombatUnits(news.territoryIndex, news.combatUnitsPosition));
        // The listener is bound to the object at this moment, so m_AssistLines has to be made
        // before it.
        Listen<GSSUpdateCombatAssistEvent>(m_AssistLines.Update);
        Listen<TIHCombatStarted>(CombatStarted);
        Listen<TIHCombatEnded>(CombatEnded);
        ListenForDrags(FreezeIcons);
    }

    protected override void Update()
    {
        Metadata_InitialData table = Simulation.GetSimData();
        foreach ((int3 key, UICombatUnits?[] slots) in m_TerritoryIcons)
        {
            TerritoryData territory = Map[key];
            foreach (UICombatUnits? icon in slots)
            {
                if (icon is not null)
                    FillRings(icon, territory, table);
            }

            Spread(slots);
        }
    }

    private void Spread(UICombatUnits?[] slots)
    {
        // The buffers have room for three badges, so a territory must not have more icons than
        // that in its slots.
        Span<Vector2> centres = stackalloc Vector2[BadgeSpread.Most];
        Span<float> shifts = stackalloc float[BadgeSpread.Most];
        int shown = 0;
        float width = 0f;
        foreach (UICombatUnits? icon in slots)
        {
            if (icon is null || icon == m_Dragged)
                continue;
            (centres[shown++], width) = (icon.SeenAt, MathF.Max(width, icon.Width));
        }

        BadgeSpread.Shifts(centres[..shown], width, shifts[..shown]);
        shown = 0;
        foreach (UICombatUnits? icon in slots)
        {
            // The test must match the one in the first loop, so that each icon gets the shift
            // worked out from its own centre. With an alpha, no predator and a den, the den wrote
            // centre 1 and reads shift 1.
            if (icon is not null && icon != m_Dragged)
                icon.spread = shifts[shown++];
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioDispatcher.Unregister(AudioEvent.AlphaMoved);
    }

    protected override bool PickUp(PointerEvent pointer)
    {
        // The icon is found by the name of the object that was hit; if two icons shared a name,
        // the first would be taken.
        if (GetIconData(pointer.PressHit?.Raycaster.Object.Name) is not { unitType: CombatUnitType.Fighter } icon)
            return false;
        (m_Dragged, m_MovingIndex) = (icon, icon.territoryIndex);
        icon.DragBegan();
        return true;
    }

    /// <summary>
    /// The part that moves is drawn at the icon's scale, so the movement is divided by it: at scale
    /// 2, a movement of 10 adds 5, which shows as 10.
    /// </summary>
    protected override void Carry(Vector2 movement) =>
        m_Dragged!.RectTransform.AnchoredPosition += movement / m_Dragged.iconScale;

    // The alpha answers the drop as soon as the land has room, before its way there is looked for.
    protected override void Drop(TerritoryData territory)
    {
        AudioDispatcher.Dispatch(AudioEvent.AlphaMoved);
        // The length is kept under the destination, where the arriving alpha's ring looks it up.
        // With no way there, it stays as it was.
        if (FighterJourney.Begin(Map, Simulation.GetSimData(), m_MovingIndex, territory.index) is { } steps)
            m_CoolTop[territory.index] = steps;
    }

    protected override void PutBack()
    {
        m_Dragged!.DragEnded();
        m_Dragged = null;
    }

    private void FillRings(UICombatUnits icon, in TerritoryData territory, Metadata_InitialData table)
    {
        if (icon.unitType == CombatUnitType.Predator)
            icon.SetupHealth(territory.healthPredator / table.predator_base_health);
        if (icon.unitType != CombatUnitType.Fighter)
            return;
        icon.SetupHealth(territory.healthFighter / table.fighter_base_health);
        // With 4 of 10 steps left the ring stands at 0.6. At 0 left it reaches 1, which ends the
        // wait and draws the line. The floor of 1 prevents division by zero.
        if (icon.isCooldown)
            icon.SetupCooldown(1f - territory.fighterCooldown / MathF.Max(m_CoolTop[territory.index], 1f));
    }

    /// <summary>
    /// Brings a territory's icons in line with its units, reusing the icon in a slot where there is
    /// one. The first event sets the number of slots, so later ones must bring at least as many
    /// units. A new alpha's wait is the longer of two: a spawn delay of 5 with 8 steps left gives
    /// 8, so its ring starts at 0.
    /// </summary>
    private void RegisterCombatUnits(int3 key, CombatUnitData[] units)
    {
        if (!m_TerritoryIcons.TryGetValue(key, out UICombatUnits?[]? slots))
            m_TerritoryIcons[key] = slots = new UICombatUnits?[units.Length];

        // An alpha that is on its way already keeps the length of its journey.
        if (units[FighterSlot].isSet && slots[FighterSlot] is not { isCooldown: true })
            m_CoolTop[key] = Math.Max((int)Simulation.GetSimData().fighter_spawn_delay, Map[key].fighterCooldown);
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (units[slot].isSet)
                SetUp(slots[slot] ??= ReusableAssets.GetAsset<UICombatUnits>()!, key, units[slot]);
            else
                Vacate(slots, slot)?.Hide();
        }
    }

    private void SetUp(UICombatUnits icon, int3 key, CombatUnitData unit)
    {
        icon.Transform.SetParent(Transform, keepWorldPlacement: false);
        icon.territoryIndex = key;
        // Init marks every alpha as still arriving; for one that is already there, the next
        // FillRings clears the mark.
        icon.Init(unit);
    }

    /// <summary>Empties a slot and gives its icon. An alpha that is gone can be dragged no further.</summary>
    private UICombatUnits? Vacate(UICombatUnits?[] slots, int slot)
    {
        UICombatUnits? icon = slots[slot];
        // The slot is emptied before EndDrag, so that Icons no longer gives this icon while the
        // drag is ended.
        slots[slot] = null;
        if (icon is not null && icon == m_Dragged)
            EndDrag();
        return icon;
    }

    private void FreezeIcons(bool frozen)
    {
        foreach (UICombatUnits icon in Icons)
        {
            if (!frozen)
                icon.EnableInteraction();
            else if (icon != m_Dragged)
                icon.DisableInteraction();
        }
    }

    private void CombatStarted(TIHCombatStarted fight)
    {
        TerritoryPropsLocator props = ViewOf(fight.territoryIndex).PropsLocator;
        foreach (UICombatUnits icon in Icons.Where(icon => icon.territoryIndex == fight.territoryIndex))
        {
            // The same lift is taken off again when the line grows, so its tip ends at the unit's
            // position in the fight.
            icon.worldPosition = UICombatUnits.Lift(icon.unitType) + icon.unitType switch
            {
                CombatUnitType.Predator => props.PredatorPosition,
                CombatUnitType.Fighter => props.FighterPosition,
                _ => props.DenPosition,
            };
            // A line keeps the top it was started from, so it has to be started again after the
            // move.
            icon.UpdateLine();
        }
    }

    /// <summary>
    /// Chooses an ending for each icon by its unit and the cause. If the predator died, its icon
    /// spins away, the alpha's cheers and the den's goes back to its spot. The default must stay
    /// last, since it cheers whichever units the cases above leave over.
    /// </summary>
    private void CombatEnded(TIHCombatEnded fight)
    {
        UICombatUnits?[] slots = m_TerritoryIcons.GetValueOrDefault(fight.territoryIndex, []);
        for (int slot = 0; slot < slots.Length; slot++)
        {
            switch (slots[slot]?.unitType, fight.combatEndCause)
            {
                case (CombatUnitType.Predator, ECombatEndCause.PredatorDied):
                case (CombatUnitType.Fighter, ECombatEndCause.FighterDied):
                    // The slot is freed before the animation, so a new unit there gets another
                    // icon while this one plays out and recycles itself.
                    Vacate(slots, slot)!.Die();
                    break;
                case (CombatUnitType.Predator, ECombatEndCause.PredatorRetreat):
                    Vacate(slots, slot)!.Retreat();
                    break;
                case (CombatUnitType.Fighter, ECombatEndCause.FighterRetreat):
                    // Another alpha may be on its way to relieve the one that left.
                    if (!Map[fight.territoryIndex].isCoolingDown)
                        Vacate(slots, slot)!.Hide();
                    break;
                case (CombatUnitType.Den, _):
                    // Init runs again with the unit's own data, which undoes the move made by
                    // CombatStarted.
                    slots[slot]!.Reset();
                    break;
                default:
                    // The cheer ends in a Reset of its own, so the winner also returns to its
                    // spot.
                    slots[slot]?.Win();
                    break;
            }
        }

        m_AssistLines.RemoveAll(fight.territoryIndex);
    }
}
