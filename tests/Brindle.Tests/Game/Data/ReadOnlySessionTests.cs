/*
 * Plays one session that saves and then a second on the same directory with KeepsNothing set, and
 * compares the directory before and after. The second session must still continue the match,
 * accept changed settings and start a new game, although nothing reaches the disk. The directory
 * belongs to the test and not to a host, so it outlives both.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Data;

public sealed class ReadOnlySessionTests : IDisposable
{
    private readonly DirectoryInfo m_Directory = Directory.CreateTempSubdirectory("brindle-");

    public void Dispose() => m_Directory.Delete(recursive: true);

    [Fact]
    public void ASessionThatKeepsNothingChangesNoFileButPlaysAsIfItHad()
    {
        // The host must be disposed of before the directory is read, so that the first session has
        // finished with its files.
        using (var first = new HeadlessHost(GameScenes.All, new HostSettings { UserDirectory = m_Directory.FullName }))
            MatchDriver.Open(first).Settle().RunSteps(3);
        Dictionary<string, string> before = Contents();
        Assert.Contains("game_global_save.sav", before.Keys);

        var settings = new HostSettings { UserDirectory = m_Directory.FullName, KeepsNothing = true };
        using (var host = new HeadlessHost(GameScenes.All, settings))
        {
            MatchDriver continued = MatchDriver.Continue(host);
            // Playing on and changing the volume both lead to writes, which have to fail without
            // stopping the game.
            continued.RunSteps(60);
            float played = continued.Table.total_steps;
            GameSettings.MusicVolume = 10;
            Assert.True(LoadSaveManager.IsSaveFailing);

            // New game begins afresh rather than going on with the match that it could not delete.
            LoadSaveManager.DeleteSaves();
            Assert.False(LoadSaveManager.IsContinueButton());
            // A continued match would start at the steps already played. At most half of them
            // shows that this is a new one.
            Assert.InRange(MatchDriver.Open(host).Settle().Table.total_steps, 0, played / 2);
            Assert.All(host.TakeErrors(), error => Assert.Contains("could not be written", error));
        }

        Assert.Equal(before, Contents());
    }

    /// <summary>
    /// Lists the top level only: a folder counts by its name, and changes inside it would go
    /// unnoticed.
    /// </summary>
    private Dictionary<string, string> Contents() => m_Directory.EnumerateFileSystemInfos().ToDictionary(
        entry => entry.Name,
        entry => entry is FileInfo file ? Convert.ToHexString(File.ReadAllBytes(file.FullName)) : "folder");
}
