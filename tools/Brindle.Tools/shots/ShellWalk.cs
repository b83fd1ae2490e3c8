/*
 * Drives one host from launch through the menu, its dialogs and the losing and winning screens,
 * taking a picture at each stop. Every step starts on the screen the last one left, so the order
 * matters and dialogs are backed out of before the next opens.
 */
namespace Brindle.Tools.Shots;

/// <summary>The menus and the screens that end a match.</summary>
internal static class ShellWalk
{
    private const float SettleSeconds = 1.5f;

    public static void Take(ShotHost host)
    {
        MatchDriver.Launch(host);
        host.RunSeconds(SettleSeconds);
        host.Click(Screen.Size / 2f);
        Look(host, "menu");
        Visit<UIDifficulty>(host, "difficulty");
        host.Click(Scenes.Find<UIWidgetSettings>()!.Object.FindInChildren<Button>()!);
        Look(host, "settings");
        Visit<UILanguage>(host, "language");
        // Visit has already left the language dialog, so this second Escape leaves the settings
        // beneath it.
        GoBack(host);
        Visit<UICredits>(host, "credits");
        Visit<UIAccountManager>(host, "account");
        RefuseAName(host);
        // A bare key press is enough, since Look does the waiting.
        host.PressEscape();
        Look(host, "prompt");

        MatchDriver match = MatchDriver.Open(host).Settle();
        match.RunSteps(400);
        match.Table.dominance_starting_amount = 0f;
        // The amount drops to zero between steps, so the match needs another step to act on it.
        match.RunSteps(1);
        Look(host, "lose");
        // The condition never holds, so it cannot stop the flourish before the win.
        MatchDriver.Open(host).Settle().Flourish(until: () => false);
        Look(host, "win");
    }

    private static void Visit<T>(ShotHost host, string name) where T : FasterUIView
    {
        Scenes.Find<FasterUINavigation>()!.ShowDialog<T>();
        Look(host, name);
        GoBack(host);
    }

    private static void RefuseAName(ShotHost host)
    {
        UISpeciesName screen = Scenes.Find<FasterUINavigation>()!.ShowDialog<UISpeciesName>()!;
        Look(host, "name");
        screen.nameField.Text = "";
        screen.Submit();
        Look(host, "name-refused");
        GoBack(host);
        GoBack(host);
    }

    private static void GoBack(ShotHost host)
    {
        host.PressEscape();
        host.RunSeconds(SettleSeconds);
    }

    /// <summary>
    /// Settles before the picture, so callers need no wait of their own; "menu" becomes
    /// shell-menu.png.
    /// </summary>
    private static void Look(ShotHost host, string name)
    {
        host.RunSeconds(SettleSeconds);
        host.Shot($"shell-{name}");
    }
}
