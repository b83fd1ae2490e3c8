/*
 * Drives the collection screen from the menu with one saved win, and checks which species open,
 * how models travel between cells and the detail view, and what happens when clicks or requests
 * arrive too early. Models load over several frames, so most tests call Settle before they touch a
 * cell.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.UI;

/// <summary>The collection of a player who has won once, on the second habitat's movement branch.</summary>
public sealed class CollectionTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(GameScenes.All);
    private readonly UICreatureCollection m_View;

    public CollectionTests()
    {
        MatchDriver.LaunchToMenu(m_Host);
        // Must be saved before the screen is opened below, so that the cells are set up with the
        // win already on record.
        UnlockedSpeciesData.TrySavingNewRecord([1, 1, 0, 0], DifficultyLevel.MEDIUM);
        m_Host.Click("Collection");
        m_View = Scenes.Find<UICreatureCollection>()!;
    }

    private FasterUIView? Front => m_View.navController.GetTopView();

    private List<UICreatureCollection_Cell> Cells => m_View.Object.FindAllInChildren<UICreatureCollection_Cell>();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void OnlyASpeciesThatWasReachedOpensAndItsModelComesBack()
    {
        Settle();
        m_Host.Click(m_View.downArrow.Get<Button>());
        Settle();
        Assert.Equal(
            ["Frillick", "Miragewalker", "Sandflit", "Skitterling", "Starwender"],
            Cells.Where(cell => cell.Unlocked).Select(cell => cell.SpecieName).Order());
        // This cell is locked, so the click must leave the collection itself on top.
        m_Host.Click(m_View.branchCells[0][2]);
        Assert.Same(m_View, Front);

        UICreatureCollection_Cell won = m_View.branchCells[1][2];
        m_Host.Click(won);
        m_Host.RunSeconds(1f);
        Assert.Equal("Starwender", Assert.IsType<UICreatureDetail>(Front).specieNameText.Text);
        Assert.Empty(CanvasProbe.TextFaults());
        // The second click arrives while the detail view is closing or gone, and must neither
        // reopen a cell nor close the collection.
        m_Host.DoubleClick(Front.Object.FindInChildren<Button>()!);
        Settle();
        Assert.Same(m_View, Front);
        // The detail view shows the cell's own model, so closing it has to put the model back in
        // the cell's container.
        Assert.Same(won.specieContainer, won.Specie!.Transform.Parent);
    }

    [Fact]
    public void AClickDuringASnapLeavesTheCellsListening()
    {
        Settle();
        Vector2 from = Screen.Size * new Vector2(0.5f, 0.3f);
        m_Host.Drag(from, from + new Vector2(0f, 200f * CanvasRoot.ScaleFactor));
        m_Host.RunFrames(3);
        // Makes sure that the next click really falls within the snap; otherwise the test would
        // prove nothing.
        Assert.True(m_View.column.IsScrolling);
        m_Host.Click(from);
        Settle();

        m_Host.Click(m_View.lizardCell);
        Assert.IsType<UICreatureDetail>(Front);
    }

    [Fact]
    public void ACellShowsWhatItWasLastAskedFor()
    {
        Settle();
        UICreatureCollection_Cell cell = m_View.branchCells[0][0], emptied = m_View.branchCells[1][0];
        // The second request is made without a frame between, so both loads can be under way
        // together. Only the model of habitat 6 may remain, in whatever order they finish.
        foreach (int habitat in new[] { 5, 6 })
        {
            cell.Setup([habitat, 0, -1, -1], initTime: 0f);
            cell.Init(unlocked: true, DifficultyLevel.EASY, _ => { });
        }

        emptied.Setup([5, 0, -1, -1], initTime: 0f);
        emptied.Init(unlocked: true, DifficultyLevel.EASY, _ => { });
        // Disabled before its load can finish, so a model that arrives late must not be put in the
        // cell.
        emptied.Disable();
        m_Host.RunUntil(() => cell.Specie is not null);
        m_Host.RunSeconds(1f);

        int wanted = UniqueAssetData.Default.RequireAsset<SpeciesEvoData>().GetHashFromPath([6, 0, -1, -1]);
        Assert.Equal(wanted, Assert.Single(cell.Object.FindAllInChildren<ReusableCharacter>()).ReusableHashCode);
        Assert.Null(emptied.Specie);
    }

    [Fact]
    public void AMatchAfterAVisitGetsModelsOfItsOwn()
    {
        Settle();
        m_Host.PressEscape();
        m_Host.RunSeconds(1f);
        MatchDriver.Open(m_Host);

        SpeciesEvoData species = UniqueAssetData.Default.RequireAsset<SpeciesEvoData>();
        // The collection has been closed by now, so a model it destroyed but left in a shared
        // cache would come back dead here.
        Assert.True(m_Host.Await(species.GetSpecieByPathAsync([2, -1, -1, -1])).IsAlive());
    }

    /// <summary>
    /// The wait on the cells is also true for an empty list, so the fixed second comes first to let
    /// them appear.
    /// </summary>
    private void Settle()
    {
        m_Host.RunSeconds(1f);
        m_Host.RunUntil(() => Cells.TrueForAll(cell => cell.Specie is not null));
    }
}
