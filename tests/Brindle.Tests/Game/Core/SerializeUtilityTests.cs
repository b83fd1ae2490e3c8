/*
 * Covers both sides of SerializeUtility: records written to and read from the user directory, and
 * texts shipped with the game, read by request or at once. Failures are not thrown at the caller
 * but show up as logged errors, null values or a promise's error, which is what the tests look
 * for.
 */
namespace Brindle.Tests.Game.Core;

public sealed class SerializeUtilityTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldFileWhole()
    {
        string path = Path.Combine(m_Host.UserDirectory, "record");
        SerializeUtility.Serialize(new SpeciesRecord { [(1, 2, 3)] = DifficultyLevel.HARD }, path);
        // A folder where the draft file belongs makes the next write fail before it can touch the
        // finished file.
        Directory.CreateDirectory(FileObstacles.DraftOf(path));

        SerializeUtility.Serialize(new SpeciesRecord(), path);

        Assert.Single(m_Host.TakeErrors());
        // The second record was empty, so one entry proves that the first is still there. The bare
        // name leads to the same file as the full path, through the user directory.
        Assert.Single(SerializeUtility.Deserialize<SpeciesRecord>("record").Value!);
        Assert.Null(SerializeUtility.Deserialize<globalSave>("record").Value);
        Assert.Single(m_Host.TakeErrors());

        SerializeUtility.PurgeFile("record");
        Assert.Null(SerializeUtility.Deserialize<SpeciesRecord>("record").Value);
    }

    [Fact]
    public void ShippedTextsArriveLaterOrAtOnce()
    {
        const string Shipped = "ConfigData/LocalizationData.json";
        // From here on the requests advance only as the host is stepped, so neither promise may be
        // settled before RunUntil.
        m_Host.TakeOverAwaits();
        Promise<string> found = SerializeUtility.DeserializeEmbededRequest(Shipped);
        Promise<string> missing = SerializeUtility.DeserializeEmbededRequest("nothing");
        Assert.False(found.IsSettled || missing.IsSettled);

        m_Host.RunUntil(() => found.IsSettled && missing.IsSettled);

        Assert.Contains("Texts", found.Value);
        Assert.Equal(found.Value, SerializeUtility.DeserializeEmbededFile(Shipped).Value);
        Assert.Equal("File not found or file is unaccessible.", missing.Error?.Message);
        Assert.Equal("", SerializeUtility.DeserializeEmbededFile("nothing").Value);
    }
}
