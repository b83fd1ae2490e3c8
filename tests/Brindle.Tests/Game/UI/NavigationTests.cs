/*
 * Exercises the navigation by itself, with small views made for the purpose instead of the game's
 * own. The constructor registers a fading template for each view that may be shown and waits for
 * the UI root before taking its navigation. The views note their lifecycle hooks in order, so a
 * test can tell a clean transition from a repeated or interrupted one. Settled runs the host for a
 * second, after which the fades used here are over; leaving it out is how a test acts in the
 * middle of a transition.
 */
using Brindle.Content.Views;

namespace Brindle.Tests.Game.UI;

public sealed class NavigationTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly FasterUINavigation m_Navigation;

    public NavigationTests()
    {
        // A view can be shown only if its template is listed here. Recorder is not, and the last
        // test uses it as the missing template.
        FasterUIManager root = UIRoot.Add(new AssetLabel(
            "Test views",
            [Fading<First>(), Fading<Second>(), Fading<Popup>(), Fading<LaterPopup>(), Fading<Widget>()]));
        // The root has to finish loading its templates before the tests ask the navigation for
        // views.
        m_Host.Await(root.Init());
        m_Navigation = root.Navigation;
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ADialogCoversTheLastWithItsPanelsAndEscapeBringsThemBack()
    {
        First first = Settled(m_Navigation.ShowDialog<First>()!);
        Second second = Settled(m_Navigation.ShowDialog<Second>()!);
        Assert.Equal((ViewStatus.INACTIVE, ViewStatus.INACTIVE), (first.Status, first.Widget.Status));

        m_Host.PressEscape();
        // The second press comes while the first is still being carried out. It must not close the
        // first dialog as well, which therefore ends up active.
        m_Host.PressEscape();
        Settled(first);

        Assert.Equal((ViewStatus.ACTIVE, ViewStatus.ACTIVE), (first.Status, first.Widget.Status));
        Assert.Equal(["appearing", "shown", "leaving", "gone"], second.Hooks);
    }

    [Fact]
    public void ShowingAViewThatIsStillAppearingChangesNothing()
    {
        m_Navigation.ShowDialog<First>();
        // A repeated dialog gives null, whereas a repeated popup gives back the popup, whose hooks
        // show that it appeared once.
        Assert.Null(m_Navigation.ShowDialog<First>());
        m_Navigation.ShowPopup<Popup>();
        Popup popup = Settled(m_Navigation.ShowPopup<Popup>());

        Assert.Equal(["appearing", "shown"], popup.Hooks);
        // Two calls empty the stack, one for the dialog and one for the popup, so the repeated
        // requests added no entries.
        m_Navigation.HideDialogLast();
        m_Navigation.HideDialogLast();
        Assert.Null(m_Navigation.GetTopView());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptedTransitionEndsBeforeTheNextBegins(bool animated)
    {
        Second view = Settled(m_Navigation.ShowDialog<Second>()!);
        view.Hide();
        // Stops a few frames into the fade, while the view is still leaving.
        m_Host.RunFrames(6);
        view.Show(animated);

        Assert.Equal(animated ? ViewStatus.ANIMATING : ViewStatus.ACTIVE, view.Status);
        // The hook gone must come before the second appearing: the interrupted exit is completed
        // first, even when the view returns without animation.
        Assert.Equal(["appearing", "shown", "leaving", "gone", "appearing", "shown"], Settled(view).Hooks);
        Assert.Equal((true, 1f), (view.Object.ActiveSelf, view.CanvasGroupComponent.Alpha));
    }

    [Fact]
    public void AViewClosesOnlyItselfAndOnlyOnce()
    {
        First dialog = m_Navigation.ShowDialog<First>()!;
        Popup covered = Settled(m_Navigation.ShowPopup<Popup>());
        LaterPopup front = Settled(m_Navigation.ShowPopup<LaterPopup>());

        // The calls run from left to right, so the first closes the popup and the second finds
        // nothing to close. The popup on top stays in front.
        Assert.Equal((true, false), (covered.Dismiss(), covered.Dismiss()));
        Assert.Same(front, m_Navigation.GetTopView());
        Assert.Equal((true, false), (front.DismissThenReveal(), front.Dismiss()));
        Assert.Same(dialog, m_Navigation.GetTopView());
        Assert.Equal(ViewStatus.INACTIVE, Settled(covered).Status);
    }

    [Fact]
    public void ADialogOpenedWhileAnotherLeavesIsShownOnceAndAlone()
    {
        Popup bottom = m_Navigation.ShowDialog<Popup>()!;
        First leaving = Settled(m_Navigation.ShowDialog<First>()!);
        m_Navigation.HideDialogLast();
        // Opened while the other dialog is still fading out, when the one at the bottom would be
        // due to return. Neither of them may remain beside the new one.
        Second opened = Settled(m_Navigation.ShowDialog<Second>()!);

        Assert.Equal(["appearing", "shown"], opened.Hooks);
        Assert.All<FasterUIView>(
            [bottom, leaving, leaving.Widget], view => Assert.Equal(ViewStatus.INACTIVE, view.Status));
    }

    [Fact]
    public void EscapeGoesToADragThenAPopupThenADialog()
    {
        First dialog = m_Navigation.ShowDialog<First>()!;
        Popup popup = Settled(m_Navigation.ShowPopup<Popup>());
        m_Navigation.AddBackKeyHandler(new Drag());

        // The expected fronts follow the presses: the drag takes the first and leaves the popup,
        // the second closes the popup, and the third closes the dialog, leaving null.
        List<FasterUIView?> fronts = [];
        for (int press = 0; press < 3; press++)
        {
            m_Host.PressEscape();
            fronts.Add(Settled(m_Navigation.GetTopView()));
        }

        Assert.Equal([popup, dialog, null], fronts);
    }

    [Fact]
    public void WaitingPopupsTakeTurns()
    {
        bool resumed = false;
        Popup first = m_Navigation.ShowPopup<Popup>();
        m_Navigation.WhenNoPopup(() => m_Navigation.ShowPopup<LaterPopup>());
        Settled(first).Dismiss();
        // Added while the first popup is leaving and another already waits. This action must
        // therefore hold back until the waiting popup has come and gone too.
        m_Navigation.WhenNoPopup(() => resumed = true);
        Settled(first);

        Assert.False(resumed);
        Assert.True(m_Navigation.Close<LaterPopup>());
        Settled(first);
        Assert.True(resumed);
    }

    [Fact]
    public void APanelTakesClicksOnlyWhenShownAndCanBeHiddenWhileItAppears()
    {
        Widget widget = m_Navigation.ShowPanel<Widget>();
        int clicks = 0;
        widget.Transform.PrimaryButton(null, At.Fill()).OnClick(() => clicks++);
        // The panel is still appearing at this click and already leaving at the next, so neither
        // may reach the button that fills it.
        m_Host.Click(Screen.Size / 2f);
        m_Navigation.HidePanel<Widget>();
        m_Host.Click(Screen.Size / 2f);

        Assert.Equal((ViewStatus.INACTIVE, 0), (Settled(widget).Status, clicks));
    }

    [Fact]
    public void ResetRootLeavesOneDialogAndAMissingTemplateLeavesNothing()
    {
        First first = m_Navigation.ShowDialog<First>()!;
        Popup popup = m_Navigation.ShowPopup<Popup>();
        Second root = m_Navigation.ResetRoot<Second>()!;

        // Read without letting time pass, so the new root must be shown at once and not faded in.
        Assert.Equal(ViewStatus.ACTIVE, root.Status);
        Assert.All<FasterUIView>([first, first.Widget, popup], view => Assert.False(view.Object.ActiveSelf));
        Assert.Throws<InvalidOperationException>(() => m_Navigation.ShowDialog<Recorder>());
        // The failed request must not have left an entry behind: closing the root empties the
        // stack.
        Assert.True(root.Dismiss());
        Assert.Null(m_Navigation.GetTopView());
    }

    /// <summary>
    /// Names the object after the view's type and adds the fade, so each transition takes some
    /// frames and can be interrupted.
    /// </summary>
    private static AssetReference Fading<T>() where T : FasterUIView, new() =>
        ViewTemplate.Of(parent => parent.View(typeof(T).Name).Object.Add(new T().Fading()));

    private T Settled<T>(T view)
    {
        m_Host.RunSeconds(1f);
        return view;
    }

    private class Recorder : FasterUIView
    {
        /// <summary>
        /// One list for the life of the view. A view that is hidden and shown again goes on adding
        /// to the same list.
        /// </summary>
        public List<string> Hooks { get; } = [];

        protected override void OnViewBeforeAppear() => Hooks.Add("appearing");

        protected override void OnViewAfterAppear() => Hooks.Add("shown");

        protected override void OnViewBeforeDisappear() => Hooks.Add("leaving");

        protected override void OnViewAfterDisappear() => Hooks.Add("gone");
    }

    private sealed class First : Recorder
    {
        public Widget Widget { get; private set; } = null!;

        /// <summary>
        /// Registering the panel ties it to this dialog, so the two are shown and hidden together.
        /// </summary>
        public override void OnViewCreated() => Widget = RegisterPanel<Widget>();
    }

    private sealed class Second : Recorder;

    private sealed class Popup : Recorder;

    private sealed class LaterPopup : Recorder;

    private sealed class Widget : Recorder;

    private sealed class Drag : IBackKeyHandler
    {
        private int m_Presses;

        /// <summary>
        /// Takes the first press and declines later ones, which then go on to the views: the count
        /// is compared before it is raised.
        /// </summary>
        public bool TryHandleBackKey() => m_Presses++ == 0;
    }
}
