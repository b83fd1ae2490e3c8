/*
 * Drives the match camera with simulated pointer, wheel and touch input, then checks where it
 * comes to rest and which territories report a click. The constructor waits for the island to be
 * ready and runs the host's frames before it subscribes to clicks, so the tests start with an
 * empty list. Input goes through the host or through Wheel and Pinch, which also let time pass.
 * Screen points come from the lens as it stands at that moment, so a point worked out before the
 * camera moves no longer marks its territory afterwards.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Map;

public sealed class CameraTests : IDisposable
{
    private static readonly int3 s_Here = new(2, -4, 2);

    /// <summary>
    /// Field initialisers run in the order they are written, so the host exists before the rig and
    /// the island are created.
    /// </summary>
    private readonly HeadlessHost m_Host = new();
    private readonly CameraController m_Rig = MapCamera.Add(MapCamera.MatchStart);
    private readonly TestIsland m_Island = new(3883103);
    private readonly List<int3> m_Clicked = [];

    public CameraTests()
    {
        m_Host.Await(m_Island.Ready);
        m_Host.RunFrames();
        TerritoryEventHandler.OnTerritoryClicked += record => m_Clicked.Add(record.index);
    }

    private static Camera Lens => Camera.Main!;

    private static Vector2 Middle => Screen.Size / 2f;

    private Vector3 Position => m_Rig.Transform.Position;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryTerritoryIsInViewAndAnswersItsOwnClick()
    {
        foreach (int3 key in m_Island.Views.Keys)
            m_Host.Click(PointOn(key));
        // The lists are compared in order, so a click that is missed, doubled or given to a
        // neighbour fails here.
        Assert.Equal(m_Island.Views.Keys, m_Clicked);
        Assert.Equal(m_Rig.StartingPosition, Position);
    }

    [Fact]
    public void ADragKeepsTheGroundUnderThePointerAndSelectsNothing()
    {
        Wheel(Middle, 4f);
        Vector2 from = PointOn(s_Here), to = from + new Vector2(150f, -60f);
        Vector3 held = Lens.GetWorldPosition(from);
        // The pointer stays down, so the ground beneath it is measured before a release can set
        // the camera moving again.
        m_Host.Drag(from, to, release: false);
        Assert.True(Vector3.Distance(held, Lens.GetWorldPosition(to)) < 0.01f);
        m_Host.Release();
        Assert.Empty(m_Clicked);

        // PointOn is worked out after the wait, when the camera has moved. The click that counts
        // shows that input still works, so the empty list above was due to the drag.
        m_Host.RunSeconds(2f);
        m_Host.Click(PointOn(s_Here));
        Assert.Equal([s_Here], m_Clicked);
    }

    [Fact]
    public void ATerritoryThatIsSwitchedOffTakesNoClick()
    {
        m_Island.Interaction.PostInit();
        m_Island.Interaction.RegionEvents[s_Here].EnableInteraction(false);
        m_Host.Click(PointOn(s_Here));
        Assert.Empty(m_Clicked);
    }

    [Theory]
    [InlineData(ECameraStatus.Playing, true, true)]
    [InlineData(ECameraStatus.Paused, false, false)]
    [InlineData(ECameraStatus.ZoomPaused, true, false)]
    [InlineData(ECameraStatus.PanningPaused, false, true)]
    public void TheStatusBarsItsGestures(ECameraStatus status, bool pans, bool zooms)
    {
        int zoomEvents = 0;
        EventBuffer.Register<CameraZoomChangedEvent>(_ => zoomEvents++);
        CameraController.ChangeCameraStatus(status);
        m_Host.Drag(Middle, Middle + new Vector2(30f, 0f));
        // A drag must never raise a zoom event, whether or not the status lets it pan.
        Assert.Equal((pans, 0), (Position != m_Rig.StartingPosition, zoomEvents));

        Wheel(Middle, 1f);
        // Read after the wheel has acted, this is the height that the pinch starts from.
        float height = Position.Y;
        Assert.Equal((zooms, zooms), (height < m_Rig.StartingPosition.Y, zoomEvents > 0));
        Pinch(fromSpread: 100f, toSpread: 150f);
        // Spreading the fingers from 100 to 150 is a ratio of 1.5, which divides the height by
        // 1.5. Where zooming is barred the height must stay as it was.
        Assert.Equal(zooms ? height / 1.5f : height, Position.Y, 0.01f);
    }

    [Fact]
    public void TheWheelZoomsOnWhatIsUnderTheCursor()
    {
        // The cursor is off centre because a zoom about the middle of the screen would pass
        // unnoticed if the cursor were there too.
        Vector2 cursor = Screen.Size * new Vector2(0.7f, 0.4f);
        Vector3 aim = Lens.GetWorldPosition(cursor);
        Wheel(cursor, 5f);
        Assert.True(Vector3.Distance(aim, Lens.GetWorldPosition(cursor)) < 0.05f);
    }

    /// <summary>
    /// The spreads grow thirtyfold, shrink to a tenth, and start from zero, where both fingers
    /// share one point and a plain ratio would divide by zero.
    /// </summary>
    [Theory]
    [InlineData(20f, 600f)]
    [InlineData(600f, 60f)]
    [InlineData(0f, 200f)]
    public void AZoomPastALimitComesToRest(float fromSpread, float toSpread)
    {
        Pinch(fromSpread, toSpread);
        m_Host.RunSeconds(4f);
        Vector3 rest = Position;
        m_Host.RunFrames(5);
        // The comparison is exact, so a camera still creeping back from its limit fails.
        Assert.Equal(rest, Position);
        Assert.InRange(rest.Y, 15f, 125f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void PanningStopsNearTheIsland(float x, float y)
    {
        Wheel(Middle, 5f);
        for (int i = 0; i < 10; i++)
            m_Host.Drag(Middle, Middle + new Vector2(x, y) * 300f);
        // Ten drags of 300 pixels must carry the view at least 20 units from the world's origin,
        // which shows that it panned, yet no farther than 55.
        Assert.InRange(Lens.GetWorldPosition(Middle).Length(), 20f, 55f);
    }

    [Fact]
    public void OverlappingShakesAndAResetLeaveTheCameraAsItBegan()
    {
        Wheel(Middle, 3f);
        for (int i = 0; i < 2; i++)
        {
            EventBuffer.Dispatch<CameraShakeEvent>();
            m_Host.RunFrames(3);
        }

        // The rig must still be tilted here, or the reset below would have nothing to undo. A
        // second shake that took the tilted rotation for its resting one would leave the camera
        // askew afterwards.
        Assert.NotEqual(MapCamera.Rotation, m_Rig.Transform.Rotation);
        m_Rig.Reset();
        m_Host.RunSeconds(0.6f);
        Assert.Equal(MapCamera.Rotation, m_Rig.Transform.Rotation);
        Assert.True(m_Rig.GetDistanceFromStartingPosition() < 0.001f);
    }

    [Fact]
    public void TerritoriesOutOfSightAreToldSo()
    {
        Wheel(PointOn(s_Here), 8f);
        Assert.Equal(ECulledState.VisibleClose, m_Island.Views[s_Here].culledState);
        // This index differs from s_Here by 5, -3 and -2, which puts it five cells away.
        Assert.Equal(ECulledState.NotVisible, m_Island.Views[new int3(7, -7, 0)].culledState);
    }

    private Vector2 PointOn(int3 key) => Lens.WorldToScreenPoint(m_Island.Views[key].Transform.Position).XY();

    private void Wheel(Vector2 cursor, float notches)
    {
        m_Host.TurnWheel(cursor, notches);
        m_Host.RunSeconds(0.6f);
    }

    private void Pinch(float fromSpread, float toSpread)
    {
        const int Steps = 10;
        // Step 0 puts two fingers down, steps 1 to 10 move them and step 11 lifts them. From 100
        // to 150, each finger is 50 pixels from the middle at first, 62.5 at step 5 and 75 at step
        // 10. They stay opposite each other, so their midpoint does not move and the gesture asks
        // for no pan.
        for (int step = 0; step <= Steps + 1; step++)
        {
            Action<int, Vector2> report =
                step == 0 ? Touchscreen.ReportDown : step <= Steps ? Touchscreen.ReportMove : Touchscreen.ReportUp;
            var half = new Vector2(Scalar.Lerp(fromSpread, toSpread, (float)step / Steps) / 2f, 0f);
            report(0, Middle - half);
            report(1, Middle + half);
            m_Host.RunFrames();
        }
    }
}
