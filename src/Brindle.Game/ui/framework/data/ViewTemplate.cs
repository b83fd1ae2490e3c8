namespace Brindle.UI.Data;

/// <summary>The recipe for the view of one class.</summary>
public sealed record ViewTemplate(Type ViewType, ITemplate<FasterUIView> Template)
{
    /// <summary>Wraps a view's builder as an asset that can be listed under the label of all views.</summary>
    public static AssetReference<ViewTemplate> Of<T>(Func<Transform?, T> build) where T : FasterUIView =>
        new($"views/{typeof(T).Name}", () => new ViewTemplate(typeof(T), new Template<T>(build)));
}
