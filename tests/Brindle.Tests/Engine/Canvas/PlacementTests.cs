/*
 * Checks how canvas elements are placed, sized and scaled as the screen, the camera or their
 * content changes. The tests build rectangles under the fixture's Root or through Box, then
 * compare sizes, scales and screen corners with numbers worked out by hand from a 1920 by 1080
 * reference. Layouts and ScaleToRoom are given a frame to do their work before they are measured,
 * while anchors and normalised placement are read back at once.
 */
namespace Brindle.Tests.Engine.Canvas;

public class PlacementTests : CanvasFixture
{
    /// <summary>
    /// The canvas keeps at least 1920 by 1080 units and grows along the side with room to spare. At
    /// 800 by 600 the width decides the scale, so the height becomes 600 * 1920 / 800 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(2560, 1080, 2560f, 1080f)]
    [InlineData(800, 600, 1920f, 1440f)]
    public void TheCanvasGrowsInTheSpareDirectionAndAnchorsFollow(int width, int height, float across, float up)
    {
        RectTransform inner = RectTransform.Create("Inner", Root.Transform).Stretch(40f);
        RectTransform corner = RectTransform.Create("Corner", inner).Place(Vector2.One, new(-10f, -20f), new(100f));
        Screen.Resize(width, height);

        AssertNear(new Vector2(across - 80f, up - 80f), inner.Size);
        // Inner ends 40 units inside the canvas, and the corner's offset takes off another 10 and
        // 20, hence 50 and 60. ScreenRect is in pixels, so the units are multiplied by the scale
        // factor.
        AssertNear(new Vector2(across - 50f, up - 60f) * CanvasRoot.ScaleFactor, corner.ScreenRect().Max);
    }

    [Theory]
    [InlineData(1920, 1080, 1120f, 0f, 1f)] // the reference shape keeps the laid-out size
    [InlineData(2560, 1080, 1120f, 0f, 1f)] // spare width alone does not grow it
    [InlineData(1680, 1050, 1120f, 0f, 1.1111f)] // 16:10 grows by its spare height
    [InlineData(1024, 768, 1120f, 0f, 1.25f)] // 4:3 would grow by a third, but stops at the limit
    [InlineData(1024, 768, 1800f, 0f, 1.0667f)] // a wide box stops where it meets the sides
    [InlineData(1024, 768, 1600f, 100f, 1.0750f)] // and sooner if it stands off the middle
    public void ARoomyBoxGrowsWithTheSpareHeightWithinItsRoom(
        int width, int height, float boxWidth, float offset, float scale)
    {
        RectTransform box = RectTransform.Create("Box", Root.Transform)
            .Place(new Vector2(0.5f), new Vector2(offset, 0f), new Vector2(boxWidth, 600f));
        box.Object.Add(new ScaleToRoom { MaxScale = 1.25f });
        Screen.Resize(width, height);
        Host.RunFrames();

        // At 1024 by 768 the canvas is 1920 by 1440, and 1440 / 1080 = 1.333 is cut to 1.25. The
        // box 1800 wide stops at 1920 / 1800, and the one 100 off the middle has 860 units for its
        // half width of 800, which gives 1.075.
        Assert.Equal(scale, box.LocalScale.X, 1e-3f);
    }

    [Theory]
    [InlineData(true, 0.3f, 0.6f)]
    [InlineData(false, 0.2f, 0.55f)]
    public void NormalisedPlacementIgnoresPivotAndParent(bool centred, float x, float y)
    {
        RectTransform rect = RectTransform.Create("Rect", Box(300f, 200f, 500f, 500f).Transform).Stretch();
        rect.Pivot = new Vector2(0.9f, 0.1f);
        rect.SetNormalizedSize(new Vector2(0.2f, 0.1f));
        rect.SetNormalizedPosition(new Vector2(x, y), centred);

        // The size is 0.2 * 1920 = 384 by 0.1 * 1080 = 108. A centre at (0.3, 0.6) is pixel (576,
        // 648), and taking off half the size gives (384, 594), the same corner as (0.2, 0.55)
        // uncentred.
        AssertNear(new Vector2(384f, 594f), rect.ScreenRect().Min);
        AssertNear(new Vector2(768f, 702f), rect.ScreenRect().Max);
        AssertNear(new Vector2(x, y), rect.GetNormalizedPosition(centred), 1e-4f);
    }

    [Fact]
    public void AnElementKeepsItsViewportPointAsTheCameraMoves()
    {
        var rig = new SceneObject("Rig");
        Camera camera = new SceneObject("Camera", rig.Transform).Add<Camera>();
        Transform element = Box(480f, 810f, 10f, 10f).Transform;
        Host.RunFrames();

        // No frame runs in between: a marker placed late in a frame must see the camera's latest move.
        for (int step = 1; step <= 2; step++)
        {
            rig.Transform.Position = new Vector3(30f, 50f, -20f) * step;
            camera.Transform.Rotation = Space.Euler(25f * step, 40f, 0f);
            AssertNear(new Vector2(0.25f, 0.75f), camera.WorldToViewportPoint(element.Position).XY(), 1e-4f);
        }

        // The depth is carried over, so the element moves across the view without coming nearer or
        // going farther.
        float depth = camera.WorldToViewportPoint(element.Position).Z;
        element.Position = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.1f, depth));
        AssertNear(new Vector2(960f, 108f), ((RectTransform)element).ScreenRect().Min, 0.1f);
    }

    [Fact]
    public void AColumnFitsItsWrappedTextAndSkipsInactiveRows()
    {
        SceneObject column = Box(0f, 500f, 300f, 10f);
        StackLayout stack = column.Add(new StackLayout
        {
            Direction = StackDirection.Column,
            Spacing = 10f,
            Padding = new Vector2(20f),
            StretchAcross = true,
            FitToContent = true,
        });
        SceneObject text = Box(0f, 0f, 1f, 1f, column);
        Label label = text.Add(new Label { Text = "Predators hunt where no alpha stands guard.", FontSize = 20f });
        text.Add(new FitToText { Label = label });
        Box(0f, 0f, 1f, 500f, column).SetActive(false);
        Image last = Box(0f, 0f, 1f, 50f, column).Get<Image>();
        Host.RunFrames();

        AssertNear(new Vector2(260f, 52f), label.RectTransform.Size);
        // The height is 20 + 52 + 10 + 50 + 20 = 152. The inactive row adds neither its 500 units
        // nor a second gap.
        AssertNear(new Vector2(300f, 152f), stack.GetRect().Size);
        AssertNear(new Vector2(20f, 520f), last.RectTransform.ScreenRect().Min);
        Assert.Empty(CanvasProbe.TextFaults());
    }

    [Fact]
    public void AGridFillsRowsFromTheTop()
    {
        SceneObject grid = Box(0f, 0f, 250f, 1f);
        grid.Add(new GridLayout { Columns = 2, CellSize = new(100f, 40f), Spacing = new(10f), FitToContent = true });
        Image[] cells = [.. Enumerable.Range(0, 3).Select(_ => Box(0f, 0f, 1f, 1f, grid).Get<Image>())];
        Host.RunFrames();

        // Two columns and their gap take 210 of the 250 units, and the spare 40 is split between
        // the sides, so x starts at 20. Two rows make the grid 90 high, which puts the top row at
        // 50 and the third cell at 0.
        Assert.Equal(
            [new(20f, 50f), new(130f, 50f), new(20f, 0f)],
            cells.Select(cell => cell.RectTransform.ScreenRect().Min));
    }
}
