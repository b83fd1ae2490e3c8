namespace Brindle.UI.Match;

/// <summary>One upgrade in the tree. It stays hidden until a cell that leads to it has been bought.</summary>
public sealed class UIUpgrades_Cell : Component, ITutorialAccess
{
    /// <summary>The side of every cell's rectangle; a template scales its cells to fit.</summary>
    public const float Size = 145f;

    private const float PopGrowth = 40f, PopSeconds = 0.75f, SettleSeconds = 0.15f;
    private const float BranchSeconds = 0.5f;

    /// <summary>The line that leads to this cell, and how far along it the cell lies.</summary>
    public UIUpgrades_BranchController? branchController;
    public float branchProgress = 1f;

    /// <summary>The cells that buying this one reveals, and whose parent it is.</summary>
    public List<UIUpgrades_Cell> childUpgrades = [];

    /// <summary>Further cells that it reveals, as other cells may too.</summary>
    public List<UIUpgrades_Cell> relatedUpgrades = [];

    private Action<UIUpgrades_Cell>? m_OnUpgradeClicked;
    private UpgradesStateData? m_CellStateData;
    private UIUpgrades_ParentCell? m_ParentCellComponent;
    private UpgradesCellState m_LastState;
    private Routine? m_UnlockedAnimation;
    private bool m_FinishedAnimating = true;
    private bool m_IsRevealed;

    /// <summary>Whether the species has evolved far enough to begin on intelligence.</summary>
    public static bool IsIntelligenceOpen =>
        UniqueAssetData.Default.RequireAsset<NewGameData>().evolutionStage >= EvolutionStage.SecondStage;

    public required EUpgrades Upgrade { get; init; }

    public required CellFace Face { get; init; }

    public required Button Button { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>The badge of a cell whose purchase can decide an evolution; none on other cells.</summary>
    public SceneObject? EvolutionMark { get; init; }

    public RectTransform RectTransform => this.GetRect();

    public UpgradeData upgradeData { get; private set; }

    public UpgradesCellState state { get; private set; }

    public UIUpgrades_Cell? parentCell { get; private set; }

    private IEnumerable<UIUpgrades_Cell> Followers => childUpgrades.Concat(relatedUpgrades);

    private bool IsBranchUnfilled => branchController?.Progress < branchProgress;

    /// <summary>Sets the cell up, once in a match, and shows or hides the cells that follow it.</summary>
    public void Init(
        UpgradeData upgradeData, UpgradesCellState state, UpgradesStateData cellStateData,
        Action<UIUpgrades_Cell> onUpgradeClicked)
    {
        (this.upgradeData, m_CellStateData, m_OnUpgradeClicked) = (upgradeData, cellStateData, onUpgradeClicked);
        SetState(state);
        Button.Interactable = true;
        Face.Icon.Sprite = UniqueAssetData.Default.RequireAsset<UpgradeIconsData>().data[Upgrade];
        childUpgrades.ForEach(child => child.SetParent(this));
        if (state == UpgradesCellState.Bought)
        {
            ChildUnlocked(GetUpgradeDepth(), animated: false);
            FinishReveal();
        }
        else
        {
            HideFollowers();
        }

        Redraw();
    }

    public void OnClick()
    {
        m_OnUpgradeClicked?.Invoke(this);
        SetState(UpgradesCellState.Selected);
        Redraw();
    }

    /// <summary>Marks the cell as bought, fills its line and reveals the cells that follow it.</summary>
    public void OnBought()
    {
        SetState(UpgradesCellState.Bought);
        ChildUnlocked(GetUpgradeDepth(), animated: true);
        m_FinishedAnimating = false;
        RevealFollowers(justBought: true);
        if (branchController is { } branch)
            AnimateBranch(branch.Progress, UpdateBranchProgress);
        Redraw();
    }

    public void Deselect()
    {
        ResetState();
        Redraw();
    }

    public void SetState(UpgradesCellState next) => (m_LastState, state) = (state, next);

    /// <summary>Takes a selected cell back to the state it had before; any other keeps its state.</summary>
    public void ResetState()
    {
        if (state == UpgradesCellState.Selected)
            state = m_LastState;
    }

    public void Redraw()
    {
        if (m_CellStateData is not null)
            Face.Show(m_CellStateData[state]);
    }

    /// <summary>Opens the cell because one that leads to it is bought. An open cell stays as it is.</summary>
    public void ParentUnlocked(bool animated, bool updateState)
    {
        if (updateState && state == UpgradesCellState.Disabled)
            SetState(UpgradesCellState.Ready);
        Button.Interactable = true;
        Redraw();
        if (animated && !m_IsRevealed)
            AnimateReveal();
        else if (IsBranchUnfilled)
            UpdateBranchExposed(branchProgress);
        m_IsRevealed = true;
    }

    /// <summary>Tells the root of the branch of a purchase at some depth.</summary>
    public void ChildUnlocked(int depth, bool animated)
    {
        if (parentCell is not null)
            parentCell.ChildUnlocked(depth, animated);
        else
            m_ParentCellComponent?.ChildUnlocked(depth, animated);
    }

    /// <summary>1 for a root, 2 for its children, and so on.</summary>
    public int GetUpgradeDepth() => 1 + (parentCell?.GetUpgradeDepth() ?? 0);

    public void SetParent(UIUpgrades_Cell cell) => parentCell = cell;

    public void SetIsParent(UIUpgrades_ParentCell root) => m_ParentCellComponent = root;

    public void UpdateBranchProgress(float value) => branchController?.SetProgress(value);

    public void UpdateBranchExposed(float value) => branchController?.SetExposed(value);

    public Component? GetTutorialViewElement(string key) =>
        key == TutorialString.TUTORIAL_UPGRADES_CELL ? Button : null;

    /// <summary>Fades the cell in while it swells over its neighbours, then lets it settle.</summary>
    public IEnumerator<Wait> PopIn()
    {
        // Swollen, it reaches over the cells beside it, and reads as one lifted cell only when drawn over them.
        Transform.SetAsLastSibling();
        Curve easeIn = UniqueAssetData.Default.RequireAsset<AnimationCurves>().EaseIn;
        yield return Tween.Ease(PopSeconds, shown => Pose(swell: shown, alpha: shown));
        yield return easeIn.Play(SettleSeconds, settled => Pose(swell: 1f - settled, alpha: 1f));
    }

    public void ShowAtRest() => Pose(swell: 0f, alpha: 1f);

    protected override void Awake() => Button.Clicked += OnClick;

    protected override void OnEnable()
    {
        if (Upgrade == EUpgrades.intelligence_1 && state == UpgradesCellState.Disabled && IsIntelligenceOpen)
            SetState(UpgradesCellState.Ready);
        if (!m_FinishedAnimating)
            FinishReveal();
        ShowAtRest();
        Redraw();
    }

    private void Pose(float swell, float alpha) =>
        (RectTransform.Size, CanvasGroup.Alpha) = (new Vector2(Size + PopGrowth * swell), alpha);

    private void HideFollowers()
    {
        m_ParentCellComponent?.ChildUnlocked(0, animated: false);
        m_ParentCellComponent?.ResetBranchExposed();
        UpdateBranchProgress(0f);
        foreach (UIUpgrades_Cell follower in Followers)
            follower.Object.SetActive(follower.m_IsRevealed);
    }

    private void RevealFollowers(bool justBought)
    {
        foreach (UIUpgrades_Cell follower in Followers)
        {
            follower.Object.SetActive(true);
            follower.ParentUnlocked(animated: justBought, updateState: justBought);
        }
    }

    private void FinishReveal()
    {
        RevealFollowers(justBought: false);
        if (IsBranchUnfilled)
            UpdateBranchProgress(branchProgress);
        m_FinishedAnimating = true;
    }

    private void AnimateReveal()
    {
        m_UnlockedAnimation?.Stop();
        m_UnlockedAnimation = StartRoutine(PopIn());
        if (IsBranchUnfilled)
            AnimateBranch(branchController!.Exposed, UpdateBranchExposed);
    }

    private void AnimateBranch(float from, Action<float> apply) => StartRoutine(
        Curve.Linear.Steps(BranchSeconds, progress => apply(Scalar.Lerp(from, branchProgress, progress))));
}
