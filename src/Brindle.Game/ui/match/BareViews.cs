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
        Dismiss(animated: false);
        confirmed(territory);
    }
}

public sealed class UIGameEvent : FasterUIView
{
    public void Init(EventData gameEvent, SimulationDataObject data) { }
}

public sealed class UIEvolution : FasterUIView
{
    public void Init(int[] path) { }
}
