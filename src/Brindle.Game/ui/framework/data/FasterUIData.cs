namespace Brindle.UI.Data;

/// <summary>The templates that views are made from, by view class.</summary>
public class FasterUIData
{
    public Dictionary<Type, ITemplate<FasterUIView>> ViewReferences { get; } = [];

    /// <summary>Fills <see cref="ViewReferences"/> and answers whether that succeeded.</summary>
    public virtual Task<bool> LoadData() => Task.FromResult(true);

    public virtual void Clear() => ViewReferences.Clear();
}
