namespace Brindle.Localisation;

/// <summary>Shows the text of a key in the label on its object.</summary>
public sealed class LocalizedText : Component
{
    public string LabelKey { get; set; } = "";

    /// <summary>Whether the key's text is shown as soon as the component wakes.</summary>
    public bool SyncAtAwake { get; init; } = true;

    public Label TextMeshComponent => field ??= Object.Get<Label>();

    /// <summary>Shows every text below an object, hidden ones too, in the current language.</summary>
    public static void RefreshAll(SceneObject root) =>
        root.FindAllInChildren<LocalizedText>(includeInactive: true).ForEach(text => text.SetLocalizedText());

    public void SetLocalizedText() => TextMeshComponent.Text = Lookup(LabelKey);

    /// <summary>Shows the text with a value in the place of a marker.</summary>
    public void SetLocalizedText(string replace, string value) =>
        TextMeshComponent.Text = Lookup(LabelKey).Replace(replace, value);

    /// <summary>Shows the variant "key@postfix"; nothing changes when either part is empty.</summary>
    public void SetLocalizedText(string postfix)
    {
        if (LabelKey.Length > 0 && postfix.Length > 0)
            TextMeshComponent.Text = Lookup($"{LabelKey}@{postfix}");
    }

    protected override void Awake()
    {
        if (SyncAtAwake)
            SetLocalizedText();
    }

    private static string Lookup(string key) => LocalizationDataStage.Instance?.GetLocalizedText(key) ?? "";
}
