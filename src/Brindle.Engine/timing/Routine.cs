/*
 * Drives an iterator of Wait values, holding one current wait at a time. Begin runs the steps up
 * to the first wait that holds them back; after that ResumeIfDue, called by Routines, asks IsDue
 * and runs on to the next such wait. Nested steps run on a stack of iterators inside the same
 * routine. Once IsRunning is false it stays false.
 */
namespace Brindle.Engine.Timing;

/// <summary>A sequence of steps spread over frames. It ends with its host; an error ends it alone.</summary>
public sealed class Routine
{
    // Sixty rounded frame times must not fall short of a second and cost the wait an extra frame.
    private const double TimeTolerance = 1e-6;

    private IEnumerator<Wait> m_Steps;
    private Stack<IEnumerator<Wait>>? m_Callers;
    private Wait m_Wait;
    private long m_WaitFrame;

    internal Routine(Component host, IEnumerator<Wait> steps)
    {
        Host = host;
        m_Steps = steps;
        // With an inactive or destroyed host the routine begins stopped, and Begin runs none of
        // its steps.
        IsRunning = host.Object.ActiveInHierarchy && !host.IsDestroyed;
    }

    public bool IsRunning { get; private set; }

    internal Component Host { get; }

    internal bool WaitsForEndOfFrame => m_Wait.Kind == WaitKind.EndOfFrame;

    /// <summary>Ends the routine; a step that is running finishes first.</summary>
    public void Stop() => IsRunning = false;

    internal void Begin() => Resume(first: true);

    internal void ResumeIfDue() => Resume(first: false);

    private void Resume(bool first)
    {
        try
        {
            if (IsRunning && (first || IsDue()))
                RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            Log.Error($"A routine of {Host.GetType().Name} failed", error);
        }
    }

    /// <summary>
    /// The frame check comes before the times, so Wait.Seconds(0), due at once, still costs a
    /// frame. End-of-frame waits skip it because Routines asks them only in its end-of-frame pass.
    /// </summary>
    private bool IsDue() => m_Wait.Kind switch
    {
        WaitKind.EndOfFrame => true,
        _ when m_WaitFrame == Clock.Frame => false,
        WaitKind.GameTime => Clock.Now >= m_Wait.Due - TimeTolerance,
        WaitKind.RealTime => Clock.RealNow >= m_Wait.Due - TimeTolerance,
        WaitKind.Condition => ConditionHolds(),
        _ => true,
    };

    private bool ConditionHolds() => ((Func<bool>)m_Wait.Subject!)();

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!m_Steps.MoveNext())
            {
                ReturnToCaller();
                continue;
            }

            (m_Wait, m_WaitFrame) = (m_Steps.Current, Clock.Frame);
            // The inner steps start in this same frame; the outer iterator goes on once they run
            // out.
            if (m_Wait.Kind == WaitKind.Nested)
            {
                (m_Callers ??= []).Push(m_Steps);
                m_Steps = (IEnumerator<Wait>)m_Wait.Subject!;
            }
            else if (m_Wait.Kind != WaitKind.Condition || !ConditionHolds())
            {
                return;
            }
        }
    }

    private void ReturnToCaller()
    {
        if (m_Callers is { Count: > 0 })
            m_Steps = m_Callers.Pop();
        else
            Stop();
    }
}
