/*
 * Picks a tool by the first word typed and hands it the remaining words as Arguments. The tool's
 * return value becomes the exit code. A wrongly typed command, noticed here or inside a tool,
 * prints the list of commands.
 */
using Brindle.Desktop.Windowing;
using Brindle.Tools.Balance;
using Brindle.Tools.Bench;
using Brindle.Tools.Endure;
using Brindle.Tools.Package;
using Brindle.Tools.Shots;

namespace Brindle.Tools;

/// <summary>The tools behind ./dev.</summary>
internal static class Program
{
    private const int UsageError = 2;

    /// <summary>
    /// The usage help prints this table in order. The share command takes its name from the
    /// constant that BalanceCommand starts its workers with, so the two cannot drift apart.
    /// </summary>
    private static readonly Command[] s_Commands =
    [
        new("shots", "DIR [--lang CODE] [--size WxH] [--only NAME]", ShotsCommand.Run),
        new("bench", "[--size WxH] [--quality low|medium|high] [--scene late|heaviest] [--compare] [--soak MINUTES]",
            BenchCommand.Run),
        new("balance", "[--seeds A-B]", BalanceCommand.Run),
        new(BalanceCommand.ShareCommand, "[--seeds A-B]", BalanceCommand.RunShare),
        new("endure", "[monkey|kills|damage|matches] [--seeds A-B]", EndureCommand.Run),
        new("package", "[--check]", PackageCommand.Run),
    ];

    private static int Main(string[] words)
    {
        try
        {
            // With no words the name sought is null, which matches nothing, so words[1..] is
            // reached only when a first word exists.
            Command command = Array.Find(s_Commands, command => command.Name == words.FirstOrDefault())
                ?? throw new UsageException("Name a command.");
            return command.Run(new Arguments(words[1..]));
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine(error.Message);
            foreach (Command command in s_Commands)
                Console.Error.WriteLine($"  ./dev {command.Name} {command.Usage}");
            return UsageError;
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <param name="Run">Does the work and returns the exit code.</param>
    private sealed record Command(string Name, string Usage, Func<Arguments, int> Run);
}
