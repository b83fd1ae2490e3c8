/*
 * Puts a single stretched image on the canvas, changes one thing about it, and checks whether the
 * collected item claims to cover the screen. The claim must fail as soon as anything behind could
 * show through.
 */
namespace Brindle.Tests.Engine.Canvas;

public class CoverTests : CanvasFixture
{
    /// <summary>
    /// A reach of 3 counts as the shader having no more effect, so the image covers; at 1 it does
    /// not.
    /// </summary>
    private static readonly CanvasShader s_Reveal = new("reveal") { IdleFrom = ("_Reach", 3f) };

    /// <summary>
    /// The theory takes its cases from these keys, so an entry added here is tested without further
    /// changes.
    /// </summary>
    private static readonly Dictionary<string, (bool Covers, Action<Image> Change)> s_Cases = new()
    {
        ["plain"] = (true, _ => { }
        ),
        ["gradient"] = (true, image => image.Sprite = new ShapeSprite { Gradient = new(Color.Black) }),
        ["revealed"] = (true, image => Reveal(image, 3f)),
        ["half revealed"] = (false, image => Reveal(image, 1f)),
        ["gradient to clear"] = (false, image => image.Sprite = new ShapeSprite { Gradient = new(Color.Clear) }),
        ["rounded"] = (false, image => image.Sprite = Sprite.Panel(8f)),
        ["drawing"] = (false, image => image.Sprite = Sprite.Svg("any.svg")),
        ["fading"] = (false, image => image.Object.Add<CanvasGroup>().Alpha = 0.99f),
        ["partly filled"] = (false, image => image.FillAmount = 0.9f),
        ["sliding in"] = (false, image => image.Transform.LocalPosition += Vector3.UnitX),
    };

    public static TheoryData<string> Cases => [.. s_Cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAnImageThatLeavesNothingShowingCoversTheScreen(string name)
    {
        // A size unlike the reference one makes the canvas scale, and the image must still count
        // as reaching every edge.
        Screen.Resize(1111, 777);
        s_Cases[name].Change(RectTransform.Create("Cover", Root.Transform).Stretch().Object.Add<Image>());
        List<CanvasItem> items = [];
        CanvasRoot.CollectAll(items);

        Assert.Equal(s_Cases[name].Covers, Assert.Single(items).CoversScreen);
    }

    private static void Reveal(Image image, float reach)
    {
        image.Shader = s_Reveal;
        image.SetFloat("_Reach", reach);
    }
}
