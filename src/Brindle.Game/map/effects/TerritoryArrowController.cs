namespace Brindle.Map;

/// <summary>The arrow that shows where a predator retreats to.</summary>
public sealed class TerritoryArrowController : ReusableProp
{
    public void Init(int3 from, int3 to) => ReusableAssets.RecycleAsset(this);
}
