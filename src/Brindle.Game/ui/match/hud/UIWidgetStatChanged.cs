/*
 * Turns stat-change events into floating markers drawn from a pool. Awake registers the cell
 * template and the listeners; each change takes a cell through TakeCell and starts it with Init.
 * LateUpdate then advances the active cells and hands finished ones back through OnStatCellEnded,
 * so a cell stays in m_ActiveCells from the time it is taken until it is recycled.
 */
namespace Brindle.UI.Match;

/// <summary>The layer of the markers that float up wherever something was gained or lost.</summary>
public sealed class UIWidgetStatChanged : HudView
{
    /// <summary>Asks the markers that stand on the screen, not over the map, to fade out at once.</summary>
    public readonly record struct ScreenMarkersWithdrawn : IEvent;

    public required Template<UIWidgetStatChanged_Cell> cellTemplate;

    private readonly List<UIWidgetStatChanged_Cell> m_ActiveCells = [];

    public IReadOnlyList<UIWidgetStatChanged_Cell> ActiveCells => m_ActiveCells;

    protected override void Awake()
    {
        base.Awake();
        ReusableAssets.RegisterUniqueAsset(cellTemplate);
        EventBuffer.Add(new StatChangedTerritoryEvent());
        EventBuffer.Add(new StatChangedUIEvent());
        // When TakeCell gives null, Init is skipped together with its arguments, so the
        // territory's view is not looked up.
        Listen<StatChangedTerritoryEvent>(
            change => TakeCell()?.Init(change, ViewOf(change.territoryIndex).Transform.Position));
        Listen<StatChangedUIEvent>(change => TakeCell()?.Init(change));
        EventBuffer.Add(new ScreenMarkersWithdrawn());
        Listen<ScreenMarkersWithdrawn>(_ =>
        {
            // Withdraw only marks a cell to fade, and LateUpdate removes it later, so the list
            // does not change while it is enumerated.
            foreach (UIWidgetStatChanged_Cell cell in m_ActiveCells)
            {
                if (cell.worldPosition is null)
                    cell.Withdraw();
            }
        });
    }

    protected override void LateUpdate()
    {
        // Runs from the end because finished cells are removed on the way: taking out index 2
        // shifts only the later cells, which have already been advanced.
        for (int i = m_ActiveCells.Count - 1; i >= 0; i--)
        {
            if (!m_ActiveCells[i].Advance(Clock.DeltaTime))
                OnStatCellEnded(m_ActiveCells[i]);
        }
    }

    protected override void OnViewAfterDisappear()
    {
        while (m_ActiveCells.Count > 0)
            OnStatCellEnded(m_ActiveCells[^1]);
    }

    private UIWidgetStatChanged_Cell? TakeCell()
    {
        if (!Object.ActiveInHierarchy || ReusableAssets.GetAsset<UIWidgetStatChanged_Cell>() is not { } cell)
            return null;
        cell.Transform.SetParent(Transform, keepWorldPlacement: false);
        m_ActiveCells.Add(cell);
        return cell;
    }

    private void OnStatCellEnded(UIWidgetStatChanged_Cell cell)
    {
        m_ActiveCells.Remove(cell);
        ReusableAssets.RecycleAsset(cell);
    }
}
