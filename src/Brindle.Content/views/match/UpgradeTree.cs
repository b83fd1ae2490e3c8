using Brindle.Content.Tables;

namespace Brindle.Content.Views;

/// <summary>Lays one tree of upgrades out on a panel, in columns that grow downwards from the root's row.</summary>
public sealed class UpgradeTree
{
    private const float CellScale = 0.78f, RootScale = 0.9f, UnboughtRootScale = 1f;

    /// <summary>Columns as close as a cell's width allows, where a panel has no room for more.</summary>
    private const float NarrowColumnStep = 106f;
    private const float RootY = 226f, FirstRowY = 80f, RowStep = 130f;

    // Where a line bends, between its ends' heights.
    private const float BendAt = 0.3f;

    private readonly Transform m_Lines;
    private readonly Transform m_Sockets;
    private readonly Transform m_Cells;
    private readonly Color m_Color;
    private readonly float m_MiddleColumn;
    private readonly float m_ColumnStep;
    private readonly Dictionary<EUpgrades, UIUpgrades_Cell> m_Placed = [];

    /// <param name="panel">What the tree is laid out on.</param>
    /// <param name="columns">How many columns it has.</param>
    /// <param name="color">Its lines' colour.</param>
    /// <param name="columnStep">
    /// From one column's middle to the next; a panel with room spaces them wider, so that cells revealed side by side
    /// swell into each other less.
    /// </param>
    public UpgradeTree(Transform panel, int columns, Color color, float columnStep = NarrowColumnStep)
    {
        (m_Lines, m_Sockets, m_Cells) = (panel.Group("Lines"), panel.Group("Sockets"), panel.Group("Cells"));
        (m_Color, m_MiddleColumn, m_ColumnStep) = (color, (columns - 1) / 2f, columnStep);
    }

    public UIUpgrades_Cell this[EUpgrades upgrade] => m_Placed[upgrade];

    /// <summary>The middle of a cell. Row 0 is the root's.</summary>
    public Vector2 Spot(float column, int row) =>
        new((column - m_MiddleColumn) * m_ColumnStep, row == 0 ? RootY : FirstRowY - (row - 1) * RowStep);

    /// <summary>The cell that a tree starts from; it stands a little larger until it is bought.</summary>
    public UpgradeTree Root(EUpgrades upgrade, float? column = null)
    {
        var position = new Vector3(Spot(column ?? m_MiddleColumn, 0), 0f);
        Place(upgrade, position.XY()).Object.Add(new UIUpgrades_ParentCell
        {
            cellDepthData = [new(position, UnboughtRootScale), new(position, RootScale)],
        });
        return this;
    }

    /// <summary>The tiers of one line, each below the last, of which the first follows a parent.</summary>
    public UpgradeTree Column(float column, EUpgrades parent, EUpgrades first, EUpgrades last, int row = 1) =>
        Chain(parent, first, last, tier => Spot(column, row + tier));

    /// <summary>The tiers of a line with no parent, from left to right, with room between them for their lines.</summary>
    public UpgradeTree Row(int row, float column, EUpgrades first, EUpgrades last) =>
        Chain(null, first, last, tier => Spot(column + 1.4f * tier, row));

    /// <summary>Has any one of several cells reveal another.</summary>
    public UpgradeTree Relate(EUpgrades related, params EUpgrades[] anyOf)
    {
        foreach (EUpgrades upgrade in anyOf)
            this[upgrade].relatedUpgrades.Add(this[related]);
        return this;
    }

    private UpgradeTree Chain(EUpgrades? parent, EUpgrades first, EUpgrades last, Func<int, Vector2> spot)
    {
        for (EUpgrades upgrade = first; upgrade <= last; parent = upgrade++)
        {
            Vector2 place = spot(upgrade - first);
            m_Sockets.Hexagon(Square(place), Illustrations.Upgrade(upgrade), CellScale).Show(CellLooks.Socket);
            UIUpgrades_Cell cell = Place(upgrade, place);
            if (parent is { } above)
                Link(this[above], cell);
        }

        return this;
    }

    private static At Square(Vector2 spot) => At.Centre(spot.X, spot.Y, UIUpgrades_Cell.Size, UIUpgrades_Cell.Size);

    private UIUpgrades_Cell Place(EUpgrades upgrade, Vector2 spot)
    {
        CellFace face = m_Cells.Hexagon(Square(spot), icon: null, CellScale);
        SceneObject holder = face.Frame.Object;
        holder.Name = upgrade.ToString();
        return m_Placed[upgrade] = holder.Add(new UIUpgrades_Cell
        {
            Upgrade = upgrade,
            Face = face,
            Button = face.AsButton(),
            CanvasGroup = holder.Add<CanvasGroup>(),
            EvolutionMark = UpgradeCatalogue.SlotOf(upgrade) != EEvolutionUpgrades.None
                ? MarkAsEvolution(holder.Transform)
                : null,
        });
    }

    private static SceneObject MarkAsEvolution(Transform cell)
    {
        Image pill = cell.Pill(At.TopRight(2, 0, 44, 44), Theme.Dominance);
        pill.Transform.Icon(Theme.UiIcon("evolution"), At.Fill(7), Theme.Night);
        return pill.Object;
    }

    private void Link(UIUpgrades_Cell parent, UIUpgrades_Cell child)
    {
        Vector2 from = parent.RectTransform.AnchoredPosition, to = child.RectTransform.AnchoredPosition;
        Vector2 corner = to with { Y = Scalar.Lerp(from.Y, to.Y, BendAt) };
        bool straight = from.X == to.X || from.Y == to.Y;
        child.branchController =
            BranchLine.Add(m_Lines, m_Color, straight ? [from, to] : BranchLine.Bend(from, corner, to));
        parent.childUpgrades.Add(child);
        parent.Object.Find<UIUpgrades_ParentCell>()?.childBranches.Add(child.branchController);
    }
}
