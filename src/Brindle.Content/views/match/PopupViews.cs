/*
 * Builds the panels that appear over a match, from a small tooltip to the event with three
 * choices. A builder lays out the card, fills a view with the parts that change, binds the buttons
 * and adds the view to the root. Parts that an animation moves on their own are put in separate
 * groups, and one factory makes the animation for either direction. Several positions depend on
 * each other or on the animations' constants, so sizes should be changed together.
 */
namespace Brindle.Content.Views;

/// <summary>What opens over a match: the first question, hints, tooltips and events.</summary>
public static class PopupViews
{
    /// <summary>
    /// Three choices of 448 with two gaps of 16 make 1376, the width of the story card above them.
    /// </summary>
    private const float EventWidth = 1376f, ChoiceWidth = 448f;

    public static UIConfirmTerritory ConfirmTerritory(Transform? parent)
    {
        RectTransform root = parent.View("Confirm territory");
        // The area for clicks beside the card is made before the card, so the card comes later
        // among the root's children.
        MenuButton outside = root.ClickArea(At.Fill());
        RectTransform container = root.Group();
        RectTransform card = container.Panel(At.Bottom(0, Theme.Margin, 1040, 248));
        RectTransform window = card.Box(At.Centre(-312, 0, 384, 216));
        // The side panel lies in this clipped window, so it is cut off at the window's edge when
        // it moves and does not cover the text beside it.
        window.Object.Add<RectClip>();
        RectTransform side = window.Group();
        card.Label("confirm_territory_title", At.TopLeft(432, 24, 352, 96), TextStyle.Heading.Left);
        var view = new UIConfirmTerritory
        {
            Container = container,
            SidePanel = side,
            territoryImageType = side.Picture(null, At.Fill(), corner: 12f),
            territoryTypeText = card.Text(At.TopRight(32, 24, 216, 96), TextStyle.Body.Right.In(Theme.Secondary)),
            cancelButton = card.SecondaryButton("confirm_territory_cancel", At.BottomLeft(432, 24, 280, 88)),
        };
        view.cancelButton.SetVisualState(EEvoButtonState.Disabled);
        view.cancelButton.OnClick(view.Cancel);
        // A click outside does the same as the cancel button, so there is one way of cancelling to
        // maintain.
        outside.OnClick(view.Cancel);
        card.PrimaryButton("confirm_territory_confirm", At.BottomRight(32, 24, 280, 88)).OnClick(view.Confirm);
        return root.Object.Add(view.Animated(direction =>
            new UIAnimationConfirmTerritory { animationDirection = direction, animationTime = 0.16f }));
    }

    /// <summary>Hangs under the top row of the HUD, which stays in reach; over a screen, at the top.</summary>
    public static UIHint Hint(Transform? parent)
    {
        // The card's top, its height and the gap below it. The card, the button and both values
        // for hints over a screen are worked out from them.
        const float Top = 136f, Height = 200f, Gap = 16f;
        RectTransform root = parent.View("Hint");
        // Message and button get separate groups because the animation moves them apart from each
        // other.
        RectTransform message = root.Group(), button = root.Group();
        // The resting offsets belong to the animation and are added here, so changing them there
        // also moves the card and the button.
        RectTransform card = message.Panel(At.Top(0, Top + UIAnimationHint.MessageRest, 1120, Height));
        card.Icon(Theme.UiIcon("hint"), At.Left(24, 0, 80, 80), Theme.Dominance);
        // Over a screen, raising by Top - Margin brings the card from 136 up to the margin. The
        // band kept free is then the margin, the card's 200 and a gap of 16.
        var view = new UIHint
        {
            allowHideNavigationBack = false,
            MessagePanel = message,
            ButtonPanel = button,
            title = card.Text(At.TopLeft(128, 12, 760, 56), TextStyle.Heading.Left),
            message = card.Text(At.Fill(128, 68, 248, 12), TextStyle.Body.Left.Top),
            raiseOverScreens = Top - Theme.Margin,
            bandOverScreens = Theme.Margin + Height + Gap,
        };
        // Starting 60 below the card's top, a button 80 high is centred in the 200. Its right edge
        // at 544 is 16 inside the card's edge at 560.
        At okay = At.Top(436, Top + 60 + UIAnimationHint.ButtonRest, 216, 80);
        button.PrimaryButton("hint_okay", okay).OnClick(view.Okay);
        return root.Object.Add(view.Animated(direction => new UIAnimationHint { animationDirection = direction }));
    }

    public static UITooltip Tooltip(Transform? parent)
    {
        RectTransform root = parent.View("Tooltip");
        // The box starts without a size and is handed to the view as its content rectangle. The
        // text fills it with fixed insets, so it follows whatever size the box is given.
        RectTransform box = root.Icon(Theme.PanelShape with { Fill = Theme.Night }, At.Size(0, 0)).RectTransform;
        var view = new UITooltip
        {
            contentRectTransform = box,
            message = box.Text(At.Fill(24, 12, 24, 12), TextStyle.Body.Left),
            autoHideTime = 8f,
        };
        return root.Object.Add(view.Animated(Motions.FadeIn(0.15f), Motions.FadeOut(0.15f)));
    }

    public static UIGameEvent GameEvent(Transform? parent)
    {
        RectTransform root = parent.View("Event");
        root.Scrim();
        // Grown on a taller screen, but never over the gauges at the sides.
        RectTransform scene = root.Roomy(At.Size(EventWidth + 2f * (CounterViews.SideRoom + 16f), 760));
        // The story and the choices can be animated separately. The card ends at -36 and the
        // choices begin at -52, a gap of 16.
        RectTransform story = scene.Group(), choices = scene.Group();
        RectTransform card = story.Panel(At.Centre(0, 160, EventWidth, 392));
        card.Label("event_heading", At.TopRight(40, 32, 640, 48), TextStyle.Body.Bold.Left.In(Theme.Dominance));
        var view = new UIGameEvent
        {
            allowHideNavigationBack = false,
            TitleContainer = story,
            CellsContainer = choices,
            eventImage = card.Picture(null, At.Left(16, 0, 640, 360), corner: 12f),
            description = card.Text(At.TopRight(40, 88, 640, 280), TextStyle.Lead.Left.Top),
            cells = [choices.Choice(-1), choices.Choice(0), choices.Choice(1)],
        };
        return root.Object.Add(view.Animated(direction => new UIAnimationEvent { animationDirection = direction }));
    }

    /// <summary>For a scene to put over everything it sets up.</summary>
    public static UIForegroundCover ForegroundCover(Transform? parent)
    {
        RectTransform root = parent.View("Cover");
        // The cover and the view's loaded colour are both Theme.Night. If only one is changed, the
        // colours no longer match.
        return root.Object.Add(new UIForegroundCover
        {
            m_BackgruondImages = [root.Scrim(Theme.Night)],
            m_LoadedColor = Theme.Night,
            m_HoldTime = 0.5f,
            m_FadeTime = 1f,
        });
    }

    private static UIGameEventChoice_Cell Choice(this Transform choices, int column)
    {
        // Columns -1, 0 and 1 give x -464, 0 and 464, so the outer edges at 688 line up with the
        // story card.
        RectTransform card = choices.Panel(At.Centre(column * (ChoiceWidth + 16f), -212, ChoiceWidth, 320));
        // The button gets no label key. Its text is handed to the cell instead, which writes what
        // the choice costs.
        CustomEvoButton button = card.PrimaryButton(null, At.BottomBand(24, 80, margin: 24));
        // The lower inset of 116 clears the button, which takes 24 to 104 from the bottom, by 12.
        var cell = new UIGameEventChoice_Cell
        {
            choiceText = card.Text(At.Fill(24, 16, 24, 116), TextStyle.Body),
            purchaseText = button.ButtonData.text!,
            UpgradeBuyEvoButton = button,
        };
        button.OnClick(cell.OnClick);
        return card.Object.Add(cell);
    }
}
