namespace Brindle.Engine.Canvas;

/// <summary>
/// A branch of a canvas. Disabling it hides the branch while its components run on, and hits within the branch name it
/// as their raycaster.
/// </summary>
public sealed class SubCanvas : Raycaster
{
    public override int Priority => 0;

    // The root casts for the whole canvas, since only it knows what is drawn over this branch.
    protected override RaycastHit? Cast(Vector2 screenPoint) => null;
}
