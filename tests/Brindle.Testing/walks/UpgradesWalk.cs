/*
 * Takes pictures of the upgrades screen before and after a round of buying, then of an evolution
 * and the win screen. Take opens one match and shows the tabs untouched; Shop then grants DNA and
 * a later evolution stage and buys its way through the tabs. Evolve and the win screen follow once
 * the upgrades screen is closed. The pictures depend on how long the host runs before each, so the
 * waits are part of what they show.
 */
using static Brindle.Data.EUpgrades;

namespace Brindle.Testing;

/// <summary>Every tab of the upgrades screen, fresh and well used, then an evolution and the win screen.</summary>
public static class UpgradesWalk
{
    public static void Take(HeadlessHost host)
    {
        MatchDriver match = MatchDriver.Open(host).Settle();
        match.Table.total_retreat_penalty = 1f;
        UpgradesDriver screen = new UpgradesDriver(host, match).Open();
        Settled(host, "upgrades-overview");
        // The tab's number ends up in the picture's name, so changing these constants renames the
        // pictures.
        foreach (int tab in (int[])[UIUpgrades.BehaviourTab, UIUpgrades.SocialTab, UIUpgrades.MutationsTab])
        {
            screen.ShowTab(tab);
            Settled(host, $"upgrades-fresh-{tab}");
        }

        screen.ShowTab(UIUpgrades.DefenseTab);
        Settled(host, "upgrades-defence-fresh");
        host.Click(screen.View.unitShop.dens.Slots[0].Frame);
        Settled(host, "upgrades-den");
        Shop(host, match, screen);
        screen.Close();
        Evolve(host, match);
        // Set before the dialog opens, so that the win screen finds this species.
        MatchDriver.Game.speciesEvo = [2, 2, 0, 0];
        match.Navigation.ShowDialog<UIWin>();
        host.RunSeconds(3f);
        host.Shot("win");
    }

    private static void Shop(HeadlessHost host, MatchDriver match, UpgradesDriver screen)
    {
        // DNA and stage are raised before the first purchase, as the buying below depends on both.
        match.Table.total_dna = 90f;
        MatchDriver.Game.evolutionStage = EvolutionStage.SecondStage;
        screen.ShowTab(UIUpgrades.SocialTab);
        // Each unlock comes before the upgrades of its branch. The order within these lists
        // matters, since they are bought one after the other.
        screen.Buy(unlock_combat, unit_strength_1, movement_forest_1, unlock_defenses, delay_dangerous_1);
        // Selected but not bought, so the picture shows the details of an upgrade still on offer.
        screen.Select(unit_strength_2);
        Settled(host, "upgrades-social");
        screen.ShowTab(UIUpgrades.BehaviourTab);
        screen.Buy(unlock_growth, growth_desert_1, growth_desert_2, growth_river_1, growth_grassland_1);
        screen.Buy(growth_grassland_2, growth_all_1);
        // Shorter than the two seconds of Settled, to catch the pop of the last purchase while it
        // still moves.
        host.RunSeconds(0.6f);
        host.Shot("upgrades-behaviour-pop");
        screen.Select(growth_all_2);
        Settled(host, "upgrades-behaviour");
        screen.ShowTab(UIUpgrades.MutationsTab);
        screen.Buy(unlock_speed);
        host.RunSeconds(0.6f);
        host.Shot("upgrades-mutations-pop");
        screen.Buy(speed_all_1, migration_1, unlock_resistances, resistances_1);
        Settled(host, "upgrades-mutations");
        screen.ShowTab(UIUpgrades.DefenseTab);
        host.Click(screen.View.unitShop.fighters.Slots[0].Frame);
        host.Click(screen.View.unitShop.details.buyButton);
        Settled(host, "upgrades-defence");
    }

    private static void Evolve(HeadlessHost host, MatchDriver match)
    {
        // Keeps the match from moving on behind the animation.
        match.Simulation.PauseSimulation();
        UIEvolution evolution = match.Navigation.ShowPopup<UIEvolution>();
        evolution.Init([5, 2, 0, SpeciesPath.NotChosen]);
        // The waits below count from here: the pictures fall about 0.8, 1.2 and 8.2 seconds after
        // the first part begins.
        host.RunUntil(() => evolution.animationState == UIEvolution.AnimationState.Part1);
        host.RunSeconds(0.8f);
        host.Shot("evolution-before");
        host.RunSeconds(0.4f);
        host.Shot("evolution-pulse");
        host.RunSeconds(7f);
        host.Shot("evolution-after");
        evolution.Close();
    }

    private static void Settled(HeadlessHost host, string name)
    {
        host.RunSeconds(2f);
        host.Shot(name);
    }
}
