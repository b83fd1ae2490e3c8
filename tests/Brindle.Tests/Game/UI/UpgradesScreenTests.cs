/*
 * Drives the upgrades screen through a headless host: the tree of upgrade cells, its tabs, the
 * unit shop and the advice text. Tests set DNA, costs or the evolution stage on the running match,
 * act through UpgradesDriver or by clicking, and compare cell states, layout or the match's table
 * with what should follow. The host comes first, the match is opened on it, and the screen driver
 * needs both. Upgrades granted before Open test what the screen reads from the catalogue, as
 * against purchases that it sees happen.
 */
using Brindle.Content.Scenes;
using static Brindle.Data.EUpgrades;

namespace Brindle.Tests.Game.UI;

public sealed class UpgradesScreenTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(GameScenes.All);
    private readonly MatchDriver m_Match;
    private readonly UpgradesDriver m_Screen;

    public UpgradesScreenTests()
    {
        m_Match = MatchDriver.Open(m_Host).Settle();
        m_Screen = new UpgradesDriver(m_Host, m_Match);
    }

    private Metadata_InitialData Table => m_Match.Table;

    private Metadata_UpgradeData Catalogue => m_Match.Rules.UpgradeData;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheTreeFollowsTheCatalogueAndAllOfItCanBeBoughtByPointer()
    {
        // Set before the screen opens, because intelligence_1 cannot be bought in the starting
        // stage and the loop below has to reach it.
        MatchDriver.Game.evolutionStage = EvolutionStage.SecondStage;
        m_Screen.Open();
        Table.total_dna = 10_000f;
        // The range holds 0 up to fighter_1 - 1, so the tree's upgrades must come before fighter_1
        // in the enum without gaps; a missing or doubled cell fails too.
        Assert.Equal(Enumerable.Range(0, (int)fighter_1), m_Screen.Cells.Select(cell => (int)cell.Upgrade).Order());

        foreach (int tab in new[] { UIUpgrades.BehaviourTab, UIUpgrades.SocialTab, UIUpgrades.MutationsTab })
        {
            m_Screen.ShowTab(tab);
            // A cell revealed with a swell is drawn over the rest, so the order of the tree's cells changes.
            List<UIUpgrades_Cell> cells = m_Screen.View.Views[tab].FindAllInChildren<UIUpgrades_Cell>(true);
            // The search starts afresh after each purchase, because buying a cell can reveal
            // others; a tab is done when no visible cell is left unbought.
            while (cells.Find(cell => cell.state != UpgradesCellState.Bought && cell.Object.ActiveInHierarchy) is
                { } cell)
            {
                // A root has no dependency and no parent cell, so null meets null; SingleOrDefault
                // throws if an upgrade ever lists two dependencies.
                Assert.Equal(cell.upgradeData.dependencies.SingleOrDefault(), cell.parentCell?.Upgrade.ToString());
                m_Screen.Buy(cell.Upgrade);
                Assert.Empty(CanvasProbe.TextFaults());
            }
        }

        Assert.All(m_Screen.Cells, cell => Assert.Equal(UpgradesCellState.Bought, cell.state));
        Assert.Equal(10_000f - Catalogue.GetUnlockedData().Sum(upgrade => upgrade.cost), Table.total_dna);
    }

    [Fact]
    public void AnUpgradeIsBoughtOnceAndOnlyWithEnoughDna()
    {
        m_Screen.Open(UIUpgrades.BehaviourTab);
        // unlock_growth costs 2, so 1.5 buys nothing and 2 leaves exactly 0.
        Table.total_dna = 1.5f;
        m_Screen.Buy(unlock_growth);
        Assert.Empty(Catalogue.GetUnlockedData());
        Assert.False(m_Screen[growth_forest_1].Object.ActiveSelf);

        Table.total_dna = 2f;
        m_Screen.Buy(unlock_growth);
        Assert.Equal(0f, Table.total_dna);

        Table.total_dna = 9f;
        m_Screen.Select(unlock_growth);
        // The purchase is called directly, without the button, so the method itself has to refuse
        // a second sale though 9 DNA would cover it.
        m_Screen.View.PurchaseUpgrade();
        Assert.Equal(9f, Table.total_dna);
    }

    [Fact]
    public void IntelligenceOpensWithTheSecondEvolutionThoughItWasLastClickedWhileLocked()
    {
        m_Screen.Open(UIUpgrades.BehaviourTab).Select(intelligence_1);
        Assert.False(m_Screen.View.upgradeShop.details.buyButton.Object.ActiveSelf);
        m_Screen.Close();

        // The stage changes while the screen is closed with intelligence_1 as its last choice, so
        // reopening must work out the lock again rather than keep what the earlier selection
        // showed.
        MatchDriver.Game.evolutionStage = EvolutionStage.SecondStage;
        m_Screen.Open(UIUpgrades.BehaviourTab);
        Table.total_dna = 8f;
        m_Screen.Buy(intelligence_1);
        Assert.Equal(UpgradesCellState.Bought, m_Screen[intelligence_1].state);
    }

    [Fact]
    public void RelatedCellsKeepUpWithPurchasesMadeBeforeTheScreenWasFirstOpened()
    {
        m_Match.Grant(unlock_growth, growth_grassland_1, growth_grassland_2, growth_all_1, growth_desert_1);
        m_Screen.Open(UIUpgrades.BehaviourTab);
        Table.total_dna = 100f;
        Assert.True(m_Screen[growth_all_1].Object.ActiveInHierarchy);
        // growth_all_2 is held back until the desert upgrades are bought through to
        // growth_desert_3, though growth_all_1 is already owned.
        Assert.Equal(UpgradesCellState.Disabled, m_Screen[growth_all_2].state);

        m_Screen.Buy(growth_desert_2, growth_desert_3);
        Assert.Equal(UpgradesCellState.Bought, m_Screen[growth_all_1].state);
        Assert.Equal(UpgradesCellState.Ready, m_Screen[growth_all_2].state);
    }

    [Fact]
    public void AnEvolutionsBadgesGoOnceItsFirstUpgradeIsBoughtAndOnlyIts()
    {
        m_Match.Grant(unlock_growth);
        m_Screen.Open(UIUpgrades.BehaviourTab);
        Table.total_dna = 100f;
        Assert.True(m_Screen[growth_tundra_1].EvolutionMark!.ActiveSelf);

        m_Screen.Buy(growth_desert_1);
        UIUpgrades_Cell[] marked = [.. m_Screen.Cells.Where(cell => cell.EvolutionMark is not null)];
        Assert.All(marked, cell => Assert.Equal(
            UpgradeCatalogue.SlotOf(cell.Upgrade) != EEvolutionUpgrades.FirstEvolution, cell.EvolutionMark!.ActiveSelf));
        // Without a badge still showing, the check above could pass on first-evolution cells
        // alone.
        Assert.Contains(marked, cell => cell.EvolutionMark!.ActiveSelf);

        m_Screen.Close();
        m_Screen.Open(UIUpgrades.BehaviourTab);
        Assert.False(m_Screen[growth_tundra_1].EvolutionMark!.ActiveSelf);
    }

    [Fact]
    public void ASwollenCellStaysOnItsPanelClearOfItsTexts()
    {
        // The swell grows the cell's square by 40; the hexagon in it is a pointy one.
        const float Swell = (UIUpgrades_Cell.Size + 40f) / UIUpgrades_Cell.Size, HexWidth = 0.866f;
        MatchDriver.Game.evolutionStage = EvolutionStage.SecondStage;
        m_Screen.Open();
        int[] trees = [UIUpgrades.BehaviourTab, UIUpgrades.SocialTab, UIUpgrades.MutationsTab];
        // SelectMany asks for a tab's cells only on reaching it, so the tab on show is the one
        // being measured.
        foreach (UIUpgrades_Cell cell in trees.SelectMany(Swelling))
        {
            var panel = (RectTransform)cell.Transform.Parent!.Parent!.Parent!;
            Rect rest = cell.RectTransform.ScreenRect();
            // The width is narrowed to the hexagon's share of the square, then both sides grow by
            // the swell; the rectangle is laid round the resting centre, so half the growth goes
            // to each side.
            Vector2 size = rest.Size * new Vector2(HexWidth, 1f) * Swell;
            var swollen = new Rect(rest.Center - size / 2f, size);
            Rect within = panel.ScreenRect();
            Assert.True(within.Contains(swollen.Min) && within.Contains(swollen.Max), $"{cell.Upgrade} leaves its panel");
            foreach (Label text in panel.Object.FindAllInChildren<Label>(includeInactive: true))
            {
                float overlap = Area(text.GetRect().ScreenRect().Intersection(swollen));
                Assert.True(overlap == 0f, $"{cell.Upgrade} covers {text.Object.Name}");
            }
        }
    }

    [Fact]
    public void RevealedCellsSwellOverTheirNeighbours()
    {
        m_Screen.Open(UIUpgrades.MutationsTab);
        Table.total_dna = 100f;
        m_Screen.Buy(unlock_speed);
        // Long enough for the swell to begin and short enough to catch it before the cells are
        // back at Size.
        m_Host.RunSeconds(0.3f);
        EUpgrades[] revealed = [speed_all_1, speed_empty_1, speed_forest_1, speed_jungle_1, speed_river_1];
        // Later siblings are drawn over earlier ones, so the revealed cells must be the last
        // children; both lists are sorted because their order among themselves does not matter.
        IReadOnlyList<Transform> cells = m_Screen[speed_all_1].Transform.Parent!.Children;
        Assert.All(revealed, upgrade => Assert.True(m_Screen[upgrade].RectTransform.Size.X > UIUpgrades_Cell.Size));
        Assert.Equal(
            revealed.Order(),
            cells.TakeLast(revealed.Length).Select(cell => cell.Object.Get<UIUpgrades_Cell>().Upgrade).Order());
    }

    [Fact]
    public void ARevealCutShortByAnotherTabIsFinishedOnReturn()
    {
        m_Screen.Open(UIUpgrades.SocialTab);
        Table.total_dna = 100f;
        m_Screen.Buy(unlock_combat, movement_1);
        // The tab is left straight after the purchase, with no wait for the reveal; the checks
        // below ask for its end state: full alpha, resting size and complete branches.
        m_Screen.ShowTab(UIUpgrades.OverviewTab);
        m_Screen.ShowTab(UIUpgrades.SocialTab);

        UIUpgrades_Cell next = m_Screen[movement_2];
        Assert.Equal((1f, UIUpgrades_Cell.Size), (next.CanvasGroup.Alpha, next.RectTransform.Size.X));
        Assert.Equal((1f, 1f), (m_Screen[movement_1].branchController!.Progress, next.branchController!.Exposed));
    }

    // Apart from each other and the button they rose from, and gone once something else is chosen, where they would
    // read as its price.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void APurchasesMarkersStandClearOfTheButtonAndGoWithTheNextChoice(int width, int height)
    {
        Screen.Resize(width, height);
        m_Screen.Open(UIUpgrades.DefenseTab);
        UnitShop shop = m_Screen.View.unitShop;
        Table.total_dna = 20f;
        m_Host.Click(shop.fighters.Slots[0].Frame);
        m_Host.Click(shop.details.buyButton);
        m_Host.RunSeconds(0.5f);
        UIWidgetStatChanged markers = Scenes.Find<UIWidgetStatChanged>()!;
        Rect[] pills = [.. markers.ActiveCells.Select(cell => ((RectTransform)cell.container).ScreenRect())];
        Rect button = shop.details.buyButton.GetRect().ScreenRect();
        Assert.Equal(2, pills.Length);
        Assert.False(Overlap(pills[0], pills[1]), $"{pills[0]} meets {pills[1]}");
        Assert.All(pills, pill => Assert.False(Overlap(pill, button), $"{pill} meets the button at {button}"));

        m_Host.Click(shop.fighters.Slots[1].Frame);
        m_Host.RunSeconds(0.3f);
        Assert.Empty(markers.ActiveCells);
    }

    /// <summary>
    /// Both sides must be above zero, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersection(b) is { Width: > 0f, Height: > 0f };

    [Fact]
    public void UnitsGrowDearerUntilSoldOutAndReachTheStockOnClosing()
    {
        m_Screen.Open(UIUpgrades.DefenseTab);
        UnitShop shop = m_Screen.View.unitShop;
        (Table.total_dna, Table.max_fighters, Table.fighter_base_cost, Table.den_base_cost) = (10f, 2f, 2f, 3f);
        float resistances = Table.resistances;
        foreach (UnitRow row in new[] { shop.fighters, shop.dens })
        {
            m_Host.Click(row.Slots[0].Frame);
            Assert.Equal(row.Looks[UpgradesCellState.Ready].sprite, row.Slots[0].Frame.Sprite);
            // Three clicks try to buy more than can be had: fighters cost 2 and then 4 and stop at
            // the maximum of 2, and the first den leaves 10 - 6 - 3 = 1 DNA, too little for
            // another.
            for (int i = 0; i < 3; i++)
                m_Host.Click(shop.details.buyButton);
        }

        // The second click may land when the screen is already closing, and gameplay must still
        // end up on top.
        m_Host.DoubleClick(m_Screen.View.CloseButton);
        m_Host.RunSeconds(1f);
        Assert.Equal((2f, 1f, 10f - 2f - 4f - 3f), (Table.fighters, Table.dens, Table.total_dna));
        // Two fighters and one den make three penalties.
        Assert.Equal(resistances - 3f * Table.fighter_den_resistance_penalty, Table.resistances, precision: 3);
        Assert.Equal((2f, 1f), (Table.fighters_not_placed, Table.dens_not_placed));
        Assert.IsType<UIGameplay>(m_Match.Navigation.GetTopView());
    }

    [Fact]
    public void TheAdviceWaitsForAnUpgradeThatEvolvesAndNamesOnlyAClearWorstLoss()
    {
        Table.global_population = Table.max_global_population * Table.population_threshold_stage_2 + 1f;
        m_Match.Grant(growth_empty_1);
        (Table.total_retreat_penalty, Table.total_dangerous_penalty) = (4f, 4f);
        Assert.Equal(Texts.Get("hint_description_5"), GeneticOverview.GetHintInformation(Table, Catalogue));

        m_Match.Grant(growth_river_1);
        // This breaks the tie, 5 against 4, so the penalties have a single maximum; together with
        // growth_river_1 it turns the advice into two texts with a blank line between.
        Table.total_retreat_penalty++;
        Assert.Equal(
            $"{Texts.Get("hint_description_10")}\n\n{Texts.Get("hint_description_3")}",
            GeneticOverview.GetHintInformation(Table, Catalogue));
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>A tab's cells that swell: those that are revealed, and the intelligence root when it calls.</summary>
    private IEnumerable<UIUpgrades_Cell> Swelling(int tab)
    {
        m_Screen.ShowTab(tab);
        return m_Screen.View.Views[tab].FindAllInChildren<UIUpgrades_Cell>(includeInactive: true).Where(cell =>
            cell.Object.Find<UIUpgrades_ParentCell>() is null || cell.Upgrade == intelligence_1);
    }
}
