namespace Brindle.UI.Match;

/// <summary>A line of a tree, whose shader draws some of its length as open and some as filled.</summary>
public sealed class UIUpgrades_BranchController : Component
{
    private const string FillProperty = "_FillAmount", ExposedProperty = "_Exposed";
    private const float ResetSeconds = 0.2f;

    public required Graphic renderer;

    private Routine? m_ResetAnimation;

    public bool IsInit { get; private set; }

    /// <summary>How far the line is filled, from 0 to 1.</summary>
    public float Progress => renderer.GetFloat(FillProperty);

    /// <summary>How far the line is drawn as open, from 0 to 1.</summary>
    public float Exposed => renderer.GetFloat(ExposedProperty);

    public void SetProgress(float value) => renderer.SetFloat(FillProperty, value);

    public void SetExposed(float value) => renderer.SetFloat(ExposedProperty, value);

    /// <summary>Empties the line.</summary>
    public void Reset(bool animated)
    {
        m_ResetAnimation?.Stop();
        float from = Progress;
        if (animated)
            m_ResetAnimation = StartRoutine(Tween.EaseOut.Steps(ResetSeconds, t => SetProgress(from * (1f - t))));
        else
            SetProgress(0f);
    }

    protected override void Awake() => IsInit = true;
}
