/*
 * Works the canvas controls through a simulated pointer, wheel and keyboard on the fixture's empty
 * canvas. As a canvas unit is a pixel there, positions given to the host and sizes read from the
 * controls can be compared directly.
 */
namespace Brindle.Tests.Engine.Canvas;

public class ControlTests : CanvasFixture
{
    [Fact]
    public void AButtonWorksOnlyWhenUsableAndUncovered()
    {
        SceneObject panel = Box(0f, 0f, 500f, 500f);
        CanvasGroup group = panel.Add<CanvasGroup>();
        Button button = Box(100f, 100f, 200f, 80f, panel).Add<Button>();
        button.Object.Add(new Label { Text = "<b>Play</b>" });
        int clicks = 0;
        button.Clicked += () => clicks++;

        // Found by its visible text, without the tags. Only this click counts; the next two meet a
        // disabled group and a disabled button.
        Host.Click("Play");
        group.Interactable = false;
        Host.Click(button);
        (group.Interactable, button.Interactable) = (true, false);
        Host.Click(button);
        Assert.Equal(1, clicks);

        // Added after the panel, so it lies on top, and the failed click names it.
        Box(0f, 0f, 500f, 500f, name: "Cover");
        Assert.Contains("Canvas/Cover", Assert.Throws<InvalidOperationException>(() => Host.Click(button)).Message);
    }

    [Fact]
    public void HoverBrightensAButtonAndAPressDarkensIt()
    {
        Box(100f, 100f, 200f, 80f).Add<Button>();
        List<CanvasItem> items = [];
        int Look()
        {
            // The highlight needs time to follow the pointer, and only its sign is compared.
            Host.RunSeconds(0.2f);
            CanvasRoot.CollectAll(items);
            return MathF.Sign(items[0].State.Highlight);
        }

        Host.MoveTo(new Vector2(150f, 150f));
        Assert.Equal(1, Look());
        Host.Press(new Vector2(150f, 150f));
        Assert.Equal(-1, Look());
        Host.MoveTo(new Vector2(900f, 150f));
        Assert.Equal(0, Look());
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        SceneObject track = Box(100f, 100f, 400f, 40f);
        RectTransform fill = RectTransform.Create("Fill", track.Transform).Stretch();
        Slider slider = track.Add(new Slider { MaxValue = 100f, WholeNumbers = true, Fill = fill });
        List<float> values = [];
        slider.ValueChanged += values.Add;

        slider.SetValueWithoutNotify(53f);
        Assert.Equal(212f, fill.Size.X, 0.01f);
        // The track runs from 100 to 500, so 201 gives 25.25, rounded to 25, and 1500 is held at
        // 100. The silent 53 is not among the values.
        Host.Drag(new Vector2(201f, 120f), new Vector2(1500f, 700f), frames: 2);
        Assert.Equal([25f, 100f], values);
    }

    [Fact]
    public void AListScrollsByDragFlickAndWheelWithoutClickingItsRows()
    {
        SceneObject viewport = Box(0f, 0f, 400f, 400f);
        var content = (RectTransform)Box(0f, -1600f, 400f, 2000f, viewport).Transform;
        ScrollView list = viewport.Add(new ScrollView { Content = content });
        content.Object.Add<Button>().Clicked += () => Assert.Fail("The drag clicked a row.");

        // The content can travel 2000 - 400 = 1600, so dragging up 160 moves the position by a
        // tenth, from 1 to 0.9. After the release the list glides on.
        Host.Drag(new Vector2(200f, 100f), new Vector2(200f, 260f), release: false);
        Assert.Equal(0.9f, list.VerticalNormalizedPosition, 0.001f);
        Host.Release();
        Host.RunSeconds(2f);
        Assert.InRange(list.VerticalNormalizedPosition, 0.7f, 0.85f);

        Host.TurnWheel(new Vector2(200f), -50f);
        Host.RunSeconds(1f);
        Assert.Equal(0f, content.ScreenRect().Y, 0.01f);
        list.VerticalNormalizedPosition = 1f;
        Assert.Equal(400f, content.ScreenRect().Max.Y, 0.01f);
    }

    [Fact]
    public void AFieldEditsWholeCharactersWhileItHasTheFocus()
    {
        SceneObject box = Box(100f, 100f, 600f, 80f);
        TextField field = box.Add(new TextField { Label = box.Add<Label>(), CharacterLimit = 6 });
        Host.Type("unheard");
        Host.Click(field);
        // The accented e and the character beyond 16 bits count as one each, so the limit of 6 is
        // reached at x. The line break is dropped, and the tag stays as typed text.
        Host.Type("<b>e\u0301\n𠮷xyz");
        Assert.Equal("<b>e\u0301𠮷x", field.Label.Layout.PlainText);

        // From before the x, the backspaces remove two whole characters. The one at the start does
        // nothing, and Delete takes the "<", leaving "b>x".
        Host.Type(EditKey.Left, EditKey.Backspace, EditKey.Backspace, EditKey.Home, EditKey.Backspace, EditKey.Delete);
        Host.Type("A");
        Host.Click(new Vector2(1000f));
        Host.Type("z");
        Assert.Equal("Ab>x", field.Text);
    }

    [Fact]
    public void ASteadyFrameUnderTheMouseAllocatesNothing()
    {
        SceneObject row = Box(0f, 0f, 600f, 100f).Add<StackLayout>().Object;
        SceneObject button = Box(0f, 0f, 200f, 100f, row).Add<Button>().Object;
        button.Add(new FitToText { Label = button.Add(new Label { Text = "<b>Play</b> on" }), FitWidth = true });
        Host.Press(new Vector2(20f, 50f));
        // The first frames may allocate while layout and highlight settle, so they stay outside
        // the measurement.
        Host.RunFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
