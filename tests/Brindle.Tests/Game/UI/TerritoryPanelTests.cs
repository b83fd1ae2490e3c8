/*
 * Plays a match through simulated clicks, drags and wheel turns, and compares where territories
 * appear on screen with the rectangles in the territory panel's Covers. The first test follows one
 * camera through a series of clicks, so each step relies on the panel and camera state that the
 * last one left. The second drags the map to show that no territory stays stuck beneath the panel,
 * at several window shapes and zooms.
 */
namespace Brindle.Tests.Game.UI;

public sealed class TerritoryPanelTests : HudFixture
{
    /// <summary>The territory seen lowest and furthest right, where the panel opens.</summary>
    private readonly int3 m_Corner;

    public TerritoryPanelTests()
    {
        Begin();
        m_Corner = Land.MaxBy(key => Hud.PointOf(key).X - Hud.PointOf(key).Y);
    }

    private UIWidgetTerritory Panel => Hud.View<UIWidgetTerritory>();

    private Vector3 CameraAt => Camera.Main!.Transform.Position;

    [Fact]
    public void OnlyATerritoryThatThePanelWouldCoverGlidesClearOfItAndOnlyWhileTheCameraIsFree()
    {
        Vector3 before = CameraAt;
        Host.Click(Hud.PointOf(Land[0]));
        Host.RunSeconds(0.6f);
        // The 0.6 seconds give a glide time to show, since an equal position straight after the
        // click would prove nothing.
        Assert.Equal(before, CameraAt);
        Assert.Contains(Panel.Covers, cover => cover.Contains(Hud.PointOf(m_Corner)));

        Host.Click(Hud.PointOf(Land[0]));
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        Host.Click(Hud.PointOf(m_Corner));
        Host.RunSeconds(0.6f);
        Assert.Equal(before, CameraAt);

        Host.Click(Hud.PointOf(Land[0]));
        Host.Click(Hud.PointOf(Land[0]));
        CameraController.ChangeCameraStatus(ECameraStatus.Playing);
        Host.Click(Hud.PointOf(m_Corner));
        Host.RunSeconds(0.6f);
        Assert.True(Panel.content.ActiveSelf);
        Assert.DoesNotContain(Panel.Covers, cover => cover.Contains(Hud.PointOf(m_Corner)));
    }

    [Theory]
    [InlineData(0f, 1280, 720)]
    [InlineData(4f, 1024, 768)]
    [InlineData(4f, 2560, 1080)]
    public void EveryTerritoryCanBePulledOutFromUnderTheOpenPanel(float zoom, int width, int height)
    {
        Screen.Resize(width, height);
        Host.RunFrames();
        Vector2 middle = Screen.Size / 2f;
        Host.TurnWheel(middle, zoom);
        Host.RunSeconds(0.6f);
        Host.Click(Hud.PointOf(Land[0]));
        // Each drag starts again from the middle and pulls 200 left and 200 up, so eight ask for
        // 1600 each way, away from the lower right where the panel opens.
        for (int i = 0; i < 8; i++)
            Host.Drag(middle, middle + new Vector2(-200f, 200f));
        Host.RunSeconds(1f);
        Assert.DoesNotContain(Land, key => Panel.Covers.Any(cover => cover.Contains(Hud.PointOf(key))));
    }
}
