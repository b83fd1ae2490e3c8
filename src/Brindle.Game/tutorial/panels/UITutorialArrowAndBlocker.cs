namespace Brindle.Tutorial;

/// <summary>Dims the screen around one hole, and points an arrow at it.</summary>
public sealed class UITutorialArrowAndBlocker : BlockingPanel
{
    /// <summary>The arrow's size at scale 1, in canvas units.</summary>
    public required Vector2 m_ArrowBaseSize;

    public required RectTransform m_RTArrow;

    public void SetArrow(Vector2 ssNormalized, float rotZ, float scale = 1f)
    {
        m_RTArrow.PutAt(ssNormalized, m_ArrowBaseSize * scale / CanvasRoot.Size);
        m_RTArrow.TurnTo(rotZ);
    }

    public Vector2 GetArrowSizeNormalized() => m_RTArrow.GetNormalizedSize();
}
