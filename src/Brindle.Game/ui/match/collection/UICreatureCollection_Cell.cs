namespace Brindle.UI.Match;

/// <summary>One species of the collection: in its colours once it has been reached, a white shape until then.</summary>
public sealed class UICreatureCollection_Cell : Component
{
    /// <summary>The colour of whatever has not been earned.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public required Graphic background;
    public required Graphic ring;
    public required Color backgroundColor;
    public required Transform specieContainer;

    /// <summary>Names the species once it has been reached.</summary>
    public required Label caption;

    /// <summary>The line that leads to this cell, and how far along it the cell lies.</summary>
    public UIUpgrades_BranchController? branch;
    public float branchProgress = 1f;

    private Action<UICreatureCollection_Cell>? m_OnClick;
    private ReusableCharacter? m_Specie;
    private Routine? m_BranchAnimation;
    private Routine? m_SpecieDelayAnimation;
    private float m_InitTime;

    // Counts what the cell was asked to show, so that a load can tell that it has been overtaken.
    private int m_Request;

    public int[] Path { get; private set; } = SpeciesPath.Root();

    public ReusableCharacter? Specie => m_Specie;

    public Vector3 Scaling => Species.GetSpecieUIScaling(Path);

    public string SpecieName => Species.GetSpecieName(Path);

    public string SpecieDescription => Texts.Get(Species.GetSpecieDescription(Path));

    /// <summary>The hardest difficulty on which the species was reached.</summary>
    public DifficultyLevel Difficulty { get; private set; }

    public bool Unlocked { get; private set; }

    public bool IsInitializing { get; private set; }

    private static SpeciesEvoData Species => UniqueAssetData.Default.RequireAsset<SpeciesEvoData>();

    /// <param name="initTime">The seconds that the line takes to fill, after which the species appears.</param>
    public void Setup(int[] path, float initTime) => (Path, m_InitTime) = (path, initTime);

    /// <summary>Loads and shows the species at the cell's path, in place of anything asked for earlier.</summary>
    public void Init(bool unlocked, DifficultyLevel difficulty, Action<UICreatureCollection_Cell> onClick)
    {
        Disable();
        (Unlocked, Difficulty, m_OnClick) = (unlocked, difficulty, onClick);
        Load().Forget();
    }

    /// <summary>Fills the line up to the cell, if its species has been reached.</summary>
    public void Animate()
    {
        if (!Unlocked || branch is not { } line)
            return;
        m_BranchAnimation?.Stop();
        float from = line.Progress, to = MathF.Max(from, branchProgress);
        if (m_InitTime > 0f)
            m_BranchAnimation = StartRoutine(
                Tween.EaseOut.Steps(m_InitTime, progress => line.SetProgress(Scalar.Lerp(from, to, progress))));
        else
            line.SetProgress(to);
    }

    /// <summary>Stands the model in the cell, as when the detail view has finished with it.</summary>
    public void Reset()
    {
        if (m_Specie is null)
            return;
        CreatureStand.Place(m_Specie, specieContainer, Scaling);
        CreatureStand.SetGlow(m_Specie, Unlocked ? Color.Black : Color.White);
        m_Specie.PrepareSpawn();
        ShowFrame(Unlocked);
    }

    /// <summary>Leaves the cell empty and grey.</summary>
    public void Disable()
    {
        m_Request++;
        IsInitializing = false;
        m_SpecieDelayAnimation?.Stop();
        RemoveCreature();
        ShowFrame(earned: false);
    }

    public void RemoveCreature() => CreatureStand.Release(ref m_Specie);

    public void OnClick()
    {
        if (!Unlocked || m_Specie is null)
            return;
        m_Specie.PlayRoarSound(Path);
        m_OnClick?.Invoke(this);
    }

    private async Task Load()
    {
        int request = m_Request;
        IsInitializing = true;
        ReusableCharacter? model = await Species.GetSpecieByPathAsync(Path);
        if (request != m_Request)
        {
            CreatureStand.Release(ref model);
            return;
        }

        IsInitializing = false;
        m_Specie = model ?? throw new InvalidOperationException($"The model of {SpecieName} did not load.");
        if (Path[2] != SpeciesPath.NotChosen)
            Animate();
        if (Unlocked && m_InitTime > 0f)
            m_SpecieDelayAnimation = StartRoutine(AppearLater());
        else
            Reset();
    }

    private IEnumerator<Wait> AppearLater()
    {
        yield return Wait.Seconds(m_InitTime);
        Reset();
    }

    private void ShowFrame(bool earned)
    {
        background.Color = earned ? backgroundColor : Grey;
        ring.Color = earned ? UniqueAssetData.Default.RequireAsset<DifficultyData>().colorData[Difficulty] : Grey;
        caption.Text = earned ? SpecieName : "";
    }
}
