/*
 * Tests the building blocks of the interface on a bare canvas without game scenes: the aspect
 * fitter, the safe area, the button looks and the grid mesh. Each test adds its element to the
 * shared canvas and reads the resulting layout, colour or vertices.
 */
using Brindle.Content.Views;

namespace Brindle.Tests.Game.UI;

public sealed class KitTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    /// <summary>
    /// Field initialisers run in order, so the host already exists when the canvas is created.
    /// </summary>
    private readonly Transform m_Canvas = CanvasRoot.Create("Canvas").Transform;

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The scale compares the ratio with 16:9, about 1.778. A ratio of 2 gives 1.778 / 2 = 0.889,
    /// and 4:3 gives 1.333 / 1.778 = 0.75. Without flags only the wide screen shrinks, fix43 adds
    /// the narrow one, and onlyFix43 leaves the wide one alone.
    /// </summary>
    [Theory]
    [InlineData(2f, false, false, 0.8888889f)]
    [InlineData(4f / 3f, true, false, 0.75f)]
    [InlineData(4f / 3f, false, false, 1f)]
    [InlineData(2f, false, true, 1f)]
    [InlineData(4f / 3f, false, true, 0.75f)]
    public void TheFitterScalesForTheScreensShape(float ratio, bool fix43, bool onlyFix43, float scale)
    {
        RectTransform layout = m_Canvas.Box(At.Size(900f * ratio, 900f));
        layout.Object.Add(new ScaleAspectRatioFitter { fix43 = fix43, onlyFix43 = onlyFix43 });
        Assert.Equal(scale, layout.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void TheSafeAreaFollowsTheOrientationsThatItKnows()
    {
        m_Host.Await(new UISafeAreaStage().Init());
        RectTransform area = m_Canvas.SafeArea();
        Assert.Equal(CanvasRoot.Size, area.Size);

        // FaceUp says nothing about which side is up, so the insets of LandscapeRight before it
        // must stay. The order of the two matters.
        foreach (ScreenOrientation orientation in new[] { ScreenOrientation.LandscapeRight, ScreenOrientation.FaceUp })
        {
            Screen.Orientation = orientation;
            m_Host.RunFrames();
            Assert.Equal((Vector2.Zero, new Vector2(-48f, 0f)), (area.OffsetMin, area.OffsetMax));
        }
    }

    /// <summary>
    /// Sides are in canvas units. At 3440 by 1440 the widest area is 2560 pixels, which leaves 440
    /// on each side; scaled by 1080 / 1440 that is 330.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1024, 768, 0f)]
    [InlineData(2560, 1080, 320f)]
    [InlineData(3440, 1440, 330f)]
    public void TheSafeAreaIsNoWiderThanSixteenByNine(int width, int height, float side)
    {
        RectTransform area = m_Canvas.SafeArea();
        Screen.Resize(width, height);
        m_Host.RunFrames();

        Assert.Equal(side, area.OffsetMin.X, 0.01f);
        Assert.Equal(-side, area.OffsetMax.X, 0.01f);
        Assert.Equal(CanvasRoot.Size - new Vector2(2f * side, 0f), area.Size);
    }

    [Fact]
    public void AButtonBlendsWithinItsLookAndLosesItWhenHidden()
    {
        CustomEvoButton button = m_Canvas.PrimaryButton(null, At.Size(400, 100));
        EvoButtonStateData look = ButtonLooks.Primary.data[EEvoButtonState.Disabled];
        button.SetVisualState(EEvoButtonState.Disabled);
        Assert.Equal(look.defaultColor, button.ButtonData.BackgroundColor);

        m_Host.Press(Screen.Size / 2f);
        m_Host.RunSeconds(0.5f);
        Assert.Equal(look.pressedColor.G, button.ButtonData.BackgroundColor.G, 1e-5f);

        // Hiding must drop the disabled look altogether and return to the default action colour,
        // not just undo the press.
        button.Object.SetActive(false);
        Assert.Equal(Theme.Action, button.ButtonData.BackgroundColor);
    }

    [Fact]
    public void AQuadGridCoversItsRectangle()
    {
        var mesh = new CanvasMesh();
        m_Canvas.Box(At.Size(200, 100)).Object.Add<QuadMultiRes>().FillMesh(mesh);

        // Two by two cells need 3 x 3 = 9 vertices and 4 x 2 x 3 = 24 indices. The last vertex at
        // (100, 50) is half of 200 by 100, so the mesh is centred on its origin.
        Assert.Equal((9, 24), (mesh.Vertices.Count, mesh.Indices.Count));
        Assert.Equal(new Vector2(100f, 50f), mesh.Vertices[^1].Position);
        // The first cell is the triangles 0, 3, 4 and 4, 1, 0; the next starts at 3, so cells
        // advance by a stride of three vertices.
        Assert.Equal([0, 3, 4, 4, 1, 0, 3, 6, 7], mesh.Indices[..9]);
    }
}
