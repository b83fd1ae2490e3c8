namespace Brindle.UI.Data;

/// <summary>Brings the win screen in, its picture from the left; then the creature grows on it and roars.</summary>
public sealed class UIAnimationWin : UIAnimationEndScreen<UIWin>
{
    public UIAnimationWin() => animationDuration = 0.35f;

    protected override IEnumerator<Wait> Play(UIWin view)
    {
        Transform stage = view.threeDContainer;
        stage.Object.SetActive(false);
        stage.LocalScale = Vector3.Zero;
        yield return Wait.For(Arrive(view, view.detailTransform, -1000f));

        view.character?.PrepareSpawn();
        stage.Object.SetActive(true);
        yield return Tween.Ease(animationDuration, shown => stage.LocalScale = new Vector3(shown));
        view.character?.Roar();
    }
}
