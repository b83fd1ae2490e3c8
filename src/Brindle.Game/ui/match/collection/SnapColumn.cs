namespace Brindle.UI.Match;

/// <summary>A column that is dragged up and down, and always comes to rest on one of its evenly spaced cells.</summary>
public sealed class SnapColumn : Component
{
    public const float DistanceBetweenCells = 450f;

    // A mouse seldom holds quite still through a click.
    private const float DragSlop = 8f;
    private const float OutOfRangeDrag = 0.1f;
    private const float CoastSeconds = 0.3f, CoastFriction = 0.92f;
    private const float SnapSeconds = 0.25f;

    private Routine? m_Snap;
    private bool m_IsDragging;
    private bool m_IsAutoScrolling;
    private float m_Pulled;
    private float m_Step;

    /// <summary>The column is leaving the cell it rested on.</summary>
    public event Action? Leaving;

    /// <summary>The column has come to rest on the cell at <see cref="Index"/>.</summary>
    public event Action? Arrived;

    public required int CellCount { get; init; }

    /// <summary>The cell it rests on, or was sent to.</summary>
    public int Index { get; private set; }

    public bool IsScrolling => m_IsDragging || IsSnapping;

    private bool IsSnapping => m_Snap is { IsRunning: true };

    private float Scroll
    {
        get => Transform.LocalPosition.Y;
        set => Transform.LocalPosition = Transform.LocalPosition with { Y = value };
    }

    private bool HasRoomToMove => m_Step > 0f ? Scroll < (CellCount - 1) * DistanceBetweenCells : Scroll > 0f;

    public void JumpToTop()
    {
        Stop();
        (Index, Scroll) = (0, 0f);
    }

    public void Stop()
    {
        m_Snap?.Stop();
        (m_IsDragging, m_IsAutoScrolling, m_Pulled) = (false, false, 0f);
    }

    /// <summary>Glides to a cell, if there is one at that index. No finger can stop it on the way.</summary>
    public void SnapTo(int index)
    {
        if (index < 0 || index >= CellCount)
            return;
        Stop();
        Leaving?.Invoke();
        (Index, m_IsAutoScrolling) = (index, true);
        m_Snap = StartRoutine(GlideTo(index));
    }

    /// <summary>Drags the column with a lone finger, and lets it snap when that lifts. Called once a frame.</summary>
    public void FollowFinger()
    {
        if (m_IsAutoScrolling)
            return;
        if (Touchscreen.Touches is [{ IsOver: false } touch])
        {
            Drag(touch.DeltaPosition.Y / CanvasRoot.ScaleFactor);
            return;
        }

        if (m_IsDragging)
            m_Snap = StartRoutine(CoastAndSnap());
        (m_IsDragging, m_Pulled) = (false, 0f);
    }

    private void Drag(float step)
    {
        m_Pulled += step;

        // Catching a snap counts as a drag, so that letting go finishes it.
        if (!m_IsDragging && (IsSnapping || MathF.Abs(m_Pulled) > DragSlop))
        {
            m_Snap?.Stop();
            m_IsDragging = true;
            Leaving?.Invoke();
        }

        if (!m_IsDragging)
            return;
        m_Step = step;
        if (!HasRoomToMove)
            m_Step *= OutOfRangeDrag;
        Scroll += m_Step;
    }

    private IEnumerator<Wait> CoastAndSnap()
    {
        for (float elapsed = 0f; elapsed < CoastSeconds && HasRoomToMove; elapsed += Clock.DeltaTime)
        {
            m_Step *= CoastFriction;
            Scroll += m_Step;
            yield return Wait.NextFrame;
        }

        yield return Wait.For(GlideTo(Math.Clamp(Scalar.RoundToInt(Scroll / DistanceBetweenCells), 0, CellCount - 1)));
    }

    private IEnumerator<Wait> GlideTo(int index)
    {
        float from = Scroll;
        yield return Tween.Ease(SnapSeconds, t => Scroll = Scalar.Lerp(from, index * DistanceBetweenCells, t));
        (Index, m_IsAutoScrolling) = (index, false);
        Arrived?.Invoke();
    }
}
