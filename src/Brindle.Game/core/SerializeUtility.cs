using System.Collections.Concurrent;

namespace Brindle.Core;

/// <summary>Writes and reads whole files. Failures are logged, never raised. Writing is safe on any thread.</summary>
public static class SerializeUtility
{
    // Far above a match on the largest island, and far below what would stall the game.
    private const long LargestRecord = 32 << 20;

    private static readonly Lock s_FileLock = new();
    private static readonly ConcurrentDictionary<string, WriteHealth> s_Health = [];

    // Deleted in a session that keeps nothing: left on the disk, but gone for the rest of the session.
    private static readonly ConcurrentDictionary<string, bool> s_Forgotten = [];

    static SerializeUtility() => ProcessState.OnReset(() =>
    {
        s_Health.Clear();
        s_Forgotten.Clear();
    });

    /// <summary>Replaces the file at a full path with a record; after a failure the old file is still whole.</summary>
    public static void Serialize<T>(T obj, string fileName) where T : IStoredRecord<T> =>
        ChangeFile(fileName, "written", () => SafeFile.Write(fileName, NrbfWriter.Encode(T.Layout, obj)));

    /// <summary>Deletes a file of the user's directory, if it is there.</summary>
    public static void PurgeFile(string fileName)
    {
        string path = Path.Combine(App.UserDirectory, fileName);
        if (App.Host.KeepsNothing)
        {
            s_Forgotten[path] = true;
            return;
        }

        ChangeFile(path, "deleted", () =>
        {
            if (File.Exists(path))
                File.Delete(path);
        });
    }

    /// <summary>Reads a file of the user's directory at once; none when it is missing or unusable.</summary>
    public static Promise<T?> Deserialize<T>(string fileName) where T : class, IStoredRecord<T>
    {
        string path = Path.Combine(App.UserDirectory, fileName);
        if (s_Forgotten.ContainsKey(path))
            return Promise.Resolved<T?>(null);
        try
        {
            lock (s_FileLock)
                return Promise.Resolved<T?>(Decode<T>(StoredFile.ReadBounded(path, LargestRecord), _ => { }));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read: {error.Message}");
            return Promise.Resolved<T?>(null);
        }
    }

    /// <summary>Reads the file at a full path; one that does not decode or pass the check is set aside.</summary>
    /// <param name="verify">Raises <see cref="InvalidDataException"/> for a record that must not be used.</param>
    public static T? ReadOrSetAside<T>(string path, Action<T> verify) where T : class, IStoredRecord<T> =>
        Read(path, verify).Record;

    /// <summary>
    /// Reads the file at a full path as <see cref="ReadOrSetAside"/> does, and says what was found: a file left alone
    /// because it could not be read must not be written over.
    /// </summary>
    public static (T? Record, StoredState State) ReadKept<T>(string path, Action<T> verify)
        where T : class, IStoredRecord<T> => Read(path, verify);

    /// <summary>Renames an unusable file, so that it is out of the way but can still be rescued.</summary>
    public static void SetAside(string path, string reason)
    {
        lock (s_FileLock)
            StoredFile.SetAside(path, reason);
    }

    /// <summary>Reads a text that ships with the game, settling the promise in a later frame.</summary>
    public static Promise<string> DeserializeEmbededRequest(string fileName)
    {
        var text = new Promise<string>();
        FetchAsync(Path.Combine(App.AssetDirectory, fileName), text).Forget();
        return text;
    }

    /// <summary>Reads a text that ships with the game at once; empty when there is none.</summary>
    public static Promise<string> DeserializeEmbededFile(string fileName) =>
        Promise.Resolved(ReadText($"{App.AssetDirectory}/{fileName}") ?? "");

    private static async Task FetchAsync(string path, Promise<string> promise)
    {
        await Delay.NextFrame();
        if (await Job.Run(() => ReadText(path)) is { } text)
            promise.Resolve(text);
        else
            promise.Reject(new ApplicationException("File not found or file is unaccessible."));
    }

    private static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read", error);
            return null;
        }
    }

    private static (T? Record, StoredState State) Read<T>(string path, Action<T> verify)
        where T : class, IStoredRecord<T>
    {
        if (s_Forgotten.ContainsKey(path))
            return (null, StoredState.Missing);
        lock (s_FileLock)
            return StoredFile.Read(path, LargestRecord, content => Decode(content, verify)!);
    }

    private static T? Decode<T>(byte[]? content, Action<T> verify) where T : class, IStoredRecord<T>
    {
        if (content is null)
            return null;
        T record = NrbfReader.Decode(T.Layout, new MemoryStream(content));
        verify(record);
        return record;
    }

    /// <summary>How writing the file at a full path is going.</summary>
    public static WriteHealth HealthOf(string path) => s_Health.GetOrAdd(path, static path => new WriteHealth(path));

    private static void ChangeFile(string path, string change, Action work)
    {
        // Counted as a failed write, so that the player hears of a match that is not kept.
        if (App.Host.KeepsNothing)
        {
            HealthOf(path).Failed(new IOException("Nothing is written to the data folder in this session."));
            return;
        }

        try
        {
            lock (s_FileLock)
                work();
            HealthOf(path).Succeeded();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HealthOf(path).Failed(error);
        }
        catch (Exception error)
        {
            Log.Error($"{path} could not be {change}", error);
        }
    }
}
