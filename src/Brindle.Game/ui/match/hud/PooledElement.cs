namespace Brindle.UI.Match;

/// <summary>A pooled piece of the interface. It stays on the canvas while idle, and so keeps its scale.</summary>
public abstract class PooledElement : ReusableProp
{
    public override void AssetDidReturnToPool() => Object.SetActive(false);

    /// <summary>Moves the element to where a point of the world is seen.</summary>
    protected void PlaceOver(Vector3 world) => Transform.MoveToScreenPoint(Camera.Main!.WorldToScreenPoint(world).XY());
}
