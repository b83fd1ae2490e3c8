using System.Diagnostics;

namespace Brindle.Tools.Package;

/// <summary>An X server of its own for one trial, with nothing else on it.</summary>
internal sealed class XServer : IDisposable
{
    private readonly Process m_Server;

    public XServer(int2 size)
    {
        var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -nolisten tcp -screen 0 {size.x}x{size.y}x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        m_Server = Process.Start(start)!;
        m_Server.BeginErrorReadLine();
        Display = $":{m_Server.StandardOutput.ReadLine()}";
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Display { get; }

    /// <summary>A picture of the whole screen, as a PNG file.</summary>
    public void Screenshot(string path)
    {
        using Process import = Process.Start("import", ["-display", Display, "-window", "root", path]);
        import.WaitForExit();
    }

    public void Dispose()
    {
        m_Server.Kill();
        m_Server.WaitForExit();
        m_Server.Dispose();
    }
}
