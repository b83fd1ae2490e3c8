namespace Brindle.UI.Match;

/// <summary>The present species on the overview tab: its model, its name and how far it has evolved.</summary>
public sealed class SpeciesShowcase
{
    public required Transform specieContainer;
    public required Label specieName;
    public required UIEvoLogoProgress evoLogoProgress;

    private ReusableCharacter? m_Specie;

    /// <summary>The species that is on show or being loaded; empty for none.</summary>
    private int[] m_LastEvoSpecie = [];

    /// <summary>Has a species roar, loading its model first unless it was the last one shown.</summary>
    public async Task Show(int[] evoSpecie)
    {
        if (!m_LastEvoSpecie.SequenceEqual(evoSpecie) || m_Specie is null)
            await Load([.. evoSpecie]);
        m_Specie?.PrepareSpawn();
        m_Specie?.Roar();
    }

    public void Hide() => m_Specie?.Object.SetActive(false);

    private async Task Load(int[] path)
    {
        SpeciesEvoData species = UniqueAssetData.Default.RequireAsset<SpeciesEvoData>();
        m_LastEvoSpecie = path;
        specieName.Text = species.GetSpecieName(path);
        evoLogoProgress.SetStep(SpeciesPath.Depth(path));
        CreatureStand.Release(ref m_Specie);

        ReusableCharacter? model = await species.GetSpecieByPathAsync(path);
        if (model is null || path != m_LastEvoSpecie)
        {
            CreatureStand.Release(ref model);
            return;
        }

        m_Specie = model;
        CreatureStand.Place(model, specieContainer, species.GetSpecieUIScaling(path));
    }
}
