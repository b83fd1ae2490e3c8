/*
 * Builds the views of units as object trees in code: two stocks beside the upgrades button, the
 * layers of icons and markers, and a panel for buying units. A builder makes a named root, adds
 * panels, images and labels under it, and then attaches a view that holds references to the parts
 * it drives. Both stocks come from one generic helper, which is handed the view's constructor as a
 * delegate. The icon and marker layers are given their cell builders as templates, not finished
 * cells.
 */
namespace Brindle.Content.Views;

/// <summary>The stocks of units beside the upgrades button, and the icons and markers over the map.</summary>
public static class UnitViews
{
    private const float StockWidth = 208f, IconSize = 64f;

    public static UIWidgetFighters Fighters(Transform? parent) =>
        Stock(parent, "alpha", Theme.Action, slot: 0, (canvas, icon, count) =>
            new UIWidgetFighters { canvas = canvas, icon = icon, count = count });

    public static UIWidgetDens Dens(Transform? parent) =>
        Stock(parent, "den", Theme.Dominance, slot: 1, (canvas, icon, count) =>
            new UIWidgetDens { canvas = canvas, icon = icon, count = count });

    public static UIWidgetCombatUnitsStatsController CombatLayer(Transform? parent) => parent.View("Units").Object
        .Add(new UIWidgetCombatUnitsStatsController { iconTemplate = new(CombatIcon) }.Fading());

    public static UIWidgetStatChanged Markers(Transform? parent) =>
        parent.View("Markers").Object.Add(new UIWidgetStatChanged { cellTemplate = new(Marker) });

    public static UICombat BuyPanel(Transform? parent)
    {
        RectTransform root = parent.View("Buy units");
        RectTransform card = root.Panel(At.Size(640, 360));
        CustomEvoButton fighter = card.SecondaryButton(null, At.TopBand(128, 88, margin: 32));
        CustomEvoButton den = card.SecondaryButton(null, At.TopBand(240, 88, margin: 32));
        // Made once both buttons exist, because it holds their text labels, and before the clicks
        // are wired, because those bind to its methods. The buttons get no text key here, so their
        // wording is left to the view.
        var view = new UICombat { buyFighterText = fighter.ButtonData.text!, buyDenText = den.ButtonData.text! };
        fighter.OnClick(view.BuyFighter);
        den.OnClick(view.BuyDen);
        card.IconButton(Theme.UiIcon("close"), At.TopRight(32, 24, 80, 80)).OnClick(view.Close);
        return root.Object.Add(view.Fading());
    }

    private static T Stock<T>(
        Transform? parent, string unit, Color color, int slot, Func<SubCanvas, Image, Figure, T> make)
        where T : UnitStock
    {
        RectTransform root = parent.View($"Stock of {unit}s");
        // Slot 0 starts 16 to the right of the upgrades button. Slot 1 lies 224 further on, a
        // stock's width of 208 and a gap of 16.
        float x = Theme.Margin + HudViews.UpgradesWidth + 16f + slot * (StockWidth + 16f);
        RectTransform panel = root.SafeArea().Panel(At.BottomLeft(x, Theme.Margin, StockWidth, 88));
        // Shared by the well and the token, so that the well still marks the place if the token is
        // moved away from it.
        At home = At.Left(8, 0, 72, 72);
        panel.Pill(home, Theme.Well);
        Label count = panel.Text(At.TopRight(8, 4, 112, 48), TextStyle.Heading.In(color));
        panel.Label("hud_drag", At.BottomRight(8, 6, 112, 34), TextStyle.Caption with { Size = 22f });
        Image token = panel.Icon(Sprite.Circle() with { Fill = color, Shadow = Theme.ButtonShape.Shadow }, home);
        token.RaycastTarget = true;
        token.Transform.Icon(Theme.UiIcon(unit), At.Fill(12), Theme.Night);
        return root.Object.Add(make(panel.Object.Add<SubCanvas>(), token, new Figure(count)).FromBottom());
    }

    private static UICombatUnits CombatIcon(Transform? parent)
    {
        RectTransform root = At.Size(IconSize, IconSize).Apply(RectTransform.Create("Unit icon", parent));
        root.Object.Add<SubCanvas>();
        RectTransform ghost = root.Box(At.Fill(4), "Ghost");
        ghost.Object.Add(new CanvasGroup { Alpha = 0.5f });
        Image ghostBackground = ghost.Icon(null, At.Fill());
        Image background = root.Icon(null, At.Size(IconSize, IconSize));
        background.RaycastTarget = true;
        Transform face = background.Transform;
        SceneObject line = root.Box(At.Size(0, 0), "Line").Object;
        // Initialisers run from top to bottom, so the three rings join the face in this order and
        // the icon follows them. They overlap, so moving these lines changes their order as
        // siblings.
        return root.Object.Add(new UICombatUnits
        {
            canvasGroup = root.Object.Add<CanvasGroup>(),
            ghostBackground = ghostBackground,
            background = background,
            backgroundProgressImage = face.Ring(),
            progressImage = face.Ring(),
            coolDown = face.Ring(),
            iconImage = face.Icon(null, At.Fill(13), Theme.Text),
            line = line.Add(new LeaderLine { lineRenderer = line.Add(new LineRenderer { Width = 0.25f }) }),
        });
    }

    private static Image Ring(this Transform face)
    {
        Image ring = face.Icon(null, At.Fill());
        ring.FillMethod = FillMethod.Radial;
        return ring;
    }

    private static UIWidgetStatChanged_Cell Marker(Transform? parent)
    {
        RectTransform root = RectTransform.Create("Marker", parent);

        // The pill fits what it says, so that two markers set side by side stand apart.
        RectTransform pill = root.Pill(At.Size(0, 48), Theme.Night).RectTransform;
        // The pill starts with no width and takes it from its content: 14 + 32 + 4 + the text +
        // 14, so a text 50 wide gives a pill of 114. Its height of 48 already equals the content's
        // 32 with 8 above and below.
        pill.Object.Add(new StackLayout
        {
            Direction = StackDirection.Row,
            Spacing = 4f,
            FitToContent = true,
            Padding = new Vector2(14f, 8f),
        });
        Image icon = pill.Icon(null, At.Size(32, 32));
        Label text = pill.Text(At.Size(0, 32), TextStyle.Body.Bold);
        // The label also starts with no width, and this gives the row a real one to measure. The
        // height stays at 32, in line with the icon.
        text.Object.Add(new FitToText { Label = text, FitWidth = true, FitHeight = false });
        return root.Object.Add(new UIWidgetStatChanged_Cell
        {
            canvasGroup = root.Object.Add<CanvasGroup>(),
            container = pill,
            image = icon,
            text = text,
        });
    }
}
