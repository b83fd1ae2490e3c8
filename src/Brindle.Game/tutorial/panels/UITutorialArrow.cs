namespace Brindle.Tutorial;

/// <summary>An arrow that points, or travels again and again from one point to another. It takes no input.</summary>
public class UITutorialArrow : FasterUIView
{
    private const float FadeSeconds = 0.5f;
    private const float MoveSeconds = 1.75f;
    private const float RestSeconds = 1f;

    public required RectTransform viewRT;

    /// <summary>On the arrow itself, so that its fades and the view's do not fight.</summary>
    public required CanvasGroup canvasGroup;

    /// <summary>The arrow's size at scale 1, in canvas units.</summary>
    public required Vector2 baseSize;

    private Routine? m_Travel;

    public Vector2 InitialPoint { get; set; }

    public Vector2 FinalPoint { get; set; }

    public float InitialAngle { get; set; }

    public float FinalAngle { get; set; }

    public void SetArrow(Vector2 ssNormalized, float rotZ, float scale = 1f)
    {
        viewRT.PutAt(ssNormalized, baseSize * scale / CanvasRoot.Size);
        viewRT.TurnTo(rotZ);
    }

    public Vector2 GetSize() => viewRT.GetNormalizedSize();

    public void Animate(Vector2 initialPoint, Vector2 finalPoint, float initialAngle, float finalAngle)
    {
        (InitialPoint, FinalPoint, InitialAngle, FinalAngle) = (initialPoint, finalPoint, initialAngle, finalAngle);
        Animate();
    }

    /// <summary>Starts the journey afresh.</summary>
    public void Animate()
    {
        m_Travel?.Stop();
        m_Travel = StartRoutine(Travel());
    }

    private IEnumerator<Wait> Travel()
    {
        Curve bounce = UniqueAssetData.Default.RequireAsset<AnimationCurves>().Bounce;
        while (true)
        {
            MoveTo(0f);
            yield return Curve.Linear.Play(FadeSeconds, t => canvasGroup.Alpha = t);
            yield return bounce.Play(MoveSeconds, MoveTo);
            yield return Curve.Linear.Play(FadeSeconds, t => canvasGroup.Alpha = 1f - t);
            yield return Wait.Seconds(RestSeconds);
        }
    }

    private void MoveTo(float progress)
    {
        viewRT.SetNormalizedPosition(Vector2.Lerp(InitialPoint, FinalPoint, progress));
        viewRT.TurnTo(Scalar.Lerp(InitialAngle, FinalAngle, progress));
    }
}

/// <summary>The arrow in the shape of a dragging hand.</summary>
public sealed class UITutorialDraggingArrow : UITutorialArrow;
