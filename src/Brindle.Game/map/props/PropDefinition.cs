namespace Brindle.Map;

/// <summary>A place on a territory, and the pooled object that stands there, if any does.</summary>
public sealed class PropDefinition<T> where T : Component, IReusableAsset
{
    public T? PropComponent { get => field.OrNull(); set; }

    public PropLocation PropLocation { get; set; }

    /// <summary>Gives the object back to its pool; the place is kept for the next.</summary>
    public void Recycle()
    {
        if (PropComponent is { } standing)
            ReusableAssets.RecycleAsset(standing);
        PropComponent = null;
    }
}

/// <summary>Places of one kind on a territory, and the pooled objects that stand there so far.</summary>
public sealed class PropsDefinitionGroup<T> where T : Component, IReusableAsset
{
    public List<T> PropsComponents { get; } = [];

    public List<PropLocation> PropsLocations { get; } = [];

    /// <summary>Fills the places one after the other.</summary>
    public async Task Fill(Func<PropLocation, Task<T?>> place)
    {
        foreach (PropLocation location in PropsLocations)
        {
            if (await place(location) is { } placed)
                PropsComponents.Add(placed);
        }
    }

    public void Recycle()
    {
        PropsComponents.ForEach(ReusableAssets.RecycleAsset);
        PropsComponents.Clear();
    }
}
