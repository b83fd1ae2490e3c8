/*
 * Checks which object a touch reaches and in what order its handlers hear of it. The click and
 * drag tests send touches through the host and collect short notes in m_Heard, which Heard joins
 * into one string, so a missing, extra or misplaced event shows in a single comparison. Recorder
 * writes the notes for the drag tests, while the click test uses buttons. The last test sends no
 * touches and asks directly what lies at a point.
 */
using Brindle.Tests.Engine.Canvas;

namespace Brindle.Tests.Engine.Input;

public class PointerTests : CanvasFixture
{
    private static readonly Vector2 s_OnSource = new(50f), s_OnTarget = new(550f, 50f);

    private readonly List<string> m_Heard = [];

    private string Heard => string.Join(", ", m_Heard);

    [Fact]
    public void AClickBubblesToEveryHandlerOfTheNearestObjectThatHasOne()
    {
        SceneObject outer = Box(0f, 0f, 200f, 200f), middle = Box(0f, 0f, 150f, 150f, outer);
        Box(0f, 0f, 100f, 100f, middle);
        outer.Add<Button>().Clicked += () => m_Heard.Add("outer");
        middle.Add<Button>().Clicked += () => throw new InvalidOperationException("first");
        middle.Add<Button>().Clicked += () => m_Heard.Add($"second, {Touchscreen.Touches.Count} touch");

        Touchscreen.ReportDown(0, s_OnSource);
        Touchscreen.ReportUp(0, s_OnSource);
        // The down and the up are played out in separate frames, so a single frame would not reach
        // the click.
        Host.RunFrames(3);

        // The innermost box has no handler, so the click goes up to middle and stops there, and
        // outer stays silent. The first button's exception is logged and does not keep the second
        // from hearing the click.
        Assert.Equal("second, 1 touch", Heard);
        Assert.Contains("first", Assert.Single(Host.TakeErrors()));
    }

    [Theory]
    [InlineData(false, "a up, b drop, a end, b exit")]
    [InlineData(true, "b exit, a up, a end")]
    public void ADragDropsBeforeItEndsUnlessCancelled(bool cancelled, string ending)
    {
        Box(0f, 0f, 100f, 100f).Add(new Recorder("a", m_Heard));
        Box(500f, 0f, 100f, 100f).Add(new Recorder("b", m_Heard));
        Host.MoveTo(s_OnTarget);
        Host.Drag(s_OnSource, s_OnTarget, frames: 1, release: false);
        // Losing focus cancels the drag: a still gets its up and end, but b gets an exit and no
        // drop. The Release that follows adds no further events.
        if (cancelled)
            Host.Loop.SetFocused(false);
        Host.Release();

        Assert.Equal($"a enter, a down, a exit, b enter, a begin, a drag, {ending}", Heard);
    }

    [Theory]
    [InlineData(true, "a enter, a down, a up, a click, a exit")]
    [InlineData(false, "a enter, a down, a begin, a drag, a up, a click, a end, a exit")]
    public void ASmallMoveDragsOnlyWithoutTheThreshold(bool threshold, string expected)
    {
        Box(0f, 0f, 100f, 100f).Add(new Recorder("a", m_Heard) { UsesThreshold = threshold });
        // One pixel each way does not pass the threshold, so the drag begins only where Recorder
        // has turned the threshold off. The click is heard in both cases.
        Host.Drag(s_OnSource, s_OnSource + Vector2.One, frames: 1);

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void HitsRespectOrderGroupsClipsTurnsAndSubCanvases()
    {
        SceneObject back = Box(0f, 0f, 400f, 400f), front = Box(0f, 0f, 100f, 100f);
        SceneObject child = Box(0f, 0f, 300f, 300f, front);
        SubCanvas branch = front.Add<SubCanvas>();
        // The point is outside front's own 100 by 100 box but inside its child, which is hit
        // through the sub-canvas.
        RaycastHit hit = Assert.NotNull(Raycaster.HitAt(new Vector2(200f)));
        Assert.Equal((child, branch), (hit.Object, hit.Raycaster));

        // The clip cuts the child down to front's box, so the same point now falls through to
        // back.
        front.Add<RectClip>();
        Assert.Equal(back, CanvasRoot.ElementAt(new Vector2(200f)));
        CanvasGroup group = front.Add(new CanvasGroup { BlocksRaycasts = false });
        Assert.Equal(back, CanvasRoot.ElementAt(s_OnSource));
        (group.BlocksRaycasts, branch.Enabled) = (true, false);
        // The group blocks rays again here, so it is the disabled sub-canvas that takes front out
        // of the search.
        Assert.Equal(back, CanvasRoot.ElementAt(s_OnSource));

        // Back turns about its lower left corner. Along its own axes (10, 500) becomes about (361,
        // 346), inside 400 by 400, while (200, 50) becomes about (177, -106), outside.
        back.Transform.LocalRotation = Space.Euler(0f, 0f, 45f);
        Assert.True(Pointers.IsOverCanvas(new Vector2(10f, 500f)));
        Assert.False(Pointers.IsOverCanvas(new Vector2(200f, 50f)));
    }

    private sealed class Recorder(string name, List<string> heard) : Component,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
        IPotentialDragHandler, IBeginDragHandler, IDragHandler, IDropHandler, IEndDragHandler
    {
        public bool UsesThreshold { get; init; } = true;

        /// <summary>
        /// Adds no note, so the expected strings do not show this call.
        /// </summary>
        public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = UsesThreshold;
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");
        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up");
        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{name} click");
        public void OnPointerEnter(PointerEvent pointer) => heard.Add($"{name} enter");
        public void OnPointerExit(PointerEvent pointer) => heard.Add($"{name} exit");
        public void OnBeginDrag(PointerEvent pointer) => heard.Add($"{name} begin");
        public void OnDrag(PointerEvent pointer) => heard.Add($"{name} drag");
        public void OnDrop(PointerEvent pointer) => heard.Add($"{name} drop");
        public void OnEndDrag(PointerEvent pointer) => heard.Add($"{name} end");
    }
}
