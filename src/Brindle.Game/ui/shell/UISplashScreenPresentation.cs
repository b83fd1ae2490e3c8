/*
 * Plays the splash sequence as a single routine begun in Start: each logo fades in, stays and
 * fades out before the next begins, then the whole group fades and the object is destroyed.
 */
namespace Brindle.UI.Shell;

/// <summary>Shows the logos one after another when its scene starts, then fades away and removes itself.</summary>
public sealed class UISplashScreenPresentation : FasterUIView
{
    public required CanvasGroup SplashCanvasGroup { get; init; }

    public required CanvasGroup[] Logos { get; init; }

    public float FadeTime { get; init; } = 3f;

    public float DisplayTime { get; init; } = 3f;

    protected override void Awake()
    {
        base.Awake();
        Object.SetActive(true);
    }

    protected override void Start() => StartRoutine(Present());

    private IEnumerator<Wait> Present()
    {
        foreach (CanvasGroup logo in Logos)
        {
            // With the default times a logo takes 3 + 3 + 3 = 9 seconds, so two logos and the
            // closing fade last 21.
            yield return Fade(logo, EAnimationDirection.In);
            yield return Wait.Seconds(DisplayTime);
            yield return Fade(logo, EAnimationDirection.Out);
        }

        yield return Fade(SplashCanvasGroup, EAnimationDirection.Out);
        Object.Destroy();
    }

    private Wait Fade(CanvasGroup group, EAnimationDirection direction) =>
        Curve.Linear.Play(FadeTime, progress => group.Alpha = direction.Shown(progress));
}
