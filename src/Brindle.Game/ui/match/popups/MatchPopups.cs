namespace Brindle.UI.Match;

/// <summary>How the pop-ups that pause a match take turns: a later one waits, and the last to close resumes.</summary>
public static class MatchPopups
{
    /// <summary>Shows and fills a pop-up as soon as those before it have closed.</summary>
    public static void ShowInTurn<T>(this FasterUINavigation navigation, Action<T> fill) where T : FasterUIView
    {
        navigation.CloseNotes();
        navigation.WhenNoPopup(() => fill(navigation.ShowPopup<T>()));
    }

    /// <summary>Called by a pop-up that has just closed; leaves the resuming to one that still waits.</summary>
    public static void ResumeAfterPopups(this FasterUINavigation navigation)
    {
        navigation.Close<UITooltip>();
        if (!navigation.HasWaitingPopup)
            navigation.WhenNoPopup(SystemProvider.GetSystem<SimulationSystem>().ResumeSimulation);
    }

    /// <summary>Closes a hint and a tooltip, under which the match may be running, to make way for more.</summary>
    public static void CloseNotes(this FasterUINavigation navigation)
    {
        navigation.Close<UIHint>();
        navigation.Close<UITooltip>();
    }
}
