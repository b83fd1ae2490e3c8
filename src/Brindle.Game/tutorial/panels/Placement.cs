/*
 * Gives the tutorial's panels shared helpers for placing rectangles, turning elements and changing
 * localized text.
 */
namespace Brindle.Tutorial;

internal static class Placement
{
    /// <summary>Sizes and then places a rectangle, in canvas-normalised coordinates.</summary>
    public static void PutAt(this RectTransform rect, Vector2 position, Vector2 size, bool centred = true)
    {
        rect.SetNormalizedSize(size);
        rect.SetNormalizedPosition(position, centred);
    }

    /// <summary>
    /// Sets the whole rotation instead of adding to it, so repeated calls do not build up.
    /// </summary>
    public static void TurnTo(this Transform element, float degrees) =>
        element.LocalRotation = Space.Euler(0f, 0f, degrees);

    public static void ShowKey(this LocalizedText text, string key)
    {
        // The key must be set first, as the refresh below looks the text up by it.
        text.LabelKey = key;
        text.SetLocalizedText();
    }
}
