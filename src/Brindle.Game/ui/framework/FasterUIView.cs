namespace Brindle.UI.FasterUI;

/// <summary>A screen, pop-up or widget. It takes input only while it is fully shown.</summary>
public class FasterUIView : Component
{
    public ControlView rectControl = ControlView.FullScreen;
    public ControlView anchorControl = ControlView.FullScreen;

    /// <summary>Whether the back key may close this view.</summary>
    public bool allowHideNavigationBack = true;

    private Routine? m_CoroutineOfAnimation;
    private Promise? m_PromiseOfAnimation;

    public FasterUIAnimation? ShowAnim { get; set; }

    public FasterUIAnimation? HideAnim { get; set; }

    /// <summary>The navigation that created the view.</summary>
    public FasterUINavigation navController { get; internal set; } = null!;

    public ViewStatus Status
    {
        get;
        private set
        {
            field = value;
            CanvasGroupComponent.Interactable = value == ViewStatus.ACTIVE;
        }
    } = ViewStatus.INACTIVE;

    /// <summary>True from the start of a show to the start of the next hide.</summary>
    public bool IsShowing { get; private set; }

    public CanvasGroup CanvasGroupComponent { get; private set; } = null!;

    /// <summary>The panels that come and go with this view; none until the first is registered.</summary>
    public HashSet<FasterUIView>? Panels { get; set; }

    /// <summary>Set once this showing has been closed, so that it cannot be closed again.</summary>
    internal bool IsDismissed { get; set; }

    public virtual void OnViewCreated() { }

    /// <summary>The back key is about to close the view.</summary>
    public virtual void OnViewDismissedByBackKey() { }

    /// <summary>A pop-up is being shown over the view.</summary>
    public virtual void OnLoseFocus() { }

    /// <summary>The back key was pressed with this view fully shown in front. Nothing else hears that press.</summary>
    public virtual void OnBackKey()
    {
        if (!allowHideNavigationBack || !navController.backKeyControlsNavigation)
            return;
        OnViewDismissedByBackKey();
        Dismiss(navController.backKeyAnimatedAnimation);
    }

    /// <summary>Closes this dialog or pop-up, wherever in its stack, and brings back the one it covered.</summary>
    /// <returns>False when it was closed already, so that what follows a close can happen once.</returns>
    public bool Dismiss(bool animated = true) => navController.Close(this, animated, waitForHide: false);

    /// <summary>As <see cref="Dismiss"/>, but the covered view comes back only when this one has gone.</summary>
    public bool DismissThenReveal(bool animated = true) => navController.Close(this, animated, waitForHide: true);

    /// <summary>Shows the view without touching the stacks. The promise resolves once it has appeared.</summary>
    public virtual Promise Show(bool animated = true)
    {
        SettleTransition();
        (IsShowing, IsDismissed) = (true, false);
        OnViewBeforeAppear();
        Object.SetActive(true);
        if (!animated)
            ShowAnim?.SkipToShown(this);
        return Transition(animated ? ShowAnim : null, OnShowEndPromise);
    }

    /// <summary>Hides the view without touching the stacks. The promise resolves once it has gone.</summary>
    public virtual Promise Hide(bool animated = true)
    {
        SettleTransition();
        IsShowing = false;
        OnViewBeforeDisappear();
        return Transition(animated ? HideAnim : null, OnHideEndPromise);
    }

    /// <summary>Tells the view and its panels that a pop-up is being shown over them.</summary>
    public void OnViewOverlay()
    {
        foreach (FasterUIView panel in Panels ?? [])
            panel.OnLoseFocus();
        OnLoseFocus();
    }

    /// <summary>Ends a running transition now, with its end step, so that the next starts settled.</summary>
    internal void SettleTransition()
    {
        m_CoroutineOfAnimation?.Stop();
        m_PromiseOfAnimation?.Resolve();
    }

    protected virtual void OnViewBeforeAppear() { }

    protected virtual void OnViewAfterAppear() { }

    protected virtual void OnViewBeforeDisappear() { }

    protected virtual void OnViewAfterDisappear() { }

    /// <summary>Leaves the view hidden. An override calls this first.</summary>
    protected override void Awake()
    {
        CanvasGroupComponent = Object.Find<CanvasGroup>() ?? Object.Add<CanvasGroup>();
        ShowAnim?.Init();
        HideAnim?.Init();
        Object.SetActive(false);
    }

    /// <summary>Shows a panel, which from now on comes and goes with this view.</summary>
    protected T RegisterPanel<T>(bool animated = true, Action<T>? beforeShown = null) where T : FasterUIView
    {
        T panel = navController.ShowPanel(animated, beforeShown);
        (Panels ??= []).Add(panel);
        return panel;
    }

    protected Promise OnShowEndPromise()
    {
        Status = ViewStatus.ACTIVE;
        OnViewAfterAppear();
        return Promise.Resolved();
    }

    protected Promise OnHideEndPromise()
    {
        Status = ViewStatus.INACTIVE;
        Object.SetActive(false);
        OnViewAfterDisappear();
        return Promise.Resolved();
    }

    private Promise Transition(FasterUIAnimation? animation, Func<Promise> endStep)
    {
        // No routine runs on an inactive object, so an animation there would never end.
        if (animation is null || !Object.ActiveInHierarchy)
            return endStep();

        Status = ViewStatus.ANIMATING;
        Screen.Stir();
        Promise promise = m_PromiseOfAnimation = new Promise().Then(() => endStep());
        Routine routine = StartRoutine(animation.Animate(promise, this));
        if (!promise.IsSettled)
            m_CoroutineOfAnimation = routine;
        return promise;
    }
}
