namespace Brindle.UI.Shell;

/// <summary>The end of a won match: the species that was reached, and the badge of the difficulty.</summary>
public class UIWin : UIEndScreen
{
    public required Transform characterContainer;
    public required Image difficultyImage;
    public required Label message;
    public required Transform detailTransform;
    public required Transform threeDContainer;

    /// <summary>The creature on show; none until its model has loaded.</summary>
    public ReusableCharacter? character { get; private set; }

    protected override void OnViewBeforeAppear()
    {
        base.OnViewBeforeAppear();
        DifficultyData badges = UniqueAssetData.Default.RequireAsset<DifficultyData>();
        difficultyImage.Sprite = badges.iconData[NewGame.Difficulty];
        difficultyImage.Color = badges.colorData[NewGame.Difficulty];
        ShowSpecies(NewGame.speciesEvo).Forget();
    }

    protected override void OnViewBeforeDisappear() => CameraController.ChangeCameraStatus(ECameraStatus.Playing);

    private async Task ShowSpecies(int[] path)
    {
        SpeciesEvoData species = UniqueAssetData.Default.RequireAsset<SpeciesEvoData>();
        ReusableCharacter? model = await species.GetSpecieByPathAsync(path);
        if (model is null || IsDestroyed)
            return;
        character = model;
        CreatureStand.Place(model, characterContainer, species.GetSpecieUIScaling(path));
        model.PrepareSpawn();
        model.Roar();
    }
}
