namespace Brindle.Engine.Storage;

/// <summary>What reading a file that the game keeps found there.</summary>
public enum StoredState
{
    /// <summary>There is no file: the defaults apply, and writing may make one.</summary>
    Missing,

    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>The file is there but cannot be used, so it was set aside under another name.</summary>
    SetAside,

    /// <summary>
    /// The file could not be read for another reason, such as a lock, a permission or a folder in its place. It was
    /// left alone, and must not be overwritten.
    /// </summary>
    LeftAlone,
}

/// <summary>The one rule by which the game reads every file that it keeps for the player.</summary>
public static class StoredFile
{
    /// <summary>
    /// Reads a regular file of at most <paramref name="limit"/> bytes and decodes it. A file that does not decode, or
    /// is larger, is set aside as <c>NAME.damaged-N</c>; one that cannot be read is left as it is. Each is logged.
    /// A draft left by a write that could not replace the file is taken instead when it is newer and whole.
    /// </summary>
    /// <param name="decode">Raises <see cref="InvalidDataException"/> for content that must not be used.</param>
    /// <param name="report">Takes the lines for the log; the engine's log of errors by default.</param>
    public static (T? Value, StoredState State) Read<T>(
        string path, long limit, Func<byte[], T> decode, Action<string>? report = null) where T : class
    {
        report ??= Log.Error;
        TakeNewerDraft(path, limit, decode, report);
        byte[]? content;
        try
        {
            content = ReadBounded(path, limit);
        }
        catch (InvalidDataException error)
        {
            SetAside(path, error.Message, report);
            return (null, StoredState.SetAside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report($"{path} could not be read, and is left as it is: {error.Message}");
            return (null, StoredState.LeftAlone);
        }

        if (content is null)
            return (null, StoredState.Missing);
        try
        {
            return (decode(content), StoredState.Read);
        }
        catch (InvalidDataException error)
        {
            SetAside(path, error.Message, report);
            return (null, StoredState.SetAside);
        }
    }

    /// <summary>
    /// The bytes of a regular file; none when there is no file.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is larger than the limit.</exception>
    /// <exception cref="IOException">It is not a regular file, or could not be read.</exception>
    public static byte[]? ReadBounded(string path, long limit)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.None:
                return null;
            case FileKind.Other:
                throw new IOException("It is not a regular file.");
        }

        // The length that the file system reports is only a claim, so the stream is read to the limit and no further.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var content = new MemoryStream();
        byte[] buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (content.Length + read > limit)
                throw new InvalidDataException($"It is larger than {limit} bytes.");
            content.Write(buffer, 0, read);
        }

        return content.ToArray();
    }

    /// <summary>Skips a byte-order mark, which some editors put before a text.</summary>
    public static ReadOnlyMemory<byte> Text(byte[] content) =>
        content.AsMemory(content.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);

    /// <summary>Renames an unusable file, so that it is out of the way but can be rescued. Never raises.</summary>
    public static void SetAside(string path, string reason, Action<string>? report = null)
    {
        report ??= Log.Error;
        try
        {
            string refuge = Enumerable.InfiniteSequence(1, 1)
                .Select(number => $"{path}.damaged-{number}")
                .First(candidate => !Path.Exists(candidate));
            File.Move(path, refuge);
            report($"{path} cannot be used and is set aside as {Path.GetFileName(refuge)}. {reason}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report($"{path} cannot be used, nor set aside: {error.Message}. {reason}");
        }
    }

    // A newer draft that decodes is a write whose replace was refused, such as by a scanner holding the file open.
    private static void TakeNewerDraft<T>(string path, long limit, Func<byte[], T> decode, Action<string> report)
    {
        foreach (string draft in SafeFile.LeftoverDrafts(path))
        {
            bool newer = !File.Exists(path) || File.GetLastWriteTimeUtc(draft) > File.GetLastWriteTimeUtc(path);
            try
            {
                if (newer && Decodes(draft, limit, decode))
                {
                    SafeFile.Replace(draft, path);
                    Log.Warning($"{path} is replaced by {Path.GetFileName(draft)}, a newer copy that was left behind.");
                    return;
                }

                File.Delete(draft);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                report($"{Path.GetFileName(draft)}, a copy of {path} that was left behind, cannot be used yet: " +
                    error.Message);
            }
        }
    }

    private static bool Decodes<T>(string path, long limit, Func<byte[], T> decode)
    {
        try
        {
            return ReadBounded(path, limit) is { } content && decode(content) is not null;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
