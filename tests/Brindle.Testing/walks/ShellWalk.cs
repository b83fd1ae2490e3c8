/*
 * Takes pictures of the screens around a match: landing, menu and its dialogs, saving and leaving,
 * loading, losing and winning. Take runs the parts in sequence on one host, and Look lets the
 * screen settle before each picture. Visit and GoBack keep the dialogs balanced, so that each part
 * finds the screen it expects. Two parts block the disk on purpose, one for the save and one for
 * the accounts, and clear it again before they return.
 */
namespace Brindle.Testing;

/// <summary>The menus and the screens that end a match.</summary>
public static class ShellWalk
{
    private const float SettleSeconds = 1.5f;

    public static void Take(HeadlessHost host)
    {
        MatchDriver.Launch(host);
        Look(host, "landing");
        host.Click(Screen.Size / 2f);
        Look(host, "menu");
        Visit<UIDifficulty>(host, "difficulty");
        host.Click(Scenes.Find<UIWidgetSettings>()!.Object.FindInChildren<Button>()!);
        Look(host, "settings");
        Visit<UILanguage>(host, "language");
        // Visit has already left the language screen; this step leaves the settings, which stayed
        // open beneath it.
        GoBack(host);
        Visit<UICredits>(host, "credits");
        Visit<UIAccountManager>(host, "account");
        Visit<UIUserIconSelection>(host, "picture");
        RefuseAName(host);
        host.PressEscape();
        Look(host, "prompt");

        SaveAndExit(host);
        MatchDriver match = MatchDriver.Open(host).Settle();
        match.RunSteps(400);
        // With no dominance left, a single step is enough to end the match in defeat.
        match.Table.dominance_starting_amount = 0f;
        match.RunSteps(1);
        Look(host, "lose");
        // The condition never comes true, so Flourish goes on until the match itself ends.
        MatchDriver.Open(host).Settle().Flourish(until: () => false);
        Look(host, "win");
        // Stays last because it restarts the host, which ends whatever was running.
        AccountsOutOfReach(host);
    }

    // Accounts that are there but can't be read: the menu says so where the name would be.
    private static void AccountsOutOfReach(HeadlessHost host)
    {
        // An account file that exists is moved aside and put back at the end, so the walk leaves
        // it as it was.
        string store = Path.Combine(host.UserDirectory, "accounts.json"), kept = store + ".kept";
        if (File.Exists(store))
            File.Move(store, kept);
        // A folder under the file's name makes reading it fail, though something is there. The
        // restart then makes the game read the accounts afresh.
        Directory.CreateDirectory(store);
        host.Restart();
        MatchDriver.LaunchToMenu(host);
        Look(host, "menu-account-unreadable");
        // Deletes an empty folder only, so this throws if something was written into it.
        Directory.Delete(store);
        if (File.Exists(kept))
            File.Move(kept, store);
    }

    private static void SaveAndExit(HeadlessHost host)
    {
        MatchDriver.Open(host).Settle().RunSteps(10);
        host.PressEscape();
        Look(host, "match-settings");
        host.Click(Texts.Get("settings_save_and_exit"));
        host.RunSeconds(SettleSeconds);
        host.Click(Texts.Get("new_game_yes_button"));
        host.RunUntil(() => Scenes.ActiveIndex == SceneIndex.MainMenu);
        host.RunSeconds(SettleSeconds);
        // The landing screen may or may not come up on the way back from a match; a click passes
        // it if it does.
        if (Scenes.Find<UILanding>() is not null)
            host.Click(Screen.Size / 2f);
        Look(host, "menu-continue");
        // The loading views are opened by hand, since in real use they are gone too quickly to be
        // pictured.
        Scenes.Find<FasterUINavigation>()!.ShowDialog<UILoadingScreen>();
        Look(host, "loading");
        Scenes.Find<FasterUINavigation>()!.ShowPopup<UILoadingPopup>();
        Look(host, "loading-popup");
        SaveFails(host);
    }

    private static void SaveFails(HeadlessHost host)
    {
        MatchDriver match = MatchDriver.Open(host).Settle();
        // Blocked only after the match is open and settled, so that the save on leaving is the one
        // to fail.
        DirectoryInfo obstacle = FileObstacles.BlockSaving();
        match.Navigation.ShowDialog<UISettings>()!.Setup(ESettingsUsage.Gameplay);
        host.RunSeconds(SettleSeconds);
        host.Click(Texts.Get("settings_save_and_exit"));
        host.RunSeconds(SettleSeconds);
        host.Click(Texts.Get("new_game_yes_button"));
        Look(host, "save-failed");
        // The first yes led to the failed save; this one answers the notice about it and leaves
        // anyway.
        host.Click(Texts.Get("new_game_yes_button"));
        host.RunUntil(() => Scenes.ActiveIndex == SceneIndex.MainMenu);
        // The way stays blocked until the menu is reached, or a late save could still succeed.
        obstacle.Delete();
        host.TakeErrors();
    }

    private static void Visit<T>(HeadlessHost host, string name) where T : FasterUIView
    {
        Scenes.Find<FasterUINavigation>()!.ShowDialog<T>();
        Look(host, name);
        GoBack(host);
    }

    private static void RefuseAName(HeadlessHost host)
    {
        UISpeciesName screen = Scenes.Find<FasterUINavigation>()!.ShowDialog<UISpeciesName>()!;
        Look(host, "name");
        // An empty name is what the screen has to refuse.
        screen.nameField.Text = "";
        screen.Submit();
        Look(host, "name-refused");
        // Two steps back, one more than a plain visit needs, because the refusal has to be
        // dismissed as well.
        GoBack(host);
        GoBack(host);
    }

    private static void GoBack(HeadlessHost host)
    {
        host.PressEscape();
        host.RunSeconds(SettleSeconds);
    }

    private static void Look(HeadlessHost host, string name)
    {
        host.RunSeconds(SettleSeconds);
        host.Shot($"shell-{name}");
    }
}
