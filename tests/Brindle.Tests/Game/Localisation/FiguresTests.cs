/*
 * Drives the game's scenes in a headless host and compares the texts on screen with the form that
 * each figure should take. One test opens the settings in French and switches to Turkish; the
 * other reads an upgrade's description in a match on HARD, then builds it again with no difficulty
 * given.
 */
using Brindle.Content.Scenes;
using static Brindle.Data.EUpgrades;

namespace Brindle.Tests.Game.Localisation;

/// <summary>Figures that the game writes into texts, in each language's own way.</summary>
public sealed class FiguresTests
{
    private const string NoBreak = "\u00a0";

    [Fact]
    public void TheVolumesArePercentsAsTheLanguageWritesThemAndFollowAChangeOfLanguage()
    {
        Dictionary<string, Dictionary<string, string>> texts = TextFile.Read();
        using var host = new HeadlessHost(GameScenes.All, new HostSettings { SystemLanguage = "fr" });
        MatchDriver.LaunchToMenu(host);
        (GameSettings.MusicVolume, GameSettings.SoundEffectVolume) = (53, 100);
        Click(Scenes.Find<UIWidgetSettings>()!.Object.FindInChildren<Button>()!);
        // Superset takes the expected texts first and lets the screen show others as well. French
        // puts a no-break space before the sign; Turkish, below, puts the sign first.
        Assert.Superset(
            new HashSet<string> { $"53{NoBreak}%", $"100{NoBreak}%" }, CanvasProbe.VisibleTexts().ToHashSet());

        Click(CanvasProbe.ButtonSaying(texts["settings_language"]["FR"]));
        Click(CanvasProbe.ButtonSaying("Türkçe"));
        host.PressEscape();
        host.RunSeconds(1.5f);
        Assert.Superset(new HashSet<string> { "%53", "%100" }, CanvasProbe.VisibleTexts().ToHashSet());

        void Click(Button button)
        {
            host.Click(button);
            host.RunSeconds(1.5f);
        }
    }

    [Fact]
    public void TrainingShowsTheResistanceItCostsOnTheDifficultyBeingPlayedOrElseOnEach()
    {
        using var host = new HeadlessHost(GameScenes.All);
        MatchDriver match = MatchDriver.Open(host, DifficultyLevel.HARD).Settle();
        (match.Table.total_dna, MatchDriver.Game.evolutionStage) = (70f, EvolutionStage.SecondStage);
        UpgradesDriver screen = new UpgradesDriver(host, match).Open(UIUpgrades.SocialTab);
        // Only unlock_combat is bought; unit_strength_1 is merely selected, so its text tells the
        // cost before it is paid.
        screen.Buy(unlock_combat);
        screen.Select(unit_strength_1);
        Assert.EndsWith("Alpha strength +1. Resistance -13.", screen.View.upgradeShop.details.description.Text);

        UpgradeData upgrade = match.Rules.UpgradeData.GetData(nameof(unit_strength_1));
        InitialData cost = match.Table.GetData(nameof(Metadata_InitialData.upgrade_resistance_penalty));
        // The last of the three costs is the -13 that the match on HARD showed alone.
        Assert.EndsWith(
            "Alpha strength +1. Resistance -7, -9 or -13, by difficulty.",
            UpgradeDescription.Of(upgrade, cost, difficulty: null));
    }
}
