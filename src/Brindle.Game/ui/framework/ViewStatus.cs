/*
 * Separates a view's two settled states from a running show or hide.
 */
namespace Brindle.UI.FasterUI;

public enum ViewStatus
{
    ACTIVE,
    INACTIVE,
    ANIMATING,
}
