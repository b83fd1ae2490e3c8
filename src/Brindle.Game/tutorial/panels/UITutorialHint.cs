/*
 * Shows one localized message in a box that the caller places and sizes. UITutorialAnimationHint
 * scales the same box as the hint comes and goes.
 */
namespace Brindle.Tutorial;

/// <summary>A line of advice that takes no input.</summary>
public sealed class UITutorialHint : FasterUIView
{
    public required LocalizedText m_Message;
    public required RectTransform box;

    /// <summary>
    /// In the same normalized units that SetHintBox takes.
    /// </summary>
    public Vector2 Size => box.GetNormalizedSize();

    public void SetHintMessage(string locKey) => m_Message.ShowKey(locKey);

    public void SetHintBox(Vector2 ssPosNormalized, Vector2 ssSizeNormalized) =>
        box.PutAt(ssPosNormalized, ssSizeNormalized);
}
