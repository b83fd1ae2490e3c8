/*
 * Collects the game's data tables under the one label "data", so that asking for that label
 * reaches them all. Most entries are assets owned by their own table classes, while a few small
 * ones are declared in place as a key with a factory.
 */
namespace Brindle.Content.Tables;

/// <summary>
/// A new table has to be listed here as well as declared, or the label will not include it.
/// </summary>
public static class DataAssets
{
    /// <summary>Every data asset of the game: only the first label that a run asks for is ever loaded.</summary>
    public static AssetLabel Label { get; } = new("data",
    [
        new AssetReference<NewGameData>("data/new-game", () => new()),
        DominanceSchedule.Asset,
        SpeciesTree.Asset,
        PredatorChains.Asset,
        PresentationTables.Curves,
        PresentationTables.CombatIcons,
        PresentationTables.Difficulties,
        PresentationTables.StatMarkers,
        PresentationTables.QualityProfiles,
        PresentationTables.Hints,
        PresentationTables.UpgradeIcons,
        PresentationTables.HabitatPictures,
        PresentationTables.EventPictures,
        TerritoryLooks.Outlines,
        MapGraphics.Units,
        SpeciesNames.Asset,
        new AssetReference<UniqueButtonData>("data/buttons", () => Views.ButtonLooks.Primary),
        new AssetReference<AudioEventData>("data/sounds", Sounds.SoundTable.Create),
    ]);
}
