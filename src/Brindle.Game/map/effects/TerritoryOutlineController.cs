namespace Brindle.Map;

/// <summary>The pooled marker of a dangerous territory, which the territory's view shows and hides.</summary>
public sealed class TerritoryOutlineController : ReusableProp
{
    // Keeps its own placement, so that it sits on the centre of whichever territory takes it next.
    public override void AssetDidReturnToPool() => Object.SetActive(false);
}
