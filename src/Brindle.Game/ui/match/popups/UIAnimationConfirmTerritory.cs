/*
 * Plays two eases one after the other, each lasting animationTime, so the whole takes 0.5 seconds
 * by default. Raise moves the container vertically and Slide moves the side panel horizontally;
 * the direction decides which goes first.
 */
namespace Brindle.UI.Match;

/// <summary>Raises the question and then slides its picture in; they leave in the opposite order.</summary>
public sealed class UIAnimationConfirmTerritory : FasterUIAnimation<UIConfirmTerritory>
{
    public float animationTime = 0.25f;
    public EAnimationDirection animationDirection;
    public float inX, outX = -475f;
    public float inY, outY = -400f;

    protected override IEnumerator<Wait> Play(UIConfirmTerritory view)
    {
        void Raise(float shown) => view.Container.LocalPosition = Space.Up * Scalar.LerpUnclamped(outY, inY, shown);
        void Slide(float shown) => view.SidePanel.LocalPosition = Space.Right * Scalar.LerpUnclamped(outX, inX, shown);

        bool appearing = animationDirection == EAnimationDirection.In;
        // Puts the picture at outX before the container rises; otherwise it would ride up wherever
        // it was last left.
        if (appearing)
            Slide(0f);
        yield return Tween.Ease(animationTime, animationDirection, appearing ? Raise : Slide);
        yield return Tween.Ease(animationTime, animationDirection, appearing ? Slide : Raise);
    }
}
