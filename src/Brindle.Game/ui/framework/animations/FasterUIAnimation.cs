namespace Brindle.UI.Data;

/// <summary>A view's show or hide transition. It keeps no state of a run, so views can share one.</summary>
public abstract class FasterUIAnimation
{
    /// <summary>The steps of one run, the last of which resolves the promise.</summary>
    public abstract IEnumerator<Wait> Animate(Promise promise, FasterUIView view);

    /// <summary>Called by each view that uses the animation, when the view wakes.</summary>
    public virtual void Init() { }

    /// <summary>Undoes what an earlier hide left behind, for a view that is shown without animation.</summary>
    public virtual void SkipToShown(FasterUIView view) => view.CanvasGroupComponent.Alpha = 1f;
}

/// <summary>An animation of one class of view, written as a list of tweens.</summary>
public abstract class FasterUIAnimation<TView> : FasterUIAnimation where TView : FasterUIView
{
    public sealed override IEnumerator<Wait> Animate(Promise promise, FasterUIView view)
    {
        yield return Wait.For(Play((TView)view));
        promise.Resolve();
    }

    protected abstract IEnumerator<Wait> Play(TView view);
}
