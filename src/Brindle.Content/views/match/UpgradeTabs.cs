/*
 * Fills four tabs of the upgrades screen: three with trees of upgrades and one with rows of unit
 * slots. A tab is cut into titled panels by Section, whose background click clears the selection,
 * and an UpgradeTree then places cells on a band of fixed height in the panel's middle. Calls on a
 * tree are chained and depend on their order, since a column links to a parent that must already
 * be placed. Behaviour and Units return the parts that the screen's view needs, while the other
 * tabs are complete once built.
 */
using static Brindle.Data.EUpgrades;

namespace Brindle.Content.Views;

/// <summary>
/// The contents of the upgrades screen's tabs, each on panels that share one page. The page is laid out for its
/// smallest size, <see cref="Width"/> by <see cref="Height"/>, and its panels grow with it on taller screens.
/// </summary>
public static class UpgradeTabs
{
    public const float Width = 1264f, Height = 784f;

    private const float Gap = 16f;
    private const int SlotsPerRow = 6;

    /// <returns>The intelligence branch's root, and the glow behind it.</returns>
    public static (UIUpgrades_Cell Cell, SceneObject Glow) Behaviour(Transform tab, Action deselect)
    {
        // Growth takes 920 and, after the gap of 16, intelligence gets the remaining 328 of the
        // page's 1264. Widening one narrows the other.
        const float GrowthWidth = 920f;
        Transform growth = tab.Section("growth", 0f, GrowthWidth, deselect);
        var tree = new UpgradeTree(growth, columns: 8, Theme.Action, columnStep: 112f);
        // The root comes first and Relate last, because both Column and Relate look cells up among
        // those already placed, and a missing one throws. A column places every enum value from
        // its first to its last, so a value inserted between them in EUpgrades becomes another
        // tier.
        tree.Root(unlock_growth)
            .Column(0, unlock_growth, growth_grassland_1, growth_grassland_3)
            .Column(1, unlock_growth, growth_desert_1, growth_desert_3)
            .Column(2, unlock_growth, growth_tundra_1, growth_tundra_3)
            .Column(3, unlock_growth, growth_mountain_1, growth_mountain_3)
            .Column(4, unlock_growth, growth_forest_1, growth_forest_3)
            .Column(5, unlock_growth, growth_jungle_1, growth_jungle_3)
            .Column(6, unlock_growth, growth_river_1, growth_river_3)
            .Column(7, unlock_growth, growth_empty_1, growth_empty_3)
            .Row(4, 0, growth_all_1, growth_all_3)
            .Relate(growth_all_1, growth_grassland_2, growth_desert_2, growth_tundra_2, growth_mountain_2);
        // Fits beside the bottom row, whose third cell is centred at column 2.8, or (2.8 - 3.5) *
        // 112 = -78.4, left of the panel's middle. The note begins 12 to the right of the middle.
        growth.Label("ui_upgrades_growth_all_note", At.BottomRight(24, 8, 424, 120), TextStyle.Caption.Left);

        Transform mind = tab.Section("intelligence", GrowthWidth + Gap, Width - GrowthWidth - Gap, deselect);
        // Made before the tree so that the cells come after it and lie over it. Its position has
        // to wait for the tree, which knows where the root stands.
        Image glow = mind.Icon(MenuArt.Picture("rays"), At.Size(260, 260), Theme.Dominance);
        // With two columns the middle is 0.5, so the first two cells stand one above the other.
        // The branches then fork from row 2 at (-0.1 - 0.5) * 106 = -63.6 and +63.6, a little
        // wider apart than whole columns would be.
        UpgradeTree thought = new UpgradeTree(mind, columns: 2, Theme.Dominance)
            .Root(intelligence_1)
            .Column(0.5f, intelligence_1, intelligence_2, intelligence_2)
            .Column(-0.1f, intelligence_2, intelligence_3, intelligence_5, row: 2)
            .Column(1.1f, intelligence_2, intelligence_boost_1, intelligence_boost_2, row: 2);
        glow.RectTransform.AnchoredPosition = thought.Spot(0.5f, 0);
        glow.Object.Add(new Sway { Seconds = 8f, Degrees = 30f });
        return (thought[intelligence_1], glow.Object);
    }

    public static void Social(Transform tab, Action deselect)
    {
        // Nine columns at the default step of 106 span 848 between the outer cells' middles, which
        // leaves 72 from there to either edge of the panel.
        const float CombatWidth = 992f;
        new UpgradeTree(tab.Section("combat", 0f, CombatWidth, deselect), columns: 9, Theme.Action)
            .Root(unlock_combat)
            .Column(0, unlock_combat, fighter_assist_1, fighter_assist_2)
            .Column(1, unlock_combat, den_assist_1, den_assist_2)
            .Column(2, unlock_combat, unit_defense_1, unit_defense_3)
            .Column(3, unlock_combat, unit_strength_1, unit_strength_3)
            .Column(4, unlock_combat, movement_1, movement_3)
            .Column(5, unlock_combat, movement_forest_1, movement_forest_2)
            .Column(6, unlock_combat, movement_jungle_1, movement_jungle_2)
            .Column(7, unlock_combat, movement_river_1, movement_river_2)
            .Column(8, unlock_combat, movement_mountain_1, movement_mountain_2);

        Transform defences = tab.Section("defences", CombatWidth + Gap, Width - CombatWidth - Gap, deselect);
        new UpgradeTree(defences, columns: 2, Theme.Action)
            .Root(unlock_defenses)
            .Column(0, unlock_defenses, delay_dangerous_1, delay_dangerous_4)
            .Column(1, unlock_defenses, reduce_predator_spawn_1, reduce_predator_spawn_4);
    }

    public static void Mutations(Transform tab, Action deselect)
    {
        // The three panels and two gaps fill the page: 624 + 16 + 272 + 16 leaves 336 for
        // resistance, which starts at 928.
        const float SpeedWidth = 624f, MigrationWidth = 272f, ResistanceX = SpeedWidth + MigrationWidth + 2f * Gap;
        new UpgradeTree(tab.Section("speed", 0f, SpeedWidth, deselect), columns: 5, Theme.Action, columnStep: 118f)
            .Root(unlock_speed)
            .Column(0, unlock_speed, speed_all_1, speed_all_3)
            .Column(1, unlock_speed, speed_empty_1, speed_empty_3)
            .Column(2, unlock_speed, speed_forest_1, speed_forest_3)
            .Column(3, unlock_speed, speed_jungle_1, speed_jungle_3)
            .Column(4, unlock_speed, speed_river_1, speed_river_3);

        // The first tier of migration is the root itself, so the column under it begins with the
        // second.
        new UpgradeTree(tab.Section("migration", SpeedWidth + Gap, MigrationWidth, deselect), columns: 1, Theme.Action)
            .Root(migration_1)
            .Column(0, migration_1, migration_2, migration_4);

        new UpgradeTree(tab.Section("resistance", ResistanceX, Width - ResistanceX, deselect), columns: 2, Theme.Action)
            .Root(unlock_resistances)
            .Column(0.5f, unlock_resistances, resistances_1, resistances_1)
            .Column(-0.1f, resistances_1, resistances_2, resistances_3, row: 2)
            .Column(1.1f, resistances_1, resistance_boost_1, resistance_boost_2, row: 2);
    }

    /// <summary>One half of the defence tab: the slots of one kind of unit.</summary>
    public static UnitRow Units(
        Transform tab, int half, string kind, Sprite icon, Color color, Action select, Action deselect)
    {
        const float SlotStep = 192f, SlotScale = 1.2f;
        // Half 0 is the upper one, and any other value gives the lower. Each gives up 8 at the
        // shared edge, which makes the gap of 16; on a page 784 high both come to 384.
        At place = half == 0
            ? At.Between(new Vector2(0f, 0.5f), Vector2.One, new Vector2(0f, Gap / 2f), Vector2.Zero)
            : At.Between(Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, -Gap / 2f));
        Transform panel = tab.Section(kind, place, deselect);
        // Under the slots rather than at the panel's foot, so the two stay together in a taller panel.
        At note = At.MiddleBand(-136, 64, margin: 48);
        panel.Label($"ui_upgrades_{kind}_note", note, TextStyle.Body.In(Theme.Secondary));
        var slots = new CellFace[SlotsPerRow];
        for (int i = 0; i < slots.Length; i++)
        {
            // Centres the row on the panel: the six middles run from -2.5 * 192 = -480 to 480.
            At at = At.Centre((i - (SlotsPerRow - 1) / 2f) * SlotStep, 0, UIUpgrades_Cell.Size, UIUpgrades_Cell.Size);
            slots[i] = panel.Hexagon(at, icon, SlotScale);
            // All slots of a row share one action without an index, so a click tells the kind of
            // unit but not which slot was hit.
            slots[i].AsButton().OnClick(select);
        }

        return new UnitRow { Slots = slots, Looks = CellLooks.In(color) };
    }

    /// <summary>A panel as tall as the page, and the band about its middle that its tree is laid out on.</summary>
    private static RectTransform Section(this Transform tab, string name, float x, float width, Action deselect) =>
        tab.Section(name, At.LeftBand(x, width), deselect).Box(At.MiddleBand(0, Height), "Tree");

    /// <summary>
    /// The name also forms the key of the title's text, so renaming a section needs a matching text
    /// entry.
    /// </summary>
    private static RectTransform Section(this Transform tab, string name, At at, Action deselect)
    {
        RectTransform panel = tab.Panel(at, name);
        // Covers the whole panel and is added before the cells, so that they lie over it and a
        // click between them clears the selection.
        panel.ClickArea(At.Fill()).OnClick(deselect);
        panel.Label($"ui_upgrades_section_{name}", At.TopBand(12, 56, margin: 16), TextStyle.Body.Bold);
        return panel;
    }
}
