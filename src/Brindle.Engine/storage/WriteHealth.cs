using System.Diagnostics;

namespace Brindle.Engine.Storage;

/// <summary>
/// How writing one file is going. The log hears of each new kind of failure once, not of every try, and again when
/// writing works; while it fails, tries that can wait come less and less often. Safe on any thread.
/// </summary>
/// <param name="report">Takes the lines for the log; the engine's log by default.</param>
public sealed class WriteHealth(string subject, Action<string>? report = null)
{
    private static readonly TimeSpan s_FirstWait = TimeSpan.FromSeconds(1), s_LongestWait = TimeSpan.FromMinutes(2);

    private readonly Lock m_Lock = new();
    private string? m_LastKind;
    private TimeSpan m_Wait = s_FirstWait;
    private long m_NextTry;

    /// <summary>Whether the last write failed.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>Whether a try that can wait should be made now.</summary>
    public bool IsDue
    {
        get
        {
            lock (m_Lock)
                return !IsFailing || Stopwatch.GetTimestamp() >= m_NextTry;
        }
    }

    public void Succeeded()
    {
        lock (m_Lock)
        {
            if (IsFailing)
                Log.Info($"{subject} can be written again.");
            (IsFailing, m_LastKind, m_Wait) = (false, null, s_FirstWait);
        }
    }

    public void Failed(Exception error)
    {
        lock (m_Lock)
        {
            // The same trouble with another path or figure in its message is still the same trouble.
            string kind = $"{error.GetType().Name} {error.HResult}";
            if (kind != m_LastKind)
                (report ?? Log.Error)($"{subject} could not be written: {error.Message}");
            (IsFailing, m_LastKind) = (true, kind);
            m_NextTry = Stopwatch.GetTimestamp() + (long)(m_Wait.TotalSeconds * Stopwatch.Frequency);
            m_Wait = m_Wait * 2 < s_LongestWait ? m_Wait * 2 : s_LongestWait;
        }
    }
}
