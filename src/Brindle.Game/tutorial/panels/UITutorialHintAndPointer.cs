namespace Brindle.Tutorial;

/// <summary>A box of text with a pointer on its edge.</summary>
public sealed class UITutorialHintAndPointer : BlockingPanel
{
    // How near to a corner the pointer may slide, in canvas units.
    private const float CornerRoom = 48f;

    /// <summary>The line that asks for a click on the box.</summary>
    public required LocalizedText m_Title;

    public required LocalizedText m_Message;
    public required RectTransform m_HintBox;

    /// <summary>A child of the box, so that it moves and scales with it.</summary>
    public required RectTransform m_ArrowPointer;

    /// <summary>Marks the input area while that is something other than the box.</summary>
    public required SceneObject inputRing;

    /// <summary>The size that the box is designed for, in canvas units.</summary>
    public required Vector2 designSize;

    /// <summary>How far the pointer's tip stands out of the box's edge, in canvas units.</summary>
    public required float pointerReach;

    public ArrowDir Dir { get; private set; }

    public Vector2 BoxSize => designSize / CanvasRoot.Size;

    public void SetHintBox(
        Vector2 ssPosNormalized, Vector2 ssSizeNormalized, ArrowDir arrowDir, bool getInput, bool showTapMessage = true)
    {
        Dir = arrowDir;
        m_HintBox.PutAt(ssPosNormalized, ssSizeNormalized);
        m_BtnResponse.Object.SetActive(getInput);
        m_Title.Object.SetActive(showTapMessage);
        inputRing.SetActive(!showTapMessage);
        SetArrow();
    }

    /// <summary>Puts the pointer on the side or corner that <see cref="Dir"/> names.</summary>
    public void SetArrow()
    {
        Vector2 heading = Dir.Heading();
        ArrowActive(Dir != ArrowDir.NONE);
        Vector2 half = m_HintBox.Size / 2f;
        if (heading is { X: not 0f, Y: not 0f })
        {
            // A notch standing out of a corner reads as a stray square, so a corner's pointer sits on the top or
            // bottom side, as near to that corner as it can.
            m_ArrowPointer.AnchoredPosition = new Vector2(heading.X * (half.X - CornerRoom), heading.Y * half.Y);
            m_ArrowPointer.TurnTo(heading.Y > 0f ? 0f : 180f);
            return;
        }

        m_ArrowPointer.AnchoredPosition = heading * half;
        m_ArrowPointer.TurnTo(MathF.Atan2(-heading.X, heading.Y) * Scalar.RadiansToDegrees);
    }

    /// <summary>
    /// Slides the pointer along its side toward a point, for a box that stands off its subject or that the screen's
    /// edge has pushed away. A corner's pointer slides along the top or bottom side that it stands on.
    /// </summary>
    public void AimPointerAt(Vector2 ssNormalized)
    {
        Vector2 reach = m_HintBox.Size / 2f - new Vector2(CornerRoom);
        Vector2 offset = (ssNormalized - m_HintBox.GetNormalizedPosition()) * CanvasRoot.Size;
        Vector2 alongSide = Dir.Heading().Y == 0f ? Vector2.UnitY : Vector2.UnitX;
        m_ArrowPointer.AnchoredPosition = m_ArrowPointer.AnchoredPosition * (Vector2.One - alongSide)
            + alongSide * Vector2.Clamp(offset, -reach, reach);
    }

    /// <summary>
    /// Where the pointer's tip stands from the middle of a box of a size, in canvas-normalised units, before any
    /// slide: the box is placed so that this point touches its subject.
    /// </summary>
    public Vector2 TipOffset(ArrowDir direction, Vector2 ssSizeNormalized)
    {
        Vector2 heading = direction.Heading();
        Vector2 half = ssSizeNormalized / 2f;
        Vector2 reach = new Vector2(pointerReach) / CanvasRoot.Size;
        if (heading is { X: not 0f, Y: not 0f })
            return new Vector2(heading.X * (half.X - CornerRoom / CanvasRoot.Size.X), heading.Y * (half.Y + reach.Y));
        return heading * (half + reach);
    }

    /// <summary>A size with room for the pointer added; without one, the box's own.</summary>
    public Vector2 GetHintBoxSize(Vector2? size = null) =>
        (size ?? m_HintBox.GetNormalizedSize()) + m_ArrowPointer.GetNormalizedSize();

    public void SetHintMessage(string locKey) => m_Message.ShowKey(locKey);

    public void ArrowActive(bool isActive) => m_ArrowPointer.Object.SetActive(isActive);
}
