/*
 * Declares match views that do little beyond being a class to show. UIConfirmTerritory answers its
 * caller at once instead of asking the player. The two stock widgets keep no count of their own:
 * they read and write the simulation's data through BareStock.Table.
 */
namespace Brindle.UI.Match;

// What the rules ask of each screen. A class leaves this file, and BareViewTemplates, when its screen is built.

public partial class UIHint
{
    public static bool isShown => false;
}

public sealed class UIForegroundCover : FasterUIView;

public sealed class UIGameplay : FasterUIView
{
    public void Init(MonoRunner runner, SimulationDataObject data, Metadata_UpgradeData upgrades, int[] path) { }
}

public sealed class UIConfirmTerritory : FasterUIView
{
    public void Init(Action<TerritoryData> confirmed, TerritoryData territory)
    {
        // The view is dismissed before the callback runs, so whatever the callback opens does not
        // find it still waiting to be closed.
        Dismiss(animated: false);
        confirmed(territory);
    }
}

public sealed class UIGameEvent : FasterUIView
{
    public void Init(EventData gameEvent, SimulationDataObject data) { }
}

public sealed class UIWidgetDNA : FasterUIView;

public sealed class UIWidgetPopulation : FasterUIView;

public sealed class UIWidgetResistance : FasterUIView;

public sealed class UIWidgetStatChanged : FasterUIView;

public abstract class BareStock : FasterUIView
{
    /// <summary>
    /// Looked up on every access and not cached, so the counts follow whatever data the system
    /// holds at that moment.
    /// </summary>
    protected static Metadata_InitialData Table => SystemProvider.GetSystem<SimulationSystem>().GetSimData();

    public void OnUpgradesEnter() { }

    public void OnUpgradesExit() { }
}

public sealed class UIWidgetFighters : BareStock
{
    public int fighterCount => (int)Table.fighters_not_placed;

    /// <summary>
    /// The count is the new total, not a change, and it goes straight into the simulation's data.
    /// </summary>
    public void UpdateCount(int count) => Table.fighters_not_placed = count;
}

public sealed class UIWidgetDens : BareStock
{
    public int densCount => (int)Table.dens_not_placed;

    public void UpdateCount(int count) => Table.dens_not_placed = count;
}
