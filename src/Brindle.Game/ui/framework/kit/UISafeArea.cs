namespace Brindle.UI.FasterUI;

/// <summary>Keeps a stretched rectangle within the part of the screen that nothing cuts into.</summary>
public sealed class UISafeArea : Component
{
    private ScreenOrientation m_Orientation;

    /// <summary>Applies the insets of the present orientation, if the device has any for it.</summary>
    public void SetInsets()
    {
        m_Orientation = Screen.Orientation;
        if (UISafeAreaStage.Instance is { } stage && stage.Insets.TryGetValue(m_Orientation, out SafeAreaInsets insets))
            this.GetRect().SetOffsets(new Vector2(insets.left, insets.bottom), -new Vector2(insets.right, insets.top));
    }

    protected override void Awake() => SetInsets();

    protected override void Update()
    {
        if (Screen.Orientation != m_Orientation)
            SetInsets();
    }
}
