/*
 * Plays the opening lessons in a real window, from first launch to the first evolution. A
 * component added to the start-up scene asks which gesture the tutorial wants and performs it with
 * xdotool, so input travels through the X server. It closes the window at the end, which lets the
 * host return and the checks run.
 */
using Brindle.Content.Scenes;
using Brindle.Desktop.Windowing;

namespace Brindle.Tests.Desktop;

[Collection(nameof(VirtualDisplay))]
public class FirstLaunchTests
{
    [DisplayFact]
    public void ANewcomerGetsThroughTheFirstLessonsInTheRealWindow()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("brindle-");
        // An empty data folder makes this a first launch; it must be set before the host runs.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home.FullName);
        var newcomer = new Newcomer();
        using var errors = new StringWriter();
        TextWriter console = Console.Error;
        Console.SetError(errors);

        int exitCode = WindowHost.Run([Launch, .. GameScenes.All.Skip(1)]);

        Console.SetError(console);
        // Cleaning up before the assertions removes the folder even when one of them fails.
        home.Delete(recursive: true);
        Assert.DoesNotContain($"[{LogLevel.Error}]", errors.ToString());
        Assert.Equal((0, true), (exitCode, newcomer.SawFirstEvolution));

        void Launch()
        {
            StartUpScene.Build();
            // The component has to survive loads, because the lessons go on in scenes loaded after
            // this one.
            new SceneObject("Newcomer") { SurvivesLoads = true }.Add(newcomer);
        }
    }

    /// <summary>Answers the tutorial's overlays through the X server.</summary>
    private sealed class Newcomer : Component
    {
        private const float PatienceSeconds = 180f;

        public bool SawFirstEvolution { get; private set; }

        protected override void Start() => StartRoutine(Play());

        /// <summary>
        /// The game measures y from the bottom and X from the top: y = 100 on a screen 720 high
        /// becomes 620. `%1` is the window that xdotool's search found.
        /// </summary>
        private static string MoveTo(Vector2 point) =>
            $"mousemove --window %1 {(int)point.X} {Screen.Height - (int)point.Y}";

        private IEnumerator<Wait> Play()
        {
            while (!SawFirstEvolution && Clock.RealTime < PatienceSeconds)
            {
                yield return Wait.Seconds(0.25f);
                SawFirstEvolution = TutorialPlayer.Shown<UIEvolution>() is not null;
                string? commands = TutorialPlayer.Asked() switch
                {
                    Gesture.Click click => $"{MoveTo(click.Point)} click 1",
                    Gesture.Drag drag => $"{MoveTo(drag.From)} mousedown 1 {MoveTo(drag.To)} mouseup 1",
                    Gesture.Wheel wheel => $"{MoveTo(Screen.Size / 2f)} click {(wheel.Notch > 0 ? 4 : 5)}",
                    _ => null,
                };
                if (commands is not null)
                    VirtualDisplay.Xdotool($"search --name ^Brindle$ {commands}");
            }

            // This is reached after success and after lost patience alike; without it the host
            // would keep running.
            VirtualDisplay.Close(Window.Title);
        }
    }
}
