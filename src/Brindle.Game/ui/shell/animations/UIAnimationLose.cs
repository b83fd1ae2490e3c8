namespace Brindle.UI.Data;

/// <summary>Brings the lose screen in, its picture from the right.</summary>
public sealed class UIAnimationLose : UIAnimationEndScreen<UILose>
{
    public UIAnimationLose() => animationDuration = 0.15f;

    protected override IEnumerator<Wait> Play(UILose view) => Arrive(view, view.imageDetailTransform, 1000f);
}
