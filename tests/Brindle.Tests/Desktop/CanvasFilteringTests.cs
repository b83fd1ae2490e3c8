/*
 * Checks when the mesher treats a raster as lying pixel for pixel on the screen, which depends on
 * the placement, the source size and the transform together.
 */
using Brindle.Desktop.Canvas;

namespace Brindle.Tests.Desktop;

public sealed class CanvasFilteringTests
{
    // A patch of 20 x 10 pixels showing the raster's body from (4, 2), which has a clear border of 3.
    private static readonly Rect s_Area = new(0f, 0f, 20f, 10f);

    /// <summary>
    /// The area is 20 pixels wide, so a source of 10 is stretched twofold even under a whole-pixel
    /// move. The shift of 57.01 shows that an error of a hundredth of a pixel is already too much.
    /// </summary>
    public static TheoryData<string, Matrix3x2, Rect, bool> Placements => new()
    {
        { "moved by whole pixels", Matrix3x2.CreateTranslation(113f, 57f), new(4f, 2f, 20f, 10f), true },
        { "moved back by whole pixels", Matrix3x2.CreateTranslation(-7f, 0f), new(4f, 2f, 20f, 10f), true },
        { "between pixels", Matrix3x2.CreateTranslation(113.5f, 57f), new(4f, 2f, 20f, 10f), false },
        { "a little off", Matrix3x2.CreateTranslation(113f, 57.01f), new(4f, 2f, 20f, 10f), false },
        { "stretched by the screen", Matrix3x2.CreateScale(2f, 1f), new(4f, 2f, 20f, 10f), false },
        { "stretched from a smaller body", Matrix3x2.CreateTranslation(100f, 50f), new(4f, 2f, 10f, 10f), false },
        { "turned", Matrix3x2.CreateRotation(MathF.PI / 2f), new(4f, 2f, 20f, 10f), false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void OnlyARasterThatLiesPixelForPixelGoesUnfiltered(string _, Matrix3x2 toScreen, Rect source, bool exact)
    {
        // The corners run round the patch from its minimum; the zeros rely on the area starting at
        // the origin.
        ReadOnlySpan<Vector2> corners = [s_Area.Min, new(s_Area.Max.X, 0f), s_Area.Max, new(0f, s_Area.Max.Y)];

        Assert.Equal(exact, ElementMesher.LiesPixelForPixel(corners, s_Area, source, margin: 3f, toScreen));
    }
}
