/*
 * Takes pictures of the creature collection in one run: first with no win recorded by the walk,
 * then after two records are saved, and last with one cell opened. The menu is left and entered
 * again between the two states, and Loaded holds each picture back until the cells are filled.
 */
namespace Brindle.Testing;

/// <summary>The collection before any win and after a few, and one species close up.</summary>
public static class CollectionWalk
{
    public static void Take(HeadlessHost host)
    {
        MatchDriver.LaunchToMenu(host);
        host.Click(Texts.Get("main_menu_collection"));
        Loaded(host, "collection-before-a-win");
        host.Click(Scenes.Find<UIWidgetBack>()!.closeButton);
        host.RunSeconds(1f);

        // Saved while the collection is closed, so that the next opening reads both records.
        UnlockedSpeciesData.TrySavingNewRecord([1, 0, 0, 0], DifficultyLevel.EASY);
        UnlockedSpeciesData.TrySavingNewRecord([1, 2, 0, 0], DifficultyLevel.MEDIUM);
        host.Click(Texts.Get("main_menu_collection"));
        UICreatureCollection collection = Scenes.Find<UICreatureCollection>()!;
        Loaded(host, "collection-unreached");
        collection.DownArrowClicked();
        Loaded(host, "collection");
        host.Click(collection.branchCells[2][2]);
        host.RunSeconds(3f);
        host.Shot("collection-detail");
    }

    private static void Loaded(HeadlessHost host, string name)
    {
        host.RunSeconds(1f);
        List<UICreatureCollection_Cell> cells =
            Scenes.Find<UICreatureCollection>()!.Object.FindAllInChildren<UICreatureCollection_Cell>();
        // The cells get their species some time after the screen opens; a picture taken sooner
        // could show empty ones.
        host.RunUntil(() => cells.TrueForAll(cell => cell.Specie is not null));
        host.Shot(name);
    }
}
