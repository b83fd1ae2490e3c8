/*
 * Builds two screens as trees of scene objects and hands the parts to the view classes that drive
 * them. The collection is laid out from left to right: one root cell, a column of habitat cells
 * that snaps, then three branches of later stages joined by lines. The cells on the canvas and in
 * the column come from one helper, and the lines and branch cells take their heights from one
 * function, so they stay aligned. The view is made once its parts exist, its handlers are then
 * bound, and it is added to the root last.
 */
namespace Brindle.Content.Views;

/// <summary>The creature collection, read from left to right as the species evolves, and its close-up.</summary>
public static class CollectionViews
{
    /// <summary>
    /// Branches lie at 344, 0 and -344. Stages start at x 56 and step by 352, so the second stage
    /// stands at 408 and the third at 760.
    /// </summary>
    private const float RootX = -776f, ColumnX = -424f, FirstStageX = 56f, StageStep = 352f, BranchStep = 344f;
    private const float CellSize = 264f, CreatureScale = 106f;
    /// <summary>
    /// The first step of a path is the habitat, which has its own column, so a branch holds one
    /// cell fewer than the path has steps.
    /// </summary>
    private const int Stages = SpeciesPath.Length - 1;

    /// <summary>
    /// The order matters: the index is the branch number, which sets the height, the line and the
    /// icon together. The count of names is also the count of branches.
    /// </summary>
    private static readonly string[] s_BranchIcons = ["defence", "migration", "strength"];

    public static UICreatureCollection Collection(Transform? parent)
    {
        RectTransform root = parent.View("Collection");
        root.Deeps();
        root.Label("main_menu_collection", At.Centre(RootX, 280, 336, 96), TextStyle.Title.Shadowed);
        Label note = root.Label("collection_note", At.Centre(RootX, -320, 312, 200), TextStyle.Body.Top);
        UIUpgrades_BranchController trunk = BranchLine.Add(root, Theme.Dominance, new(RootX, 0f), new(ColumnX, 0f));
        // The spread runs the Select at once, so the lines are added to the root before the column
        // and the cells.
        UIUpgrades_BranchController[] lines = [.. s_BranchIcons.Select((_, branch) => root.Line(branch))];
        // A box without size serves as the origin of the habitat cells, whose positions are
        // relative to it. The SnapColumn is added to this same object.
        RectTransform column = root.Box(At.Centre(ColumnX, 0, 0, 0), "Habitats");
        // The first fan-out gives the number of habitats. The cells and CellCount both use it, so
        // the column cannot snap to a place without a cell.
        int habitats = SpeciesPath.FanOut[0];

        var view = new UICreatureCollection
        {
            lizardCell = root.Cell(RootX, 0f),
            biomeCells = [.. Enumerable.Range(0, habitats).Select(habitat => column.HabitatCell(habitat, trunk))],
            branchCells = [.. lines.Select((line, branch) => root.Branch(branch, line))],
            branches = [trunk, .. lines],
            column = column.Object.Add(new SnapColumn { CellCount = habitats }),
            upArrow = root.Arrow(1f).Object,
            downArrow = root.Arrow(-1f).Object,
            note = note,
        };
        // The view's fields hold the arrows' scene objects, so the buttons are fetched from them
        // to bind the clicks.
        view.upArrow.Get<Button>().OnClick(view.UpArrowClicked);
        view.downArrow.Get<Button>().OnClick(view.DownArrowClicked);
        return root.Object.Add(view.Fading());
    }

    /// <summary>
    /// The creature stands on a plinth at the left, and its name, description and badges are on a
    /// card at the right. The view is given the turntable as the anchor for the model.
    /// </summary>
    public static UICreatureDetail Detail(Transform? parent)
    {
        const float StageX = -336f, GroundY = -208f, Scale = 380f;
        RectTransform root = parent.View("Creature");
        root.Glow(Color.Hex(0x1C7C8C));
        root.Icon(MenuArt.Picture("rays"), At.Centre(StageX, 0, 1080, 1080), Theme.Dominance.WithAlpha(0.3f))
            .Object.Add(new Sway { Seconds = 24f, Degrees = 20f });
        Transform turntable = new SceneObject("Turntable", root.Plinth(StageX, GroundY, Scale)).Transform;
        // The offset is local to the plinth, so the turntable moves with it and the model's own
        // height is taken off before anything is placed on the anchor.
        turntable.LocalPosition = -Space.Up * UICreatureDetail.ModelHeight;
        root.Label("collection_turn", At.Centre(StageX, -488, 800, 48), TextStyle.Body.In(Theme.Secondary));

        RectTransform card = root.Panel(At.Centre(592, 0, 608, 680));
        card.Pill(At.Top(0, 128, 72, 6), Theme.Dominance);
        card.Label("collection_best", At.BottomBand(200, 40, margin: 32), TextStyle.Caption);
        // The badges are keyed by difficulty, while the helper takes a place and the name that
        // completes the label's key. A new level needs both, and a free place.
        var view = new UICreatureDetail
        {
            characterAnchor = turntable,
            specieNameText = card.Text(At.TopBand(32, 88, margin: 32), TextStyle.Title),
            specieDescriptionText = card.Text(At.Fill(48, 152, 48, 256), TextStyle.Lead),
            badges = new()
            {
                [DifficultyLevel.EASY] = card.Badge(-1, "casual"),
                [DifficultyLevel.MEDIUM] = card.Badge(0, "normal"),
                [DifficultyLevel.HARD] = card.Badge(1, "legendary"),
            },
        };
        At corner = At.TopLeft(Theme.Margin, Theme.Margin, CornerWidgets.Size, CornerWidgets.Size);
        root.SafeArea().IconButton(Theme.UiIcon("back"), corner).OnClick(view.OnClose);
        return root.Object.Add(view.Fading());
    }

    /// <summary>
    /// Places -1, 0 and 1 give x -184, 0 and 184. The label is fixed here, but the image starts
    /// without a sprite and is returned for the view to fill.
    /// </summary>
    private static Image Badge(this Transform card, int place, string difficulty)
    {
        const float Step = 184f;
        card.Label($"difficulty_{difficulty}", At.Bottom(place * Step, 24, Step, 40), TextStyle.Caption);
        return card.Icon(null, At.Centre(place * Step, -208, 80, 80));
    }

    /// <summary>
    /// Branch 0 gives 344, branch 1 gives 0 and branch 2 gives -344, so the middle branch runs
    /// level with the root cell.
    /// </summary>
    private static float BranchY(int branch) => (1 - branch) * BranchStep;

    /// <summary>
    /// Runs from the column to the last stage by two bends that meet at a fork halfway up. For
    /// branch 0 the fork is at (-200, 172) and the first stage at (56, 344).
    /// </summary>
    private static UIUpgrades_BranchController Line(this Transform root, int branch)
    {
        const float ForkX = -200f;
        float y = BranchY(branch);
        Vector2 fork = new(ForkX, y / 2f), first = new(FirstStageX, y);
        // The second bend leaves out its first point, because the first bend has already reached
        // the fork. The last point keeps the branch's height and moves only in x.
        return BranchLine.Add(root, Theme.Dominance,
        [
            .. BranchLine.Bend(new(ColumnX, 0f), new(ForkX - 8f, 0f), fork),
            .. BranchLine.Bend(fork, new(ForkX + 8f, y), first)[1..],
            first with { X = FirstStageX + (Stages - 1) * StageStep },
        ]);
    }

    private static UICreatureCollection_Cell[] Branch(this Transform root, int branch, UIUpgrades_BranchController line)
    {
        float y = BranchY(branch);
        // The mark is centred at x -128, between the fork at -200 and the left edge of the first
        // cell at -76. The factor pulls it slightly to the middle: 344 becomes about 316, and 0
        // stays 0.
        root.Pill(At.Centre(FirstStageX - 184f, y * 0.92f, 64, 64), Theme.Night).Transform
            .Icon(Theme.UiIcon(s_BranchIcons[branch]), At.Fill(12));
        var cells = new UICreatureCollection_Cell[Stages];
        for (int stage = 0; stage < Stages; stage++)
        {
            // Progress marks how far along the shared line a cell lies: stages 0, 1 and 2 get 0.5,
            // 0.75 and 1. A fourth stage would pass 1, so the step depends on the path's length.
            cells[stage] = root.Cell(FirstStageX + stage * StageStep, y);
            (cells[stage].branch, cells[stage].branchProgress) = (line, 0.5f + 0.25f * stage);
        }

        return cells;
    }

    private static UICreatureCollection_Cell HabitatCell(
        this Transform column, int habitat, UIUpgrades_BranchController trunk)
    {
        UICreatureCollection_Cell cell = column.Cell(0f, -habitat * SnapColumn.DistanceBetweenCells);
        // The path is the root path with its first step replaced by this habitat, so the cell
        // stands for the first species there.
        cell.Setup([habitat, .. SpeciesPath.Root()[1..]], initTime: 0f);
        cell.branch = trunk;
        return cell;
    }

    private static UICreatureCollection_Cell Cell(this Transform parent, float x, float y)
    {
        ShapeSprite disc = Sprite.Circle() with { Fill = Color.Hex(0x4F97A8), Gradient = new(Color.Hex(0x2C5A6B)) };
        Image background = parent.Icon(disc, At.Centre(x, y, CellSize, CellSize));
        // The button added below sits on this same object, so the disc itself has to receive the
        // clicks.
        background.RaycastTarget = true;
        Transform frame = background.Transform;
        UICreatureCollection_Cell cell = frame.Object.Add(new UICreatureCollection_Cell
        {
            background = background,
            backgroundColor = Color.White,
            ring = frame.Icon(Sprite.Ring(thickness: 8f), At.Fill(-2)),
            specieContainer = frame.CreatureStage(0, -64, CreatureScale),
            caption = frame.Text(At.Bottom(0, -46, 320, 40), TextStyle.Body.Bold.Shadowed),
        });

        // Without a tap of its own: a species that was reached answers with its roar.
        frame.Object.Add<Button>().OnClick(cell.OnClick);
        return cell;
    }

    private static CustomEvoButton Arrow(this Transform root, float direction)
    {
        CustomEvoButton arrow = root.IconButton(
            Theme.UiIcon("chevron"), At.Centre(ColumnX, direction * 226f - 16f, 80, 80), ButtonLooks.Primary);
        // One chevron serves both arrows: it is left as drawn for up and turned by half a circle
        // for down.
        arrow.ButtonData.icon!.Transform.LocalRotation = Space.Euler(0f, 0f, direction > 0f ? 0f : 180f);
        return arrow;
    }
}
