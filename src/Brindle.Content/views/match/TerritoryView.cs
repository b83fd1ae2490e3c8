/*
 * Builds the card that describes a territory, and the list of queued upgrades above it with the
 * button that opens it. The queue is built first and returned with its button, because the view
 * needs the list and the button needs the view's handler. The list makes its rows later from a
 * template, with the method at the end. Everything is a child of the card, so it moves with the
 * card when that slides in or out.
 */
namespace Brindle.Content.Views;

/// <summary>The card in the lower right corner, with the territory's waiting upgrades unfolding above it.</summary>
public static class TerritoryView
{
    private const float Width = 584f, Height = 200f;
    private const float QueueWidth = 424f, QueueHeight = 272f;

    public static UIWidgetTerritory Build(Transform? parent)
    {
        RectTransform root = parent.View("Territory");
        RectTransform card = root.SafeArea().Panel(At.BottomRight(Theme.Margin, Theme.Margin, Width, Height));
        Image picture = card.Picture(null, At.TopLeft(16, 16, 184, 104), corner: 12f);
        (UpgradeQueueList queue, CustomEvoButton toggle) = card.Queue();
        // The looks pair a status with an icon and a colour. A new status needs an entry here, or
        // a lookup by it will find none.
        var view = new UIWidgetTerritory
        {
            content = card.Object,
            typeImage = picture,
            typeText = card.Text(At.BottomLeft(16, 8, 184, 68), TextStyle.Caption.In(Theme.Text)),
            statusIcon = card.Icon(null, At.TopLeft(224, 20, 48, 48)),
            statusText = card.Text(At.TopLeft(288, 12, 280, 64), TextStyle.Heading.Left),
            statusLooks = new()
            {
                [OcuppationStatus.UNKNOWN] = (Theme.UiIcon("status_unknown"), Theme.Secondary),
                [OcuppationStatus.UNOCCUPIED] = (Theme.UiIcon("status_unoccupied"), Theme.Secondary),
                [OcuppationStatus.MIGRATING] = (Theme.UiIcon("status_migrating"), Theme.Action),
                [OcuppationStatus.SETTLED] = (Theme.UiIcon("status_settled"), Theme.Population),
                [OcuppationStatus.SENTIENT] = (Theme.UiIcon("status_sentient"), Theme.Dominance),
                [OcuppationStatus.DANGEROUS] = (Theme.UiIcon("status_dangerous"), Theme.Danger),
            },
            nonSentientText = card.Count("population", Theme.Population, y: 84),
            sentientText = card.Count("sentient", Theme.Dominance, y: 136),
            queue = queue,
        };
        toggle.OnClick(view.ToggleUpgradeQueue);
        // The card reaches from one margin to Width plus one margin off the screen's edge, so this
        // distance carries it out with a margin to spare.
        return root.Object.Add(view.FromRight(Width + 2f * Theme.Margin));
    }

    /// <summary>
    /// The icon, 40 high and 4 lower, is centred on the text's 48. Rows at 84 and 136 therefore end
    /// at 132 and 184, inside the card's 200.
    /// </summary>
    private static Figure Count(this Transform card, string icon, Color color, float y)
    {
        card.Icon(Theme.UiIcon(icon), At.TopLeft(228, y + 4, 40, 40), color);
        return new Figure(card.Text(At.TopLeft(288, y, 280, 48), TextStyle.Body.Left));
    }

    private static (UpgradeQueueList List, CustomEvoButton Toggle) Queue(this Transform card)
    {
        // Lies from 204 to 476 above the card's bottom, with the button from 480 up. The list is
        // clipped, so rows and background cannot show outside it.
        RectTransform list = card.Box(At.BottomLeft(0, Height + 4, QueueWidth, QueueHeight), "Queue");
        list.Object.Add<RectClip>();
        // The inset of 8 on both sides leaves 408 of the list's 424, the width a row is built
        // with. Change both together.
        ScrollView rows = list.Shape(At.BottomBand(4, QueueHeight - 8), Theme.Panel).Transform
            .ScrollColumn(At.Fill(8), spacing: 8);

        CustomEvoButton toggle =
            card.BlankButton(At.BottomLeft(0, Height + QueueHeight + 8, QueueWidth, 64), ButtonLooks.Floating);
        Transform face = toggle.Transform;
        face.Icon(Theme.UiIcon("queue"), At.Left(16, 0, 40, 40), Theme.Action);
        face.Label("territory_queue", At.Fill(72, 4, 72, 16), TextStyle.Caption.Left.In(Theme.Text));

        // The fill runs from a quarter to three quarters, so only the middle half of the image is in view.
        Transform track = face.Shape(At.BottomLeft(72, 10, 280, 6), Theme.Line, corner: 0f).Transform;
        // The image is 560 wide and centred in a track of 280, so 140 to 420 is visible. A fill of
        // 0.25 ends at the left edge, 0.5 in the middle and 0.75 at the right edge.
        track.Object.Add<RectClip>();
        // The component sits on the card, not on the clipped list, and gets both rectangles, since
        // list and button have to move together.
        return (card.Object.Add(new UpgradeQueueList
        {
            queuedUpgradeCellTemplate = new(Row),
            queuedUpgradeContainer = rows.Content,
            queuedUpgradesRect = list,
            queuedUpgradesButtonRect = toggle.GetRect(),
            queuedUpgradeProgressImage = track.Icon(null, At.Size(560, 6), Theme.Action),
            countText = new(face.Text(At.Right(8, 0, 56, 56), TextStyle.Body.Bold)),
        }), toggle);
    }

    /// <summary>
    /// Used as the template for queued upgrades, so it must build a complete row for any parent and
    /// rely on nothing from the card.
    /// </summary>
    private static UIQueuedUpgrade_Cell Row(Transform? parent)
    {
        RectTransform row = At.Size(QueueWidth - 16, 72).Apply(RectTransform.Create("Queued upgrade", parent));
        row.Shape(At.Fill(), Theme.Raised, corner: 12f);
        // Lies between the row's background and its icon and name. At 0.3 it tints the row as it
        // fills and leaves the text readable.
        Image progress = row.Shape(At.Fill(), Theme.Action.WithAlpha(0.3f), corner: 12f);
        return row.Object.Add(new UIQueuedUpgrade_Cell
        {
            progressImage = progress,
            image = row.Icon(null, At.Left(8, 0, 64, 64), Theme.Text),
            upgradeName = row.Text(At.Fill(88, 4, 8, 4), TextStyle.Caption.Left.In(Theme.Text)),
        });
    }
}
