/*
 * Puts a random suggestion in the field before the screen appears, and on submit stores the text
 * in NewGameData and loads the match.
 */
namespace Brindle.UI.Shell;

/// <summary>Lets the player name the species before the match starts.</summary>
public sealed class UISpeciesName : FasterUIView
{
    public required TextField nameField;

    public void Randomize() => nameField.Text = UniqueAssetData.Default.RequireAsset<SpeciesNameData>().RandomName;

    public void Submit()
    {
        // This also refuses the empty name that RandomName gives when its list is empty.
        if (nameField.Text.Length == 0)
        {
            navController.ShowPopup<UIPopupPrompt>().Inform(Texts.Get("species_name_refused"));
            return;
        }

        UniqueAssetData.Default.RequireAsset<NewGameData>().SetSpeciesName(nameField.Text);
        Scenes.Load(SceneIndex.Match);
    }

    protected override void OnViewBeforeAppear()
    {
        RegisterPanel<UIWidgetBack>();
        Randomize();
    }
}
