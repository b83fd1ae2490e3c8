using System.Diagnostics.CodeAnalysis;

namespace Brindle.UI.FasterUI;

/// <summary>
/// Creates a scene's views, one of each class, and opens and closes them as dialogs, pop-ups and panels. It is the
/// one reader of the back key, which goes to a handler such as a drag, else the top pop-up, else the top dialog.
/// </summary>
public sealed class FasterUINavigation : Component
{
    public bool backKeyControlsNavigation = true;
    public bool backKeyAnimatedAnimation = true;

    private readonly Dictionary<Type, FasterUIView> m_ViewCollection = [];
    private readonly ShownPanels m_Panels = new();
    private readonly List<FasterUIView> m_Dialogs = [];
    private readonly List<FasterUIView> m_Popups = [];
    private readonly List<IBackKeyHandler> m_BackKeyHandlers = [];
    private readonly Queue<Action> m_WaitingForPopups = [];
    private FasterUIManager m_Manager = null!;

    /// <summary>Whether a pop-up is open, covered or not.</summary>
    public bool HasPopup => m_Popups.Count > 0;

    /// <summary>Whether anything waits in <see cref="WhenNoPopup"/>.</summary>
    public bool HasWaitingPopup => m_WaitingForPopups.Count > 0;

    private List<FasterUIView> FrontStack => HasPopup ? m_Popups : m_Dialogs;

    public void Init(FasterUIManager manager) => m_Manager = manager;

    /// <summary>Opens a full screen over the present one; none when it is on screen already.</summary>
    public T? ShowDialog<T>(bool animated = true, bool hideLast = true, Action<T>? beforeShown = null)
        where T : FasterUIView
    {
        T view = GetOrCreateView<T>(m_Manager.DialogLayer);
        beforeShown?.Invoke(view);
        if (view.IsShowing)
            return null;

        FasterUIView? last = Push(m_Dialogs, view);
        if (hideLast)
        {
            m_Panels.HandOver(last, view, animated);
            last?.Hide();
        }

        view.Show(animated);
        return view;
    }

    /// <summary>Opens a view over the dialogs; an earlier pop-up steps aside until this one is closed.</summary>
    public T ShowPopup<T>(bool animated = true, Action<T>? beforeShown = null) where T : FasterUIView
    {
        T view = GetOrCreateView<T>(m_Manager.PopUpLayer);
        Top(m_Dialogs)?.OnViewOverlay();
        beforeShown?.Invoke(view);
        if (view.IsShowing)
            return view;

        FasterUIView? last = Push(m_Popups, view);
        view.Show(animated).Then(() =>
        {
            if (last is { IsShowing: true })
                last.Hide();
        });
        return view;
    }

    /// <summary>Runs an action now, or once every pop-up has closed; waiting actions take turns in order.</summary>
    public void WhenNoPopup(Action action)
    {
        if (HasPopup || HasWaitingPopup)
            m_WaitingForPopups.Enqueue(action);
        else
            action();
    }

    /// <summary>Shows a widget, which belongs to no stack.</summary>
    public T ShowPanel<T>(bool animated = true, Action<T>? beforeShown = null) where T : FasterUIView
    {
        T view = GetOrCreateView<T>(m_Manager.PanelLayer);
        beforeShown?.Invoke(view);
        if (!view.IsShowing)
            m_Panels.Show(view, animated);
        return view;
    }

    /// <summary>Hides a panel that is shown or still appearing.</summary>
    public void HidePanel<T>(bool animated = true) where T : FasterUIView
    {
        if (m_Panels.Find<T>() is { IsShowing: true } panel)
            m_Panels.Hide(panel, animated);
    }

    public void BringPanelTop<T>() where T : FasterUIView => m_Panels.Find<T>()?.Transform.SetAsLastSibling();

    public void HideAllPanels(bool animated = true) => m_Panels.HideAll(animated);

    /// <summary>Closes whatever is in front, then shows what it covered. A view closes itself by Dismiss.</summary>
    public void HideDialogLast(bool animated = true) => CloseTop(FrontStack, animated, waitForHide: true);

    /// <summary>As <see cref="HideDialogLast"/>, but what was covered comes back at once.</summary>
    public void HideDialogLastNav(bool animated = true) => CloseTop(FrontStack, animated, waitForHide: false);

    /// <summary>Closes the dialog or pop-up of a class; false when it is not open.</summary>
    public bool Close<T>(bool animated = true) where T : FasterUIView => GetView(out T? view) && view.Dismiss(animated);

    /// <summary>Closes everything at once and shows one dialog, without animation.</summary>
    public T? ResetRoot<T>() where T : FasterUIView
    {
        while (GetTopView() is { } view)
        {
            FrontStack.RemoveAt(FrontStack.Count - 1);
            view.Hide(false);
        }

        m_WaitingForPopups.Clear();
        HideAllPanels(false);
        return ShowDialog<T>(false);
    }

    /// <summary>Finds the view of a class, if it has been created.</summary>
    public bool GetView<T>([NotNullWhen(true)] out T? view) where T : FasterUIView
    {
        view = m_ViewCollection.GetValueOrDefault(typeof(T)) as T;
        return view is not null;
    }

    /// <summary>The top pop-up, else the top dialog, else none.</summary>
    public FasterUIView? GetTopView() => Top(FrontStack);

    /// <summary>The top dialog, whatever pop-up stands over it.</summary>
    public FasterUIView? GetTopDialog() => Top(m_Dialogs);

    public bool IsViewOnFront(FasterUIView view) => GetTopView() == view;

    /// <summary>Whether a view is on a stack, in front or covered.</summary>
    public bool IsOpen(FasterUIView view) => m_Popups.Contains(view) || m_Dialogs.Contains(view);

    /// <summary>Offers every press of the back key to a handler before any view gets it.</summary>
    public void AddBackKeyHandler(IBackKeyHandler handler) => m_BackKeyHandlers.Add(handler);

    internal bool Close(FasterUIView view, bool animated, bool waitForHide)
    {
        if (view.IsDismissed || !IsOpen(view))
            return false;
        List<FasterUIView> stack = m_Popups.Contains(view) ? m_Popups : m_Dialogs;
        if (Top(stack) == view)
            CloseTop(stack, animated, waitForHide);
        else
            CloseCovered(stack, view, animated);
        return true;
    }

    protected override void Update()
    {
        if (Touchscreen.ConsumeBack())
            RouteBackKey();
        while (!HasPopup && m_WaitingForPopups.TryDequeue(out Action? waiting))
            waiting();
    }

    private static FasterUIView? Top(List<FasterUIView> stack) => stack.Count > 0 ? stack[^1] : null;

    /// <summary>Puts a view on top, unless it is there already, and gives the view that it now covers.</summary>
    private static FasterUIView? Push(List<FasterUIView> stack, FasterUIView view)
    {
        FasterUIView? last = Top(stack);
        if (last == view)
            return null;
        stack.Add(view);
        return last;
    }

    private static void CloseCovered(List<FasterUIView> stack, FasterUIView view, bool animated)
    {
        stack.RemoveAt(stack.LastIndexOf(view));
        view.IsDismissed = true;
        if (view.IsShowing)
            view.Hide(animated);
    }

    private void CloseTop(List<FasterUIView> stack, bool animated, bool waitForHide)
    {
        if (Top(stack) is not { } view)
            return;
        stack.RemoveAt(stack.Count - 1);
        view.IsDismissed = true;
        FasterUIView? covered = Top(stack);
        Promise hidden = view.Hide(animated);
        if (covered is not null)
            (waitForHide ? hidden : Promise.Resolved()).Then(() => Reveal(stack, view, covered, animated));
    }

    private void Reveal(List<FasterUIView> stack, FasterUIView closed, FasterUIView covered, bool animated)
    {
        if (Top(stack) is not { } top)
            return;
        if (top == covered)
        {
            m_Panels.HandOver(closed, covered, animated);
            covered.Show(animated);
        }
        else
        {
            // Another view was opened meanwhile, and has brought its own panels.
            m_Panels.HideUnshared(closed, top, animated);
        }
    }

    private void RouteBackKey()
    {
        if (!m_BackKeyHandlers.Exists(static handler => handler.TryHandleBackKey())
            && GetTopView() is { Status: ViewStatus.ACTIVE } front)
        {
            front.OnBackKey();
        }
    }

    private T GetOrCreateView<T>(Transform layer) where T : FasterUIView
    {
        if (GetView(out T? view))
        {
            // The end of an unfinished hide must not undo what the caller is about to fill in.
            if (!view.IsShowing)
                view.SettleTransition();
            view.Transform.SetAsLastSibling();
            return view;
        }

        view = FasterUIViewFactory.CreateView(typeof(T), layer) as T
            ?? throw new InvalidOperationException($"There is no template for the view {typeof(T).Name}.");
        view.navController = this;
        view.OnViewCreated();
        m_ViewCollection.Add(typeof(T), view);
        return view;
    }
}
