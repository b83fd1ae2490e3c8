/*
 * Names the two ways, in or out, that an animation can run.
 */
namespace Brindle.UI.Data;

public enum EAnimationDirection
{
    In,
    Out,
}
