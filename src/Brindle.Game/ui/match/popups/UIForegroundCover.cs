/*
 * Paints its images in one colour, holds them for m_HoldTime and fades them linearly over
 * m_FadeTime; with the defaults, onEnd runs after about 6 seconds. The fade begins only when
 * StartFadeOut is called.
 */
namespace Brindle.UI.Match;

/// <summary>Hides a scene from its first frame while it is set up, and then fades away.</summary>
public sealed class UIForegroundCover : FasterUIView
{
    public required Image[] m_BackgruondImages;
    public Color m_LoadedColor = Color.Black;
    public float m_HoldTime = 3f;
    public float m_FadeTime = 3f;

    public void StartFadeOut(Action? onEnd = null)
    {
        Paint(m_LoadedColor);
        StartRoutine(FadeOut(onEnd));
    }

    protected override void Awake()
    {
        base.Awake();
        Object.SetActive(true);
    }

    private IEnumerator<Wait> FadeOut(Action? onEnd)
    {
        yield return Wait.Seconds(m_HoldTime);
        // The alpha is the part not yet faded: a quarter of the way through, it is 0.75.
        yield return Curve.Linear.Play(m_FadeTime, faded => Paint(m_LoadedColor.WithAlpha(1f - faded)));
        // Comes before the callback, so onEnd runs with the cover already told to hide.
        Hide(animated: false);
        onEnd?.Invoke();
    }

    private void Paint(Color color)
    {
        foreach (Image image in m_BackgruondImages)
            image.Color = color;
    }
}
