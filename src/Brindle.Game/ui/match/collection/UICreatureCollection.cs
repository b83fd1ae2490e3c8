/*
 * Shows a column of habitats and, beside the one at rest, the species that branch from it.
 * SnapColumn drives the screen: Leaving empties the branch cells, and Arrived starts
 * RevealBranches, which refills them for the habitat at column.Index. Fill looks each species up
 * among the unlocked ones, and the cell then loads its own model. ResetView has to run when the
 * screen closes, because that is what returns the models to their pool.
 */
namespace Brindle.UI.Match;

/// <summary>The species reached so far: the root, a column of habitats, and one habitat's branches.</summary>
public sealed class UICreatureCollection : FasterUIView
{
    public required UICreatureCollection_Cell lizardCell;

    /// <summary>The first-stage species, from top to bottom.</summary>
    public required UICreatureCollection_Cell[] biomeCells;

    /// <summary>The cells of the defence, movement and strength branches, stage by stage.</summary>
    public required UICreatureCollection_Cell[][] branchCells;

    /// <summary>The lines that fill for the habitat in view.</summary>
    public required UIUpgrades_BranchController[] branches;
    /// <summary>
    /// Its Index is used to index biomeCells, so its CellCount must not exceed that array's length.
    /// </summary>
    public required SnapColumn column;
    public required SceneObject upArrow;
    public required SceneObject downArrow;

    /// <summary>How species join, for a player who has not won a match yet.</summary>
    public required Label note;

    private UIWidgetBack m_Back = null!;
    private Routine? m_Reveal;

    /// <summary>
    /// Covers only the frames in which cells are being filled; their models may still be loading
    /// afterwards.
    /// </summary>
    public bool isAnimating => m_Reveal is { IsRunning: true };

    public override void OnViewCreated()
    {
        m_Back = RegisterPanel<UIWidgetBack>();
        column.Leaving += HideActive;
        column.Arrived += SetupActive;
    }

    /// <summary>Opens the collection at its first habitat.</summary>
    public void Init()
    {
        column.JumpToTop();
        // JumpToTop raises neither Leaving nor Arrived, so the first habitat's branches have to be
        // started here.
        SetupActive();
        lizardCell.Init(unlocked: true, DifficultyLevel.HARD, OnCellClicked);
        foreach (UICreatureCollection_Cell cell in biomeCells)
            Fill(cell);
        note.Object.SetActive(UnlockedSpeciesData.GetData.Count == 0);
    }

    public void UpArrowClicked() => Step(-1);

    public void DownArrowClicked() => Step(1);

    public void OnCellClicked(UICreatureCollection_Cell cell)
    {
        // During a scroll or a reveal the branch cells are being emptied or refilled, and a detail
        // view opened then could lose its model.
        if (!column.IsScrolling && !isAnimating && cell.Unlocked)
            navController.ShowDialog<UICreatureDetail>()?.Init(cell, OnReturnedFromDetail);
    }

    public void OnReturnedFromDetail(UICreatureCollection_Cell cell)
    {
        // Both calls do nothing if the cell has no model any more; otherwise Reset stands it back
        // in the cell, with its glow and frame.
        cell.Specie?.PrepareSpawnNoAnimation();
        cell.Reset();
    }

    /// <summary>Empties the screen and gives every model back.</summary>
    public void ResetView()
    {
        // The reveal stops first, or its next stage would fill cells that have just been emptied.
        m_Reveal?.Stop();
        column.Stop();
        EmptyBranches(animated: false);
        lizardCell.Disable();
        foreach (UICreatureCollection_Cell cell in biomeCells)
            cell.Disable();
    }

    public override void OnViewDismissedByBackKey()
    {
        // Drops the callback set in OnViewBeforeAppear, since the same cleanup is run directly
        // here.
        m_Back.RegisterOnClose(null);
        ResetView();
    }

    protected override void OnViewBeforeAppear() => m_Back.RegisterOnClose(ResetView);

    protected override void Update()
    {
        if (Status != ViewStatus.ACTIVE)
            return;
        // Needed every frame, even without a touch, because this is how the column notices a
        // lifted finger and starts to snap.
        column.FollowFinger();
        // Rolling by a positive amount, such as 0.3, gives Step(-1), one cell up; further rolling
        // is ignored until the column rests.
        if (Touchscreen.Wheel != 0f && !column.IsScrolling)
            Step(-MathF.Sign(Touchscreen.Wheel));
    }

    private void Step(int cells)
    {
        // SnapTo sets Index at once and ignores an index out of range. Two quick clicks from cell
        // 0 therefore lead to cell 2, and the arrows already match the target during the glide.
        column.SnapTo(column.Index + cells);
        ShowArrows();
    }

    private void ShowArrows()
    {
        upArrow.SetActive(column.Index > 0);
        downArrow.SetActive(column.Index < biomeCells.Length - 1);
    }

    private void SetupActive()
    {
        UICreatureCollection_Cell active = biomeCells[column.Index];
        ShowArrows();
        m_Reveal?.Stop();
        m_Reveal = StartRoutine(RevealBranches(active));
    }

    // One stage a frame, so that nine models are never built at once.
    private IEnumerator<Wait> RevealBranches(UICreatureCollection_Cell active)
    {
        int[] path = [.. active.Path];
        for (int level = 1; level < SpeciesPath.Length; level++)
        {
            // Each pass fixes one more entry. For habitat 2, level 1 gives paths starting 2,
            // branch; level 2 gives 2, branch, 0; later entries stay as they are in the habitat's
            // path.
            path[level] = 0;
            for (int branch = 0; branch < branchCells.Length; branch++)
            {
                UICreatureCollection_Cell cell = branchCells[branch][level - 1];
                path[1] = branch;
                // The cell keeps the array it is given, so it needs a copy: path changes again for
                // the next cell. An initTime of 0 makes the model appear as soon as it has loaded.
                cell.Setup([.. path], initTime: 0f);
                Fill(cell);
            }

            yield return Wait.NextFrame;
        }

        // A cell's own load leaves the line alone while the third entry of its path is not chosen,
        // so the line to the habitat is filled here.
        active.Animate();
    }

    private void Fill(UICreatureCollection_Cell cell)
    {
        (int, int, int) key = (cell.Path[0], cell.Path[1], SpeciesPath.Depth(cell.Path));
        // The key is habitat, branch and depth, so the later entries of a path count only through
        // its depth.
        bool unlocked = UnlockedSpeciesData.GetData.TryGetValue(key, out DifficultyLevel best);
        cell.Init(unlocked, unlocked ? best : DifficultyLevel.EASY, OnCellClicked);
    }

    private void HideActive()
    {
        m_Reveal?.Stop();
        EmptyBranches(animated: true);
    }

    private void EmptyBranches(bool animated)
    {
        foreach (UIUpgrades_BranchController line in branches)
            line.Reset(animated);
        // Disable also outdates a load still under way, whose model then goes back to the pool
        // instead of appearing here.
        foreach (UICreatureCollection_Cell cell in branchCells.SelectMany(static cells => cells))
            cell.Disable();
    }
}
