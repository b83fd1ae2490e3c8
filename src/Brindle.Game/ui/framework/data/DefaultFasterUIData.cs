namespace Brindle.UI.Data;

/// <summary>Loads the view templates of an asset label. The first template of a class wins.</summary>
public sealed class DefaultFasterUIData(AssetLabel label) : FasterUIData
{
    private readonly List<AssetReference> m_AssetResultReferences = [];

    public override async Task<bool> LoadData()
    {
        // Every load takes a frame, so all are started before the first is awaited.
        Task<object>[] loads = [.. label.Members.Select(member => AssetLoader.LoadAsync(member))];
        m_AssetResultReferences.AddRange(label.Members);
        foreach (Task<object> load in loads)
            await Store(load);
        return loads.Length > 0;
    }

    public override void Clear()
    {
        m_AssetResultReferences.ForEach(AssetLoader.Release);
        m_AssetResultReferences.Clear();
        base.Clear();
    }

    private async Task Store(Task<object> load)
    {
        try
        {
            if (await load is ViewTemplate view)
                ViewReferences.TryAdd(view.ViewType, view.Template);
        }
        catch (Exception error)
        {
            Log.Error("A view template could not be loaded", error);
        }
    }
}
