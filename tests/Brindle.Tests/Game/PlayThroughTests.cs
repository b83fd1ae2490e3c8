/*
 * Plays matches through the real scenes by clicking what is on screen. Click waits for a caption
 * and presses it, Open does so for captions that lead into a match and wraps that match in a
 * MatchDriver, and a ScriptedPlayer plays until its condition holds. EnterMenu has to run after
 * the launch and after each return from a match, as the landing screen stands before the menu.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game;

/// <summary>Whole matches, from the main menu and back to it, by pointer events alone.</summary>
public sealed class PlayThroughTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(GameScenes.All) { FrameTime = MatchDriver.LongestFrame };

    public PlayThroughTests()
    {
        MatchDriver.Launch(m_Host);
        EnterMenu();
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AMatchIsSavedContinuedAndWonAndItsSpeciesJoinsTheCollection()
    {
        // This note should be visible before the first win and gone once a species has joined, so
        // its text is kept for both checks.
        string howSpeciesJoin = Texts.Get("collection_note");
        Click("Collection");
        m_Host.RunUntil(() => CanvasProbe.VisibleTexts().Contains(howSpeciesJoin));
        m_Host.RunSeconds(1f);
        m_Host.Click(Scenes.Find<UIWidgetBack>()!.closeButton);
        Click("New game");
        MatchDriver match = Open("Casual");
        // The settings button pressed next belongs to the gameplay view, so the step count alone
        // is not enough: that view must also be on top and active.
        new ScriptedPlayer(match).Play(m_Host, until: () => match.Table.total_steps >= 330f
            && match.Navigation.GetTopView() is UIGameplay { Status: ViewStatus.ACTIVE });
        m_Host.Click(Scenes.Find<UIWidgetSettings>()!.Object.FindInChildren<Button>()!);
        // Read before the exit, as the continued match has to resume at exactly this step.
        float savedAt = match.Table.total_steps;
        Click("Save and exit");
        Click("Yes");
        EnterMenu();

        match = Open("Continue");
        Assert.Equal(savedAt, match.Table.total_steps);
        new ScriptedPlayer(match).Play(m_Host, until: () => match.Table.total_steps > 3000f);
        Assert.IsType<UIWin>(match.Navigation.GetTopView());
        Click("Main menu");
        EnterMenu();

        // A finished match must leave nothing to continue.
        Assert.DoesNotContain("Continue", CanvasProbe.VisibleTexts());
        Click("Collection");
        m_Host.RunUntil(() => CanvasProbe.VisibleTexts().Contains("Sunchief"));
        m_Host.RunSeconds(1f);
        Assert.DoesNotContain(howSpeciesJoin, CanvasProbe.VisibleTexts());
        m_Host.Click(Scenes.Find<UIWidgetBack>()!.closeButton);
        Click("New game");
    }

    [Fact]
    public void AnIdleMatchIsLostAndTriedAgain()
    {
        Click("New game");
        MatchDriver match = Open("Legendary");
        new ScriptedPlayer(match) { Idle = true }.Play(m_Host, until: () => match.Table.total_steps > 3000f);
        Assert.IsType<UILose>(match.Navigation.GetTopView());

        // The retry is a new match and needs a new driver; the assertion below shows that it keeps
        // the difficulty of the lost one.
        match = Open("Try again");
        new ScriptedPlayer(match).Play(m_Host, until: () => match.Table.total_steps >= 20f);
        Assert.Equal((DifficultyLevel.HARD, 90f), (MatchDriver.Game.Difficulty, match.Table.dominance_starting_amount));
    }

    /// <summary>
    /// The landing screen is clicked in its middle once it is active, with a second on either side
    /// for transitions to finish.
    /// </summary>
    private void EnterMenu()
    {
        m_Host.RunUntil(() => Scenes.Find<UILanding>() is { Status: ViewStatus.ACTIVE });
        m_Host.RunSeconds(1f);
        m_Host.Click(Screen.Size / 2f);
        m_Host.RunSeconds(1f);
    }

    private MatchDriver Open(string caption)
    {
        Click(caption);
        return new MatchDriver(m_Host);
    }

    private void Click(string caption)
    {
        m_Host.RunUntil(() => CanvasProbe.VisibleTexts().Contains(caption));
        // A caption can be visible while its view is still moving in, so the press waits a little
        // longer.
        m_Host.RunSeconds(1.5f);
        m_Host.Click(caption);
    }
}
