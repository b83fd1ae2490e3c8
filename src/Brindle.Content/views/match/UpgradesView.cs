/*
 * Assembles the upgrades screen: a page of five stacked tabs, a bar of tab buttons and, at the
 * right, a details panel for upgrades and another for units. Build makes the containers first, has
 * UpgradeTabs fill most of the tabs, and then gathers the parts into one UIUpgrades. Clicks on
 * cells and backgrounds reach that view through lambdas that read it late, because the cells exist
 * before it does. The layout constants tie page, bar and side panel together, so a change to one
 * usually calls for a check of the others.
 */
namespace Brindle.Content.Views;

/// <summary>
/// The upgrades screen. It leaves the top and the left edge to the HUD widgets that stay on show, keeps to the same
/// width as they do, and grows its panels into any height to spare.
/// </summary>
public static class UpgradesView
{
    // Offsets from the sides of the HUD's safe area. The page and the details panel take any height to spare.
    private const float Top = 140f, Bottom = 156f, PageLeft = 176f, SideRight = 32f, SideWidth = 432f;
    private const float BarBottom = 32f, BarHeight = 104f, TabStep = 256f, HistoryHeight = 192f;

    /// <summary>
    /// Middles of the page and of the side panel, measured from the middle of the safe area for
    /// parts anchored at its foot: 176 + 632 - 960 = -152, and 960 - 32 - 216 = 712.
    /// </summary>
    private const float PageX = PageLeft + UpgradeTabs.Width / 2f - HudWidth / 2f;
    private const float SideX = HudWidth / 2f - SideRight - SideWidth / 2f;

    /// <summary>The safe area's width on a screen of 16:9.</summary>
    private const float HudWidth = 1920f;

    /// <summary>
    /// The order is a contract: the index picks the tab's group, its button and the argument of
    /// ShowTab, and must agree with the tab constants of UIUpgrades. The name is also part of the
    /// button's text key.
    /// </summary>
    private static readonly (string Name, string Icon)[] s_Tabs =
    [
        ("overview", "tab_overview"),
        ("behaviour", "tab_growth"),
        ("social", "tab_combat"),
        ("mutations", "tab_speed"),
        ("defense", "tab_units"),
    ];

    public static UIUpgrades Build(Transform? parent)
    {
        RectTransform root = parent.View("Upgrades");
        Image background = root.Deeps();
        background.Shader = Theme.RevealShader;
        RectTransform content = root.SafeArea();
        // Stretched with the safe area. At 1920 by 1080 the right offset is 176 + 1264 - 1920 =
        // -480, so the page is 1264 wide and 1080 - 156 - 140 = 784 high, just the smallest size
        // that UpgradeTabs is laid out for.
        RectTransform page = content.Box(
            At.Between(
                Vector2.Zero, Vector2.One, new(PageLeft, Bottom), new(PageLeft + UpgradeTabs.Width - HudWidth, -Top)),
            "Page");
        RectTransform[] tabs = Array.ConvertAll(s_Tabs, tab => page.Group(tab.Name));
        RectTransform bar = content.Group(), upgradeSide = content.Group(), unitSide = content.Group();
        RectTransform overview = tabs[UIUpgrades.OverviewTab], history = overview.Group();
        // Leaves the history's height and a gap of 16 free at the foot, so on a page of 784 the
        // stage is 576 high, as tall as the showcase's scene.
        RectTransform stage = overview.Panel(At.Fill(0, 0, 0, HistoryHeight + 16f));

        // Null until the tabs are built, since the view needs cells from them. The lambdas capture
        // the variable and not its value, so they find the finished view as long as none runs
        // before the assignment below.
        UIUpgrades view = null!;
        Action deselect = () => view.DeselectUpgrade();
        (UIUpgrades_Cell intelligence, SceneObject glow) =
            UpgradeTabs.Behaviour(tabs[UIUpgrades.BehaviourTab], deselect);
        UpgradeTabs.Social(tabs[UIUpgrades.SocialTab], deselect);
        UpgradeTabs.Mutations(tabs[UIUpgrades.MutationsTab], deselect);

        view = new UIUpgrades
        {
            Views = Array.ConvertAll(tabs, tab => tab.Object),
            tabButtons = [.. s_Tabs.Select((_, index) => bar.TabButton(index).OnClick(() => view.ShowTab(index)))],
            upgradeShop = new UpgradeShop
            {
                details = upgradeSide.Details(),
                cellsStateData = CellLooks.In(Theme.Action),
                intelligentCellsStateData = CellLooks.In(Theme.Dominance),
            },
            unitShop = Units(tabs[UIUpgrades.DefenseTab], unitSide.Details(), () => view),
            showcase = stage.Showcase(),
            intelligentCell = intelligence,
            readyParticles = glow,
            upgradesBought = stage.Text(At.BottomLeft(40, 24, 360, 72), TextStyle.Body.Left.In(Theme.Secondary)),
            dominanceHistoryText = history.DominanceHistory(),
            CloseButton = bar.IconButton(
                Theme.UiIcon("close"),
                At.Bottom(SideX + (SideWidth - BarHeight) / 2f, BarBottom, BarHeight, BarHeight),
                ButtonLooks.Secondary),
            BackgroundImage = background,
            TabsContainer = bar,
            CanvasGroupContainer = content.Object.Add<CanvasGroup>(),
            UpgradeDetailsContainer = upgradeSide,
            BuyDetailsContainer = unitSide,
            DominanceHistoryContainer = history,
        };
        // Unlike the lambdas, a method group takes its target at once, so these have to follow the
        // view's assignment.
        view.upgradeShop.details.buyButton.OnClick(view.PurchaseUpgrade);
        view.unitShop.details.buyButton.OnClick(view.PurchaseDefense);
        view.CloseButton.OnClick(view.Close);
        return root.Object.Add(view.Animated(direction =>
            new UIAnimationUpgrades { introTime = 0.2f, animationTime = 0.2f, animationDirection = direction }));
    }

    private static CustomEvoButton TabButton(this Transform bar, int index)
    {
        (string name, string icon) = s_Tabs[index];
        // Lines the bar up with the page: five steps of 256 less one gap of 16 make 1264. The
        // first button's middle is at -152 - 2 * 256 = -664 and its left edge at -784, which is
        // also the page's.
        At at = At.Bottom(PageX + (index - (s_Tabs.Length - 1) / 2f) * TabStep, BarBottom, TabStep - 16f, BarHeight);
        CustomEvoButton button = bar.BlankButton(at, ButtonLooks.Tab, name);
        button.ButtonData.icon = button.Transform.Icon(Theme.UiIcon(icon), At.Top(0, 10, 48, 48));
        button.ButtonData.text =
            button.Transform.Label($"ui_upgrades_tab_{name}", At.BottomBand(4, 44, margin: 8), TextStyle.Body.Bold);
        return button;
    }

    private static DetailsPanel Details(this Transform side)
    {
        // Hangs on the right edge and stretches in height with the page, whose top and bottom
        // offsets it shares. At a width of 1920 it starts at 1456, 16 after the page ends. The
        // upgrades' and the units' panels both take this same place, in separate containers.
        At at = At.Between(Vector2.UnitX, Vector2.One, new(-SideRight - SideWidth, Bottom), new(-SideRight, -Top));
        RectTransform panel = side.Panel(at, "Details");
        CustomEvoButton buy = panel.BlankButton(At.Bottom(0, 32, SideWidth - 64f, 96), ButtonLooks.Purchase, "Buy");
        TextStyle ink = TextStyle.Heading.In(Theme.Night);
        // The 152 kept free at the right holds the price, from 76 to 152 off the edge, and the
        // icon, from 24 to 72.
        buy.Transform.Label("ui_upgrades_buy", At.Fill(32, 4, 152, 4), ink.Left);
        buy.ButtonData.icon = buy.Transform.Icon(Theme.UiIcon("dna"), At.Right(24, 0, 48, 48), Theme.Night);
        buy.ButtonData.text = buy.Transform.Text(At.Right(76, 0, 76, 80), ink.Right);
        return new DetailsPanel
        {
            panel = panel.Object,
            icon = panel.Icon(null, At.Top(0, 24, 96, 96), Theme.Action),
            title = panel.Text(At.TopBand(120, 96, margin: 24), TextStyle.Heading),
            description = panel.Text(At.Fill(32, 224, 32, 136), TextStyle.Body.Top.Left),
            buyButton = buy,
        };
    }

    /// <summary>
    /// Takes a function for the view because it is called while the view is still being
    /// constructed; passing the variable itself would hand over null.
    /// </summary>
    private static UnitShop Units(Transform tab, DetailsPanel details, Func<UIUpgrades> view)
    {
        Action deselect = () => view().DeselectDefense();
        return new UnitShop
        {
            details = details,
            introductionIcon = Theme.UiIcon("tab_units"),
            fighters = UpgradeTabs.Units(
                tab, 0, "alphas", Theme.UiIcon("alpha"), Theme.Action, () => view().SelectFighter(), deselect),
            dens = UpgradeTabs.Units(
                tab, 1, "dens", Theme.UiIcon("den"), Theme.Dominance, () => view().SelectDen(), deselect),
        };
    }

    private static SpeciesShowcase Showcase(this Transform stage)
    {
        RectTransform scene = stage.Roomy(At.Centre(160, 0, 720, 576));
        scene.Icon(MenuArt.Picture("rays"), At.Size(560, 560), Theme.Action.WithAlpha(0.3f))
            .Object.Add(new Sway { Seconds = 24f, Degrees = 20f });
        At logo = At.TopLeft(40, 152, 144, 144);
        stage.Icon(Theme.UiIcon("evolution"), logo, Theme.Raised);
        // Lies exactly over the same icon in a duller colour and starts empty, so that the filled
        // share shows as progress against the whole shape.
        Image progress = stage.Icon(Theme.UiIcon("evolution"), logo, Theme.Dominance);
        (progress.FillMethod, progress.FillAmount) = (FillMethod.Vertical, 0f);
        stage.Label("ui_upgrades_your_species", At.TopLeft(40, 24, 400, 40), TextStyle.Caption.Left);
        return new SpeciesShowcase
        {
            specieContainer = scene.Plinth(0, -120, scale: 236f),
            specieName = stage.Text(At.TopLeft(40, 60, 440, 80), TextStyle.Title.Left),
            evoLogoProgress = progress.Object.Add(new UIEvoLogoProgress { steps = [0f, 0.3f, 0.5f, 0.7f, 1f] }),
        };
    }

    private static Label DominanceHistory(this Transform history)
    {
        RectTransform panel = history.Panel(At.BottomBand(0, HistoryHeight));
        panel.Icon(Theme.UiIcon("dominance"), At.Left(40, 0, 88, 88), Theme.Dominance);
        panel.Label("ui_upgrades_dominance_lost", At.Left(152, 0, 360, 160), TextStyle.Heading.Left);
        // One label holds all the lines of the history, so its line spacing sets them apart.
        // Starting at 600 keeps it clear of the heading, which ends at 152 + 360 = 512.
        Label lines = panel.Text(At.Fill(600, 8, 32, 8), TextStyle.Body.Left);
        lines.LineSpacing = 1.2f;
        return lines;
    }
}
