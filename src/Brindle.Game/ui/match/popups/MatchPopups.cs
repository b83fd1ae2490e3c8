namespace Brindle.UI.Match;

/// <summary>
/// How the pop-ups that pause a match take turns: a later one waits, an open hint steps aside for it and comes
/// back afterwards, and the last to close gives the match back the speed it had before the first.
/// </summary>
public static class MatchPopups
{
    /// <summary>Shows and fills a pop-up as soon as those before it have closed.</summary>
    public static void ShowInTurn<T>(this FasterUINavigation navigation, Action<T> fill) where T : FasterUIView
    {
        Action? comeBack = navigation.GetView(out UIHint? hint) ? hint.StepAsideForPopup() : null;
        navigation.Close<UITooltip>();
        navigation.WhenNoPopup(() => fill(navigation.ShowPopup<T>()));
        if (comeBack is not null)
            navigation.WhenNoPopup(comeBack);
    }

    /// <summary>Stops the match for a pop-up, until the last of those in turn has closed.</summary>
    public static void PauseForPopup(this FasterUINavigation navigation) =>
        SystemProvider.GetSystem<SimulationSystem>().Hold(navigation);

    /// <summary>Called by a pop-up that has just closed; leaves the resuming to one that still waits.</summary>
    public static void ResumeAfterPopups(this FasterUINavigation navigation)
    {
        navigation.Close<UITooltip>();
        if (!navigation.HasWaitingPopup)
            navigation.WhenNoPopup(() => SystemProvider.GetSystem<SimulationSystem>().Release(navigation));
    }

    /// <summary>Closes a hint and a tooltip for good, when the match is over.</summary>
    public static void CloseNotes(this FasterUINavigation navigation)
    {
        navigation.Close<UIHint>();
        navigation.Close<UITooltip>();
    }
}
