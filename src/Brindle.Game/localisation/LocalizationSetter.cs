namespace Brindle.Localisation;

/// <summary>For language buttons placed in a scene: switches the language of everything under its UI root.</summary>
public sealed class LocalizationSetter : Component
{
    private SceneObject m_FasterUI = null!;

    public void SetLanguage(string code)
    {
        LocalizationDataStage.Instance!.SetSupportedISOLangCode(code);
        LocalizedText.RefreshAll(m_FasterUI);
    }

    public void SetLanguage(SystemLanguage systemLanguage) =>
        SetLanguage(LocalizationDataStage.GetSupportedISOLangCode(systemLanguage));

    protected override void Start() => m_FasterUI = Scenes.Find<FasterUIManager>()!.Object;
}
