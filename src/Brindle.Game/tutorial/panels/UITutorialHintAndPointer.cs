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
    /// Slides the pointer along its side, for a box that the screen's edge has pushed off its subject.
    /// </summary>
    public void AimPointerAt(Vector2 ssNormalized)
    {
        Vector2 reach = m_HintBox.Size / 2f - new Vector2(CornerRoom);
        Vector2 offset = (ssNormalized - m_HintBox.GetNormalizedPosition()) * CanvasRoot.Size;
        Vector2 alongSide = Vector2.One - Vector2.Abs(Dir.Heading());
        m_ArrowPointer.AnchoredPosition += alongSide * Vector2.Clamp(offset, -reach, reach);
    }

    /// <summary>A size with room for the pointer added; without one, the box's own.</summary>
    public Vector2 GetHintBoxSize(Vector2? size = null) =>
        (size ?? m_HintBox.GetNormalizedSize()) + m_ArrowPointer.GetNormalizedSize();

    public void SetHintMessage(string locKey) => m_Message.ShowKey(locKey);

    public void ArrowActive(bool isActive) => m_ArrowPointer.Object.SetActive(isActive);
}
