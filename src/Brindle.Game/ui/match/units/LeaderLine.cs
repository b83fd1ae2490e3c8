/*
 * Draws a line from a fixed top to a moving tip. StartAt gathers it, GrowTo and Shrink set a new
 * goal through MoveTip, and Update eases the tip there. State changes when a move begins, so it
 * tells the direction and not the arrival.
 */
namespace Brindle.UI.Match;

public enum ELineState
{
    Out = 0,
    In = 1,
}

/// <summary>The line in the world that grows from a unit's icon down to the unit.</summary>
public sealed class LeaderLine : Component
{
    private const float InSeconds = 0.5f, OutSeconds = 0.25f;

    public required LineRenderer lineRenderer;

    private Vector3 m_Top, m_Tip, m_From, m_To;
    private float m_Seconds, m_Elapsed;

    public ELineState State { get; private set; }

    /// <summary>Gathers the line into a point.</summary>
    public void StartAt(Vector3 top)
    {
        (m_Top, m_Tip, m_Seconds, State) = (top, top, 0f, ELineState.Out);
        lineRenderer.SetPositions();
    }

    public void GrowTo(Vector3 end) => MoveTip(end, InSeconds, ELineState.In);

    public void Shrink() => MoveTip(m_Top, OutSeconds, ELineState.Out);

    protected override void Update()
    {
        // StartAt leaves a length of 0, so this return also keeps the division below from a zero.
        if (m_Elapsed >= m_Seconds)
            return;
        m_Elapsed += Clock.DeltaTime;
        m_Tip = Vector3.Lerp(m_From, m_To, Tween.EaseOut.Evaluate(Scalar.Clamp01(m_Elapsed / m_Seconds)));
        lineRenderer.SetPositions(m_Top, m_Tip);
    }

    /// <summary>
    /// Moves start from the present tip, so a line reversed halfway doesn't jump.
    /// </summary>
    private void MoveTip(Vector3 to, float seconds, ELineState state) =>
        (m_From, m_To, m_Seconds, m_Elapsed, State) = (m_Tip, to, seconds, 0f, state);
}
