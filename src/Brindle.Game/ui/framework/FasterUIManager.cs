namespace Brindle.UI.FasterUI;

/// <summary>A scene's UI root: its three layers, and the loading of the templates that views are made from.</summary>
public sealed class FasterUIManager : Component
{
    public const string RootName = "FasterUI_Root";

    /// <summary>Whether to load the templates when the scene starts, for a scene whose context does not.</summary>
    public bool autoInit = true;

    public event Action<FasterUINavigation>? onLoadedData;

    public event Action? onFailedData;

    public required RectTransform DialogLayer { get; init; }

    public required RectTransform PanelLayer { get; init; }

    public required RectTransform PopUpLayer { get; init; }

    public required FasterUIData ConfigData { get; init; }

    public FasterUINavigation Navigation => field ??= Object.Get<FasterUINavigation>();

    /// <summary>Loads the templates and arms the factory; cancelled when the scene ends first.</summary>
    public async Task Init()
    {
        bool loaded = await ConfigData.LoadData();
        if (IsDestroyed)
        {
            ConfigData.Clear();
            throw new OperationCanceledException();
        }

        if (loaded)
        {
            FasterUIViewFactory.Init(ConfigData);
            onLoadedData?.Invoke(Navigation);
        }
        else
        {
            onFailedData?.Invoke();
        }
    }

    /// <summary>Hangs the root canvas before a camera other than the main one.</summary>
    public void SetTargetCamera(Camera? camera) => Object.Get<CanvasRoot>().WorldCamera = camera;

    protected override void Awake() => Navigation.Init(this);

    protected override void Start()
    {
        if (autoInit)
            Init().Forget();
    }

    protected override void OnDestroy() => FasterUIViewFactory.Purge();
}
