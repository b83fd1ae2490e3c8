namespace Brindle.UI.FasterUI;

/// <summary>Scales a layout, once, for a screen that is wider or narrower than it was made for.</summary>
public sealed class ScaleAspectRatioFitter : Component
{
    private const float FourByThree = 1.3333334f;

    public float aspectRatio = 1.7777778f;

    /// <summary>Whether narrower screens are scaled too.</summary>
    public bool fix43;

    /// <summary>Whether only screens of 4:3 and narrower are scaled.</summary>
    public bool onlyFix43;

    public void Apply(float target) => Transform.LocalScale = new Vector3(target);

    protected override void Awake()
    {
        Vector2 size = this.GetRect().Size;
        Apply(ScaleFor(size.X / size.Y));
    }

    private float ScaleFor(float ratio)
    {
        if (onlyFix43)
            return ratio <= FourByThree ? ratio / aspectRatio : 1f;
        if (ratio > aspectRatio)
            return aspectRatio / ratio;
        return fix43 ? ratio / aspectRatio : 1f;
    }
}
