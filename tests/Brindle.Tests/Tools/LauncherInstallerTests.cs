/*
 * Runs the Linux launcher installer script against a scratch home folder and checks the menu entry
 * and icon it writes, their removal, and exit code 2 for an unknown option. The game sits in a
 * folder whose name is full of characters with a meaning to a shell or a menu entry, and
 * ExecProgram undoes the entry's escapes to show that the exact path comes back. Run starts the
 * script with an adjusted environment and returns its exit code.
 */
using System.Diagnostics;
using System.Text;
using Brindle.Tools.Package;

namespace Brindle.Tests.Tools;

public sealed class LauncherInstallerTests : IDisposable
{
    private readonly DirectoryInfo m_Scratch = Directory.CreateTempSubdirectory("brindle-launcher-");

    [Fact]
    public void TheLauncherNamesTheGameByItsWholePathHoweverOddAndLeavesNothingOnceRemoved()
    {
        if (OperatingSystem.IsWindows())
            return;
        string home = Directory.CreateDirectory(Path.Combine(m_Scratch.FullName, "home")).FullName;
        // The name ends in a backslash and a letter n, which would read as a line break if left
        // unescaped.
        string folder = Directory.CreateDirectory(Path.Combine(m_Scratch.FullName, "My \"Games\" $HOME `x` 100% \\n"))
            .FullName;
        string installer = Path.Combine(folder, PackageBuilder.LauncherInstaller);
        File.Copy(Path.Combine(PackageBuilder.FindRoot(), "packaging", "linux", PackageBuilder.LauncherInstaller), installer);
        File.WriteAllText(Path.Combine(folder, "Brindle"), "#!/bin/sh\n");
        File.WriteAllBytes(Path.Combine(folder, "brindle.png"), [0x89, (byte)'P', (byte)'N', (byte)'G']);
        UnixFileMode executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        File.SetUnixFileMode(installer, executable);
        File.SetUnixFileMode(Path.Combine(folder, "Brindle"), executable);

        Assert.Equal(0, Run(installer, home));
        string data = Path.Combine(home, ".local", "share");
        string entry = Path.Combine(data, "applications", "brindle.desktop");
        string icon = Path.Combine(data, "icons", "hicolor", "512x512", "apps", "brindle.png");
        string[] lines = File.ReadAllLines(entry);
        Assert.Equal(Path.Combine(folder, "Brindle"), ExecProgram(Assert.Single(lines, line => line.StartsWith("Exec="))));
        Assert.Contains($"Icon={icon}", lines);
        Assert.True(File.Exists(icon));

        Assert.Equal(0, Run(installer, home, "--remove"));
        Assert.False(File.Exists(entry) || File.Exists(icon));
        Assert.Equal(2, Run(installer, home, "--everything"));
    }

    public void Dispose() => m_Scratch.Delete(recursive: true);

    /// <summary>The program that a menu runs for an Exec line of one quoted argument, undoing each escape in turn.</summary>
    private static string ExecProgram(string line)
    {
        // Two layers are undone in order, first the string's doubled backslashes and then, in the
        // loop, the quoting: a backslash in the path stands as four in the file, two after this
        // line and one in the result.
        string value = line["Exec=".Length..].Replace("\\\\", "\\", StringComparison.Ordinal);
        Assert.True(value.Length >= 2 && value[0] == '"' && value[^1] == '"', value);
        var program = new StringBuilder();
        for (int i = 1; i < value.Length - 1; i++)
        {
            // A percent sign must come doubled, as a single one begins a field code, and a quote,
            // backtick or dollar must come behind a backslash.
            char c = value[i];
            if (c == '\\')
                c = value[++i];
            else if (c == '%')
                Assert.Equal('%', value[++i]);
            else
                Assert.DoesNotContain(c, "\"`$");
            program.Append(c);
        }

        return program.ToString();
    }

    private static int Run(string installer, string home, params string[] words)
    {
        var start = new ProcessStartInfo(installer, words) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["HOME"] = home;
        // Without this variable the script falls back to .local/share under HOME, where the test
        // looks; an inherited value would send the files elsewhere.
        start.Environment.Remove("XDG_DATA_HOME");
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
