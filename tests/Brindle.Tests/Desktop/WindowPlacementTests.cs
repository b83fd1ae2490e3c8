/*
 * Checks where the game's window opens and what is remembered about it. The theories give plain
 * rectangles to WindowPlacement and stored values to WindowMemory, without going through
 * WindowHost. The two display tests run WindowHost with a probe component inside the game; the
 * probe drives the window through xdotool and then quits, which lets Run return. Both point
 * XDG_DATA_HOME at a temporary directory before the first run, because the preferences kept there
 * carry the window's place from one launch to the next.
 */
using System.Text.Json;
using Brindle.Desktop.Windowing;

namespace Brindle.Tests.Desktop;

/// <summary>
/// xUnit runs the classes of one collection one after another. WindowTests belongs to it too, and
/// both classes use the virtual display and set XDG_DATA_HOME for the whole process, so running
/// them in parallel would let them disturb each other.
/// </summary>
[Collection(nameof(VirtualDisplay))]
public class WindowPlacementTests
{
    /// <summary>
    /// Its usable area equals its bounds, so results on it can be worked out from 1920 x 1080
    /// alone.
    /// </summary>
    private static readonly DisplayArea s_Plain = Whole(new DesktopRect(0, 0, 1920, 1080));

    // Beside the first, to its right, with a task bar along its bottom.
    private static readonly DisplayArea s_Right =
        new(new DesktopRect(1920, 0, 2560, 1440), new DesktopRect(1920, 0, 2560, 1400));

    /// <summary>
    /// The expected window is 16:9, about 85% of the usable area along the tighter side, and
    /// centred. On 1920 x 1080 that gives 1632 x 918 with margins of 144 and 81. On the second
    /// display the usable height of 1400 decides: 1190 high, 2116 wide, and x is 1920 + (2560 -
    /// 2116) / 2 = 2142.
    /// </summary>
    public static TheoryData<string, DisplayArea, DesktopRect> FirstLaunches => new()
    {
        { "4:3", Whole(new DesktopRect(0, 0, 1024, 768)), new DesktopRect(77, 139, 869, 489) },
        { "16:9", s_Plain, new DesktopRect(144, 81, 1632, 918) },
        { "21:9", Whole(new DesktopRect(0, 0, 2560, 1080)), new DesktopRect(464, 81, 1632, 918) },
        { "dense 16:9", Whole(new DesktopRect(0, 0, 3840, 2160)), new DesktopRect(288, 162, 3264, 1836) },
        {
            "task bar on the left", new DisplayArea(s_Plain.Bounds, new DesktopRect(64, 0, 1856, 1080)),
            new DesktopRect(203, 96, 1577, 887)
        },
        { "a second display", s_Right, new DesktopRect(2142, 105, 2116, 1190) },
    };

    /// <summary>
    /// A window that is mostly visible keeps its place, even across an edge: at x 1000 and y 500,
    /// 920 x 580 of the 1200 x 700 still shows. One that is mostly hidden is centred on the first
    /// display, so 1600 x 900 lands at (160, 90). One too large shrinks in proportion, and if its
    /// display exists it is only shifted until it fits: 2560 x 1440 becomes 2489 x 1400 above the
    /// task bar, and x goes from 2000 to 4480 - 2489 = 1991.
    /// </summary>
    public static TheoryData<string, DesktopRect, DisplayArea[], DesktopRect> Relaunches => new()
    {
        { "where it was", new DesktopRect(100, 100, 1200, 700), [s_Plain], new DesktopRect(100, 100, 1200, 700) },
        {
            "on the second display", new DesktopRect(2000, 200, 1600, 900), [s_Plain, s_Right],
            new DesktopRect(2000, 200, 1600, 900)
        },
        {
            "hanging off an edge, but mostly seen", new DesktopRect(1000, 500, 1200, 700), [s_Plain],
            new DesktopRect(1000, 500, 1200, 700)
        },
        {
            "its display is gone", new DesktopRect(2000, 200, 1600, 900), [s_Plain],
            new DesktopRect(160, 90, 1600, 900)
        },
        {
            "mostly off every display", new DesktopRect(-1000, 100, 1200, 700), [s_Plain, s_Right],
            new DesktopRect(360, 190, 1200, 700)
        },
        {
            "gone, and larger than the display left", new DesktopRect(2000, 100, 2400, 1350),
            [Whole(new DesktopRect(0, 0, 1024, 768))], new DesktopRect(0, 96, 1024, 576)
        },
        {
            "larger than its display, with a task bar on the left", new DesktopRect(0, 0, 2560, 1440),
            [new DisplayArea(s_Plain.Bounds, new DesktopRect(64, 0, 1856, 1080))], new DesktopRect(64, 0, 1856, 1044)
        },
        {
            "taller than the room above the task bar", new DesktopRect(2000, 100, 2560, 1440), [s_Plain, s_Right],
            new DesktopRect(1991, 0, 2489, 1400)
        },
    };

    /// <summary>
    /// Only the usable area is passed in, so the window has to clear the task bar without knowing
    /// the display's full bounds.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstLaunches))]
    public void AFirstWindowIsTheLargestWideOneInMostOfTheUsableArea(
        string display, DisplayArea area, DesktopRect expected)
    {
        DesktopRect window = WindowPlacement.FirstLaunch(area.Usable);
        Assert.Equal(expected, window);
        // Whole pixels rarely give an exact 16:9, so the products may differ by less than one
        // pixel of height, which counts 16 here. For 869 x 489 they are 7821 and 7824.
        Assert.True(Math.Abs(window.Width * 9 - window.Height * 16) < 16, display);
    }

    /// <summary>
    /// The situation stands on both sides of the comparison only so that a failure names its case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Relaunches))]
    public void AStoredWindowComesBackOnADisplayThatExists(
        string situation, DesktopRect stored, DisplayArea[] displays, DesktopRect expected) =>
        Assert.Equal((situation, expected), (situation, WindowPlacement.Restore(stored, displays)));

    // A file from a build that stored no more than the mode reads as it did there.
    [Theory]
    [InlineData(null, null, "Windowed False")]
    [InlineData("FullScreen", null, "FullScreen False")]
    [InlineData("FullScreen", "1", "FullScreen True")]
    [InlineData("Maximised", "1", "Maximised False")]
    [InlineData("Sideways", "1", "Windowed False")]
    public void LeavingAStoredFullScreenMaximisesOnlyWhereItWasEnteredFromThere(
        string? mode, string? beneath, string expected)
    {
        // Preferences are used inside a headless host, which has to exist before the keys are set.
        using var host = new HeadlessHost();
        // A null leaves the key unwritten, so that row covers a missing key and not an empty
        // value.
        if (mode is not null)
            Preferences.SetString(WindowMemory.ModeKey, mode);
        if (beneath is not null)
            Preferences.SetString(WindowMemory.MaximisedBeneathKey, beneath);

        (WindowMemory.Mode read, bool maximised) = WindowMemory.StoredMode();

        // The flag is true in just one row, where the mode is FullScreen and the key beneath is
        // "1". A stored Maximised ignores that key, and an unknown mode such as "Sideways" falls
        // back to Windowed.
        Assert.Equal(expected, $"{read} {maximised}");
    }

    /// <summary>
    /// Four launches share one preferences file, so their order matters: each one starts from what
    /// the launch or the Store call before it left there.
    /// </summary>
    [DisplayFact]
    public void TheRealWindowFitsTheScreenThenReopensWhereThePlayerLeftIt()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("brindle-");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home.FullName);
        string preferences = Path.Combine(home.FullName, "Brindle", Preferences.FileName);

        // The virtual screen is 1280 x 720 and has no task bar.
        Assert.Equal(("1088 612 at (96, 54)", "Windowed"), Launch("windowsize %1 800 450 windowmove %1 40 30"));
        // The rectangle is stored as x, y, width and height, here the values xdotool set after the
        // probe had taken its reading. That is why the first launch still reports 1088 x 612,
        // which is 85% of the screen.
        Assert.Equal(("40 30 800 450", "Windowed"), Stored());
        Assert.Equal(("800 450 at (40, 30)", "Windowed"), Launch());

        // This place lies wholly outside the 1280 x 720 screen and the size exceeds it, so the
        // window is both shrunk and brought back.
        Store("3000 2000 1600 900");
        Assert.Equal(("1280 720 at (0, 0)", "Windowed"), Launch());
        // Text that does not parse as a rectangle counts as no stored place, so the first launch's
        // size and position return.
        Store("not a place");
        Assert.Equal(("1088 612 at (96, 54)", "Windowed"), Launch());
        home.Delete(recursive: true);

        (string, string) Stored()
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(preferences))!;
            return (values["Window.Rect"], values["Window.Mode"]);
        }

        // Replaces the rectangle alone and writes the other values back, so the stored mode
        // survives the edit.
        void Store(string rect)
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(preferences))!;
            values["Window.Rect"] = rect;
            File.WriteAllText(preferences, JsonSerializer.Serialize(values));
        }

        (string, string) Launch(string? then = null)
        {
            // Run returns only after the probe has quit the game, so the preferences read
            // afterwards are those of a finished launch.
            var probe = new PlaceProbe(then);
            Assert.Equal(0, WindowHost.Run([() => new SceneObject("Probe").Add(probe)]));
            // Seen begins with the width and height xdotool reported, so this prefix check proves
            // that the game's Screen has the size of the real window.
            Assert.StartsWith(probe.ScreenSize, probe.Seen);
            return (probe.Seen, Stored().Item2);
        }
    }

    [DisplayFact]
    public void TheFullScreenKeysAreNotTypedIntoTheGame()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("brindle-");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home.FullName);
        var probe = new KeyProbe();

        Assert.Equal(0, WindowHost.Run([() => new SceneObject("Probe").Add(probe)]));

        // Four key strokes are sent and one may arrive: the plain Return. An Enter from either alt
        // combination would add a second entry.
        Assert.Equal(["Enter"], probe.Seen);
        home.Delete(recursive: true);
    }

    private static DisplayArea Whole(DesktopRect bounds) => new(bounds, bounds);

    /// <summary>Reads where the window opened, then has xdotool do something to it and quits.</summary>
    private sealed class PlaceProbe(string? then) : Component
    {
        public string Seen { get; private set; } = "";

        public string ScreenSize { get; private set; } = "";

        protected override void Start() => StartRoutine(Look());

        private IEnumerator<Wait> Look()
        {
            // Gives the window time to appear before xdotool searches for it by name.
            yield return Wait.Seconds(0.5f);
            // With --shell, xdotool prints lines of the form WIDTH=1088, which split at the equals
            // sign into the dictionary's pairs.
            Dictionary<string, string> shell =
                VirtualDisplay.Xdotool("search --name ^Brindle$ getwindowgeometry --shell")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[1]);
            Seen = $"{shell["WIDTH"]} {shell["HEIGHT"]} at ({shell["X"]}, {shell["Y"]})";
            ScreenSize = $"{Screen.Width} {Screen.Height}";
            if (then is not null)
            {
                // The search result stays on xdotool's window stack, so %1 in the given commands
                // means the window just found.
                VirtualDisplay.Xdotool($"search --name ^Brindle$ {then}");
                // The game must receive the move and resize while it still runs, or the old place
                // would be the one it knows at the quit.
                yield return Wait.Seconds(0.5f);
            }

            App.Quit();
        }
    }

    private sealed class KeyProbe : Component
    {
        public List<string> Seen { get; } = [];

        protected override void Start() => StartRoutine(Type());

        protected override void Update()
        {
            if (Keyboard.WasPressed(EditKey.Enter))
                Seen.Add("Enter");
        }

        private IEnumerator<Wait> Type()
        {
            yield return Wait.Seconds(0.3f);
            // Plain Return comes last and is the control: without it an empty list would also pass
            // if no key reached the game at all.
            foreach (string keys in new[] { "alt+Return", "alt+KP_Enter", "F11", "Return" })
            {
                VirtualDisplay.Xdotool($"search --name ^Brindle$ windowfocus key {keys}");
                // Frames must pass between the strokes, since Update looks for a press once a
                // frame and could merge two that fell together.
                yield return Wait.Seconds(0.3f);
            }

            App.Quit();
        }
    }
}
