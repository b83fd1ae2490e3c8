/*
 * Checks how one territory of a generated island reacts to clicks, drags, record changes, unit
 * requests, fights and zooming. The constructor blocks until the island is ready, because the
 * helper properties look up the view and its renderers afresh on each read and would fail earlier.
 * Tests then act through the island or the view, let the host run for some simulated time, and
 * compare what is drawn: the territory's layer, its row in the ground's table, and the pieces
 * hidden in the ground and the floor. Disposing the host ends the session a test has built.
 */
using static Brindle.Map.TerritoryInterfaceHandler;

namespace Brindle.Tests.Game.Map;

public sealed class TerritoryViewTests : IDisposable
{
    /// <summary>
    /// The parts of a key sum to zero. This one is two steps from the default key (0, 0, 0), which
    /// serves as the other territory in the selection and zoom tests.
    /// </summary>
    private static readonly int3 s_Here = new(0, -2, 2);

    private readonly HeadlessHost m_Host = new();
    private readonly TestIsland m_Island = new(3883103);

    public TerritoryViewTests() => m_Host.Await(m_Island.Ready);

    private TerritoryInterfaceHandler View => m_Island.Views[s_Here];

    private MeshRenderer Layer => View.Object.Get<MeshRenderer>();

    /// <summary>
    /// A layer counts as present by its single material, not by its colour, so a layer faded to
    /// alpha 0 still counts.
    /// </summary>
    private bool HasLayer => Layer.Materials.Count == 1;

    /// <summary>
    /// Single throws unless exactly one renderer has the name, so a missing or doubled ground fails
    /// the test at once.
    /// </summary>
    private static MeshRenderer IslandGround =>
        Scenes.FindAll<MeshRenderer>().Single(renderer => renderer.Object.Name == "Ground");

    private static MeshRenderer Floor =>
        Scenes.FindAll<MeshRenderer>().Single(renderer => renderer.Object.Name == "Floor");

    // Only this territory ever fights here, so the island's ground hides nothing else. The floor under the land is
    // drawn only while it is hidden, under it and its neighbours, which can be glimpsed past the stage's walls.
    private bool GroundShown
    {
        // Reading this also asserts, so a test that asks whether the ground shows checks the floor
        // at the same time.
        get
        {
            bool shown = Layer.Enabled && IslandGround.HiddenPieces.Count == 0;
            Assert.Equal(!shown, Floor.Enabled);
            // Sorted because the pieces left in the floor come out in ascending order and the two
            // lists are compared item by item. Distance 1 takes in the territory itself and its
            // direct neighbours.
            int[] around = [.. m_Island.Views.Values.Where(view => HexGrid.Distance(view.territoryKey, s_Here) <= 1)
                .Select(RowOf).Order()];
            // A floor piece has the same number as its territory's row in the table. The pieces
            // drawn are the whole range minus the hidden ones; with the floor disabled the list is
            // empty and its mesh is not touched.
            Assert.Equal(shown ? [] : around,
                Floor.Enabled ? Enumerable.Range(0, Floor.Mesh!.PieceStarts.Length).Except(Floor.HiddenPieces) : []);
            return shown;
        }
    }

    private static Vector4[] Table => IslandGround.Material.GetVectors("_Territories")!;

    /// <summary>
    /// Each territory takes four vectors in the table, and the fourth holds its world X and Z in X
    /// and Y. For row 2 that is entry 4 * 2 + 3 = 11. The match is exact, so a place written with
    /// any rounding, or held by two rows, makes Single throw.
    /// </summary>
    private static int RowOf(TerritoryInterfaceHandler view) => Enumerable.Range(0, Table.Length / 4)
        .Single(row => new Vector2(Table[4 * row + 3].X, Table[4 * row + 3].Y) == view.Transform.Position.XZ());

    private Color LayerColor
    {
        get
        {
            // The colour is set per renderer through a property block, so reading the material
            // instead would miss it.
            var block = new PropertyBlock();
            Layer.GetPropertyBlock(block);
            return block.GetColor("_Color");
        }
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void OnlyOneTerritoryIsEverSelected()
    {
        // Returns every view that has a layer after the click, not just the clicked one, so a
        // selection left behind elsewhere shows up as a second entry. The half second lets the old
        // layer disappear first.
        List<(int3, UserInteractionState)> AfterClick(int3 key)
        {
            m_Island.Click(key);
            m_Host.RunSeconds(0.5f);
            return [.. m_Island.Views.Values
                .Where(view => view.Object.Get<MeshRenderer>().Materials.Count > 0)
                .Select(view => (view.territoryKey, view.InteractionState))];
        }

        Assert.Equal([(default, UserInteractionState.SelectedInitial)], AfterClick(default));
        Assert.Equal([(s_Here, UserInteractionState.SelectedInitial)], AfterClick(s_Here));
        // Before the game has started, a second click on the selected territory leaves it
        // selected.
        Assert.Equal([(s_Here, UserInteractionState.SelectedInitial)], AfterClick(s_Here));

        // From here on a click selects with the state Selected, and a second click on the same
        // territory clears the selection, as the last assertion shows.
        m_Island.Views.Values.ToList().ForEach(view => view.OnGameStarted());
        Assert.Equal([(default, UserInteractionState.Selected)], AfterClick(default));
        Assert.Equal([(s_Here, UserInteractionState.Selected)], AfterClick(s_Here));
        Assert.Empty(AfterClick(s_Here));
    }

    [Fact]
    public void EachTerritorysGroundIsDrawnWithItsOwnRowOfLooks()
    {
        MeshRenderer ground = IslandGround;
        Vector4[] table = Table;
        Mesh mesh = ground.Mesh!;

        foreach (TerritoryInterfaceHandler view in m_Island.Views.Values)
        {
            int row = RowOf(view);
            Assert.True(m_Island.Store.GetData(view.territoryKey, out TerritoryData record));
            Assert.Equal(record.biomeType.Layer(), table[4 * row]);
            // The red channel of a vertex colour carries the row number as a fraction of 255, so
            // row 3 is stored as 3/255 and rounds back to 3. The corners are then moved to world
            // space, since the view's position is a world position.
            Vector3[] corners = [.. mesh.Positions.Where((_, i) => Scalar.RoundToInt(mesh.Colors[i].R * 255f) == row)
                .Select(corner => Vector3.Transform(corner, ground.Transform.LocalToWorld))];
            Assert.NotEmpty(corners);
            // Height is left out: a corner has to lie within 8 units of its territory's centre on
            // the ground plane.
            Assert.All(corners, corner => Assert.InRange((corner - view.Transform.Position).XZ().Length(), 0f, 8f));
        }

        // A copy is needed because the change below is written into the array that table refers
        // to; without it the comparison would set the array against itself.
        Vector4[] before = [.. table];
        m_Island.Change(s_Here, record => record with { occupationStatus = OcuppationStatus.DANGEROUS });
        int changed = RowOf(View);
        // The status change may touch the second vector of its own row and no other row's.
        Assert.Equal(
            [changed], Enumerable.Range(0, table.Length / 4).Where(row => table[4 * row + 1] != before[4 * row + 1]));
    }

    [Fact]
    public void AUnitRemovedWhileItLoadsLeavesNoGhost()
    {
        // No frame runs between the four requests, so the removals arrive before the den and the
        // predator have had time to load.
        View.Request(TerritoryEvent.SET_DENS);
        View.Request(TerritoryEvent.ADD_PREDATOR);
        View.Request(TerritoryEvent.REMOVE_PREDATOR);
        View.Request(TerritoryEvent.REMOVE_DENS);
        m_Host.RunSeconds(1f);

        Assert.Empty(View.Creatures);
        Assert.Null(View.PropsLocator.DenPropComponent);
        // The event itself must outlive the cancelled load, or a later predator could not be
        // requested.
        Assert.True(View.Dispatcher.GetEvent((int)TerritoryEvent.ADD_PREDATOR).Found);
    }

    [Fact]
    public void AHoverEndsWithItsExitHoweverOftenItWasReported()
    {
        View.ReportTerritoryDragStateAction(ETerritoryDragState.Valid, ETerritoryDragAction.None);
        // A report without an action shows nothing, even when the drag is valid.
        Assert.False(HasLayer);

        View.ReportTerritoryDragStateAction(ETerritoryDragState.Valid, ETerritoryDragAction.PlaceDen);
        Assert.True(HasLayer && LayerColor.G > LayerColor.R);
        View.ReportTerritoryDragStateAction(ETerritoryDragState.Invalid, ETerritoryDragAction.PlaceDen);
        Assert.True(LayerColor.R > LayerColor.G);

        // Two reports came in before this, yet a single exit has to take the layer away and reset
        // the state.
        View.ReportTerritoryDragStateAction(ETerritoryDragState.Exit, ETerritoryDragAction.None);
        m_Host.RunSeconds(0.5f);
        Assert.Equal((UserInteractionState.None, false), (View.InteractionState, HasLayer));
    }

    [Fact]
    public void OneStopEndsAPulseThatWasStartedTwice()
    {
        m_Island.Change(s_Here, record => record with { existsPredator = true });
        View.AnimatePredatorSpawn();
        View.AnimatePredatorSpawn();
        m_Host.RunSeconds(2f);
        // The pulse is read at two moments: 2 s after the start it is visible, and at 4.2 s it has
        // faded to exactly 0 while the layer stays.
        float peak = LayerColor.A;
        m_Host.RunSeconds(2.2f);
        Assert.True(HasLayer && peak > 0.2f && LayerColor.A == 0f);

        // One stop has to end both starts; a pulse left over from the second call could still tint
        // the layer 2 s later.
        View.StopPredatorSpawnAnimation();
        m_Host.RunSeconds(2f);
        Assert.Equal(0f, LayerColor.A);
    }

    [Fact]
    public void DangerIsMarkedForAsLongAsItLastsEachTimeItComes()
    {
        // The second pass proves that clearing the mark leaves the view able to show it again.
        for (int time = 0; time < 2; time++)
        {
            m_Island.Change(s_Here, record => record with { occupationStatus = OcuppationStatus.DANGEROUS });
            Assert.True(HasLayer && LayerColor.A > 0f);
            Assert.Equal(View.Transform.Position, Scenes.Find<TerritoryOutlineController>()!.Transform.Position);

            m_Island.Change(s_Here, record => record with { occupationStatus = OcuppationStatus.SETTLED });
            Assert.False(HasLayer);
            Assert.Null(Scenes.Find<TerritoryOutlineController>());
        }
    }

    /// <summary>
    /// The first two cases let the fight get under way, at fine and at very coarse frames, and
    /// expect the same events. In the third the fight is ended after 0.2 s, before the shake and
    /// the start are announced, so just the cause of the end is heard and nothing lingers.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, "shake started PredatorRetreat", true)]
    [InlineData(0.5f, 2f, "shake started PredatorRetreat", true)]
    [InlineData(1f / 60f, 0.2f, "PredatorRetreat", false)]
    public void AFightIsStagedOnceAndClearedAway(float frameTime, float fightSeconds, string expected, bool lingers)
    {
        List<string> heard = [];
        EventBuffer.Register<CameraShakeEvent>(_ => heard.Add("shake"));
        EventBuffer.Register<TIHCombatStarted>(_ => heard.Add("started"));
        EventBuffer.Register<TIHCombatEnded>(ended => heard.Add($"{((TIHCombatEnded)ended!).combatEndCause}"));
        m_Host.FrameTime = frameTime;

        // An end without a fight must announce nothing, and the doubled start that follows must
        // stage one fight; either mistake would add words to the expected string.
        View.Request(TerritoryEvent.COMBAT_END);
        View.Request(TerritoryEvent.COMBAT_START);
        View.Request(TerritoryEvent.COMBAT_START);
        m_Host.RunSeconds(fightSeconds);
        // A fight that got under way has hidden the ground by now, while the short one has not
        // yet.
        Assert.Equal(!lingers, GroundShown);
        // The cause is set on the dispatcher's own event before the request, which is how it
        // reaches the TIHCombatEnded listener.
        var end = (OnCombatEndedEvent)View.Dispatcher.GetEvent((int)TerritoryEvent.COMBAT_END).Event!;
        end.combatEndCause = ECombatEndCause.PredatorRetreat;
        View.Request(TerritoryEvent.COMBAT_END);
        m_Host.RunFrames(2);

        // Two frames after the end the ground is back, although a staged fight is still being
        // cleared away and keeps InCombat true.
        Assert.Equal((expected, lingers, true), (string.Join(' ', heard), View.InCombat, GroundShown));
        m_Host.RunUntil(() => !View.InCombat, withinSeconds: 3f);
        Assert.Null(Scenes.Find<CombatBaseController>());
    }

    [Fact]
    public void ZoomingOnlyConcernsTerritoriesInSight()
    {
        // The hidden view has to keep its state when the zoom event is dispatched, while the other
        // one moves to VisibleClose.
        m_Island.Views[default].CullingStateChanged(ECulledState.NotVisible);
        EventBuffer.Add(new CameraZoomChangedEvent { isNearToTerritories = true });
        EventBuffer.Dispatch<CameraZoomChangedEvent>();

        Assert.Equal(ECulledState.NotVisible, m_Island.Views[default].culledState);
        Assert.Equal(ECulledState.VisibleClose, View.culledState);
    }
}
