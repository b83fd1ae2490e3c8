/*
 * Checks what the host provides to a game: touches, preferences and assets. Each test creates its
 * own HeadlessHost, calls the static services while it is alive, and moves it on with RunFrames,
 * Await or Restart.
 */
namespace Brindle.Tests.Engine;

public class HostTests
{
    [Fact]
    public void ADoubleClickWithinOneFrameIsPlayedOutWhole()
    {
        using var host = new HeadlessHost();
        for (int click = 0; click < 2; click++)
        {
            Touchscreen.ReportDown(0, Vector2.One);
            Touchscreen.ReportUp(0, Vector2.One);
        }

        // Both clicks are reported before a frame runs, yet each frame shows a single phase, so
        // the four reports take four frames and none is merged away.
        foreach (TouchPhase phase in new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended })
        {
            host.RunFrames();
            Assert.Equal(phase, Assert.Single(Touchscreen.Touches).Phase);
        }

        host.RunFrames();
        Assert.Empty(Touchscreen.Touches);
    }

    [Fact]
    public void PreferencesSurviveARestart()
    {
        using var host = new HeadlessHost();
        Preferences.SetInt("volume", 53);
        // No Flush comes first, so the restart itself has to keep the value.
        host.Restart();
        Assert.Equal(53, Preferences.GetInt("volume", 100));
    }

    /// <summary>
    /// The cases are text cut short, a null, a word where a number belongs, and two roots that are
    /// not objects.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\": \"5")]
    [InlineData("{\"volume\": null}")]
    [InlineData("{\"volume\": \"loud\"}")]
    [InlineData("[1]")]
    [InlineData("null")]
    public void DamagedPreferencesGiveDefaults(string content)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.UserDirectory, Preferences.FileName), content);
        Assert.Equal(100, Preferences.GetInt("volume", 100));
        host.TakeErrors();
    }

    [Fact]
    public void AnAssetIsSharedUntilReleasedAndAFailedLoadCanBeRetried()
    {
        using var host = new HeadlessHost();
        int attempts = 0;
        var reference =
            new AssetReference<object>("thing", () => ++attempts == 1 ? throw new IOException() : new object());

        Assert.Throws<IOException>(() => host.Await(AssetLoader.LoadAsync(reference)));
        object first = host.Await(AssetLoader.LoadAsync(reference));
        Assert.Same(first, host.Await(AssetLoader.LoadAsync(reference)));
        // Two loads succeeded, so it takes two releases to let the object go. The failed load
        // holds nothing, or the next load would still return the first object.
        AssetLoader.Release(reference);
        AssetLoader.Release(reference);
        Assert.NotSame(first, host.Await(AssetLoader.LoadAsync(reference)));
    }

    [Fact]
    public void AssetsAskedForTogetherAreMadeInTurnOverSeveralFrames()
    {
        using var host = new HeadlessHost();
        // Making one asset takes longer than a frame's budget, so the next has to wait for a later
        // frame.
        int costlyMs = (int)FrameBudget.MillisecondsPerFrame + 10;
        List<(string Key, long Frame)> made = [];
        AssetReference<object> Costly(string key) => new(key, () =>
        {
            Thread.Sleep(costlyMs);
            made.Add((key, Clock.Frame));
            return key;
        });

        Task<object>[] loads = [.. new[] { "a", "b", "c" }.Select(key => AssetLoader.LoadAsync(Costly(key)))];
        host.Await(Task.WhenAll(loads));

        Assert.Equal(["a", "b", "c"], made.Select(asset => asset.Key));
        Assert.Equal(3, made.Select(asset => asset.Frame).Distinct().Count());
    }
}
