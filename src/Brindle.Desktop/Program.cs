/*
 * Runs the window host on GameScenes.All and exits with its result.
 */
using Brindle.Content.Scenes;
using Brindle.Desktop.Windowing;

namespace Brindle.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main() => WindowHost.Run(GameScenes.All);
}
