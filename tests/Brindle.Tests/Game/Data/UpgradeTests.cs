/*
 * Checks the upgrade catalogue: what makes an upgrade ready, what buying it changes, and what a
 * save brings back. Purchases go through Unlock or the Buy helper and show in the match's table
 * and in the upgrade lists of its map's cells. The save tests call Save and then make a second
 * MatchData on the same host, which picks the save up.
 */
namespace Brindle.Tests.Game.Data;

public sealed class UpgradeTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly MatchData m_Match = new();

    private Metadata_UpgradeData Upgrades => m_Match.Upgrades;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheCatalogueFollowsTheIdsAndOpensWithItsRoots()
    {
        Assert.Equal(Enum.GetNames<EUpgrades>()[..^1], Upgrades.runtimeData.Keys);
        Assert.Equal(
            "unlock_growth intelligence_1 unlock_speed migration_1 unlock_defenses unlock_combat unlock_resistances "
            + "fighter_1 den_1",
            string.Join(' ', Upgrades.data.Keys.Where(Upgrades.IsReady)));
    }

    [Theory]
    [InlineData("growth_all_1", "growth_forest_2", false)]
    [InlineData("growth_all_1", "growth_desert_2", true)]
    [InlineData("growth_all_2", "growth_all_1 growth_desert_2", false)]
    [InlineData("growth_all_2", "growth_tundra_3", false)]
    [InlineData("growth_all_2", "growth_all_1 growth_tundra_3", true)]
    public void ReadinessNeedsAllOfOneListAndAnyOfTheOther(string upgrade, string bought, bool ready)
    {
        // growth_all_2 shows both lists: it needs growth_all_1 from the first and one growth such
        // as growth_tundra_3 from the second. Either alone leaves it unready, and growth_desert_2
        // does not count towards it.
        m_Match.Buy(bought.Split(' '));
        Assert.Equal(ready, Upgrades.IsReady(upgrade));
    }

    [Theory]
    [InlineData("growth_grassland_3", "resistances-4 total_dna-10", "012")]
    [InlineData("growth_forest_1", "resistances-2 total_dna-3", "16")]
    [InlineData("growth_empty_1", "resistances-2 total_dna-3", "01234567")]
    [InlineData("unit_defense_1", "fighter_base_defense+3 resistances-9 total_dna-15", "")]
    [InlineData("unlock_combat", "total_dna-2", "")]
    [InlineData("no_such_upgrade", "", "")]
    public void BuyingPaysActsAndQueuesOnTheHabitat(string upgrade, string changes, string queuedCells)
    {
        Assert.Equal(changes, m_Match.ChangesBy(() => Upgrades.Unlock(upgrade)));
        // The indexes are joined without a gap, so "16" means cells 1 and 6. An empty string means
        // that the upgrade waits on no cell, as with unit_defense_1, which changes the table at
        // once.
        Assert.Equal(queuedCells, string.Concat(m_Match.Cells.Index()
            .Where(cell => m_Match.Map.upgradesList[cell.Item].Contains(upgrade))
            .Select(cell => cell.Index)));
    }

    [Fact]
    public void AllEffectsTogetherReachTheirKnownTotals()
    {
        m_Match.Buy([.. Upgrades.data.Keys]);
        Metadata_InitialData t = m_Match.Table;
        // This overload of Unlock applies a queued upgrade to a territory's values. The fold
        // starts from those of cell 0 and hands each result to the next upgrade, so v holds the
        // effect of the whole queue.
        Metadata_LocalTerritoryData v = m_Match.Map.upgradesList[m_Match.Cells[0]]
            .Aggregate(m_Match.Map.territoryMetadata[m_Match.Cells[0]], (values, id) => Upgrades.Unlock(id, values));

        Assert.Equal((57, 67), (t.territory_min_time_dangerous, t.territory_max_time_dangerous));
        Assert.Equal(
            (1, -4, 0), (t.fighter_movement, t.fighter_movement_river_penalty, t.fighter_movement_mountain_penalty));
        Assert.Equal((348.75f, -27, -15), (v.intelligence_rate, v.upgrade_delay_empty, v.upgrade_delay_river));
        Assert.Equal(1.029f, v.pop_growth_rate, 5);
        Assert.Equal(0.0348f, v.migrating_threshold, 5);
    }

    [Fact]
    public void AnEvolutionSlotKeepsItsFirstUpgradeAcrossASave()
    {
        m_Match.Buy("intelligence_1", "movement_1", "unit_strength_1");
        m_Match.Save();

        var continued = new MatchData();
        Assert.Equal(
            (false, EUpgrades.none), continued.Upgrades.EvolutionUpgradeChoosed(EEvolutionUpgrades.FirstEvolution));
        continued.Buy("growth_river_1", "growth_tundra_1");

        // Slot 1 was empty in the save, so growth_river_1 takes it and growth_tundra_1, bought
        // next, does not displace it. unit_strength_1, bought third before the save, appears in no
        // slot.
        Assert.Equal(
            [(1, EUpgrades.growth_river_1), (2, EUpgrades.movement_1), (3, EUpgrades.intelligence_1)],
            continued.Upgrades.GetUEvolutionUpgrades().Select(slot => (slot.Key, slot.Value)).Order());
    }

    [Fact]
    public void ASaveWithoutFlagsStillTellsWhatWasBought()
    {
        m_Match.Buy("unlock_growth", "growth_grassland_1");
        m_Match.Save();
        globalSave save = SerializeUtility.Deserialize<globalSave>(MatchData.SavePath).Value!;
        // With the flags emptied, the purchases can only be told from the rest of the save.
        save.saveRuntimeUnlocked = [];
        SerializeUtility.Serialize(save, MatchData.SavePath);

        var continued = new MatchData();
        Assert.Equal([EUpgrades.unlock_growth, EUpgrades.growth_grassland_1], continued.Upgrades.GetUnlockedUpgrades());
        Assert.True(continued.Upgrades.IsReady("growth_grassland_2"));
        Assert.Equal(2, continued.Upgrades.GetUnlockedData().Count);
    }
}
