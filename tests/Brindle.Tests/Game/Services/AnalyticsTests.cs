/*
 * Checks which analytics events leave the game, in what order and with which parameters. The
 * constructor starts the game up to its landing screen, and Sent turns the events recorded by the
 * host into text, so that name, parameters and order are compared together.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost m_Host = new([StartUpScene.Build, MainMenuScene.Build]) { FrameTime = 0.1f };

    public AnalyticsTests()
    {
        Preferences.SetInt("tutorial_status", 1);
        // Logged before start-up has run; neither list of expected events contains it.
        AnalyticsManager.LogEvent(EVO_ANALYTIC_EVENT.title_card);
        m_Host.RunUntil(() => Scenes.Find<UILanding>() is not null);
    }

    private IEnumerable<string> Sent => m_Host.AnalyticsEvents().Select(sent => sent.ToString());

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ASessionEndsWithItsScreenAtAPauseAndAgainAtQuit()
    {
        // Each pause ends the session with two events. The screen id is sent with the second,
        // after the main menu was opened, and not again at quit, where the screen remains as a
        // user property.
        m_Host.Loop.SetPaused(true);
        Scenes.Find<FasterUINavigation>()!.ShowDialog<UIMainMenu>(animated: false);
        m_Host.Loop.SetPaused(true);
        // Has to be read before the restart, which ends the session whose events are compared with
        // it.
        string user = FirebaseInit.Instance!.user!.UserId;
        m_Host.Restart();

        Assert.Equal(
            "session_end, session_length, session_end screen_id=main_menu, session_length, session_end, session_length",
            string.Join(", ", Sent));
        AnalyticsRecord last = m_Host.AnalyticsEvents()[^1];
        Assert.Equal(["user_id", "timestamp", "duration_session"], last.Parameters.Keys);
        Assert.Equal((user, user, "main_menu"), (last["user_id"], last.UserId, last.UserProperties["last_screen_id"]));
        Assert.Equal("main_menu", Preferences.GetString("AnalyticsManager__last_screen_id"));
    }

    [Fact]
    public void ASliderDragSendsOneEventAndOnlyTheFirstTutorialIsAFirstTime()
    {
        AnalyticsManager.LogMusicEvent(EVO_ANALYTIC_EVENT.music);
        // The events come 0.6 s apart and are held back, each replacing the one before. The volume
        // is changed after the event is logged, yet 30 is reported, so the value is read when the
        // event is sent.
        foreach (int volume in new[] { 10, 20, 30 })
        {
            AnalyticsManager.LogSFXEvent(EVO_ANALYTIC_EVENT.sfx);
            GameSettings.SoundEffectVolume = volume;
            m_Host.RunSeconds(0.6f);
        }

        // Gives the last held event time to go out before the next ones are logged.
        m_Host.RunSeconds(1f);
        AnalyticsManager.LogEvent(EVO_ANALYTIC_EVENT.game_quality);
        AnalyticsManager.LogTutorialEvent(EVO_ANALYTIC_EVENT.tutorial_exit);
        // The number 3 is the event sent as tutorial_step_1.
        AnalyticsManager.LogTutorialEvent((EVO_ANALYTIC_EVENT)3);
        Assert.Equal(
            [
                "music music_volume=100", "sfx sfx_volume=30", "game_quality quality=MED",
                "tutorial_exit first_time=True", "tutorial_step_1 first_time=False",
            ],
            Sent);
    }
}
