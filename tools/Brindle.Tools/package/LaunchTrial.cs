/*
 * Launches the game on the given X display and judges from screenshots whether it reached the
 * first tutorial slide. Run polls until SlideFinder recognises a slide, the game exits or time
 * runs out, then stops the game and searches its log. Problems go into the caller's list of
 * faults, and that list, not the returned sentence, tells whether the trial passed.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Brindle.Tools.Package;

/// <summary>Starts an unpacked game as a new player, and waits for the tutorial's first slide on the screen.</summary>
internal sealed class LaunchTrial(XServer screen, string screenshot)
{
    public static readonly int2 ScreenSize = new(1280, 720);

    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan s_Look = TimeSpan.FromSeconds(2);

    /// <summary>Plays until a slide shows, stops the game, reads its log and says what it saw.</summary>
    /// <param name="stop">Asks the game to quit.</param>
    public string Run(ProcessStartInfo start, string logFile, Action<Process> stop, List<string> faults)
    {
        start.Environment["DISPLAY"] = screen.Display;
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        Directory.CreateDirectory(Path.GetDirectoryName(screenshot)!);
        // A picture left by an earlier trial would otherwise count as this game's slide.
        File.Delete(screenshot);
        var clock = Stopwatch.StartNew();
        using Process game = Process.Start(start)!;
        // The output is read only to be dropped: a game whose pipe filled up would block on its
        // next write.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        bool shown = false;
        while (!shown && !game.HasExited && clock.Elapsed < s_Patience)
        {
            Thread.Sleep(s_Look);
            screen.Screenshot(screenshot);
            shown = File.Exists(screenshot) && SlideFinder.ShowsSlide(screenshot);
        }

        // Taken before the game is stopped, so quitting does not count; it is only as fine as the
        // two-second looks.
        TimeSpan reached = clock.Elapsed;
        if (!shown)
            faults.Add(game.HasExited ? $"the game closed with code {game.ExitCode}" : "no slide came in time");
        stop(game);
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            faults.Add("the game did not quit when asked");
            game.Kill(entireProcessTree: true);
        }

        // The log is read after the game was told to quit, so errors from its shutdown are found
        // too.
        faults.AddRange(LogFaults(logFile));
        return $"showed the first slide {reached.TotalSeconds:0} s after it started and logged no error";
    }

    private static IEnumerable<string> LogFaults(string logFile)
    {
        if (!File.Exists(logFile))
            return ["the game wrote no log file"];
        return File.ReadLines(logFile)
            .Where(line => line.Contains($"[{LogLevel.Error}]", StringComparison.Ordinal))
            .Take(3)
            .Select(line => $"logged: {line}");
    }
}

/// <summary>Finds a tutorial slide in a screenshot: a wide pale panel in the upper half, as no island has.</summary>
internal static class SlideFinder
{
    /// <summary>
    /// Judged on a pixel's lowest and highest channel: 240, 235, 220 is pale, while 255, 255, 215
    /// spreads by 40 and is too yellow.
    /// </summary>
    private const int MostGreyness = 30, LeastBrightness = 215;

    /// <summary>
    /// Limits scale with the picture: at 1280 by 720, at least 40 of the top 360 rows need an
    /// unbroken pale run of 256 pixels. The rows need not touch.
    /// </summary>
    public static bool ShowsSlide(string png)
    {
        using SKBitmap? picture = SKBitmap.Decode(png);
        if (picture is null)
            return false;
        int rows = 0;
        for (int y = 0; y < picture.Height / 2; y++)
        {
            if (LongestPaleRun(picture, y) >= picture.Width / 5)
                rows++;
        }

        return rows >= picture.Height / 18;
    }

    private static int LongestPaleRun(SKBitmap picture, int y)
    {
        int longest = 0, run = 0;
        for (int x = 0; x < picture.Width; x++)
        {
            SKColor colour = picture.GetPixel(x, y);
            byte lowest = Math.Min(colour.Red, Math.Min(colour.Green, colour.Blue));
            byte highest = Math.Max(colour.Red, Math.Max(colour.Green, colour.Blue));
            // One darker or coloured pixel, such as a letter's, starts the run again.
            run = lowest >= LeastBrightness && highest - lowest <= MostGreyness ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }
}
