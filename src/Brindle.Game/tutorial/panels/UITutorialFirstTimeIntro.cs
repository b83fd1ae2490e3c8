namespace Brindle.Tutorial;

/// <summary>The words that open the game for a new player; one who has done the tutorial is spared them.</summary>
public sealed class UITutorialFirstTimeIntro : FasterUIView
{
    public required Image m_ImageBackground;
    public required Label m_Text;
    public float m_FadeTime = 3f;

    private readonly bool m_IsTutorialDone = PersistentDataValidator.Instance?.TutorialDone ?? false;

    public void FadeIn()
    {
        m_ImageBackground.Enabled = m_Text.Enabled = !m_IsTutorialDone;
        m_Text.Color = Color.White;
    }

    public void FadeOut(Action? onEnd = null) => StartRoutine(Fade(m_IsTutorialDone ? 0f : m_FadeTime, onEnd));

    protected override void Awake()
    {
        base.Awake();
        Object.SetActive(true);
        FadeIn();
    }

    private IEnumerator<Wait> Fade(float seconds, Action? onEnd)
    {
        yield return Curve.Linear.Play(seconds, t => m_Text.Color = Color.White.WithAlpha(1f - t));
        Hide(animated: false);
        onEnd?.Invoke();
    }
}
