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
    private const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

    /// <summary>
    /// Reads a regular file of at most <paramref name="limit"/> bytes and decodes it. A file that does not decode, or
    /// is larger, is set aside as <c>NAME.damaged-N</c>; one that cannot be read is left as it is. Each is logged.
    /// A whole draft newer than the file, left by a write that could not replace it, is taken instead.
    /// </summary>
    /// <param name="path">The file; a link to a regular file is followed.</param>
    /// <param name="decode">Raises for content that must not be used; whatever it raises counts as damage.</param>
    /// <param name="report">Takes the lines for the log; the engine's log of errors by default.</param>
    public static (T? Value, StoredState State) Read<T>(
        string path, long limit, Func<byte[], T> decode, Action<string>? report = null) where T : class
    {
        report ??= Log.Error;
        path = SafeFile.Target(path);
        if (NewestDraft(path, limit, decode, report) is { } newer)
            return (newer, StoredState.Read);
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
        if (TryDecode(content, decode, out T? value, out string? fault))
            return (value, StoredState.Read);
        SetAside(path, fault, report);
        return (null, StoredState.SetAside);
    }

    /// <summary>Why a file that is there cannot be read now; none when it can, or is not there.</summary>
    public static Unreadable? WhyUnreadable(string path)
    {
        path = SafeFile.Target(path);
        switch (FileKinds.Of(path))
        {
            case FileKind.None:
                return null;
            case FileKind.Other:
                return Unreadable.NotAFile;
        }

        try
        {
            using var stream = OpenToRead(path);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return Unreadable.NotAllowed;
        }
        catch (IOException error) when (error.HResult == SharingViolation || error.HResult == LockViolation)
        {
            return Unreadable.InUse;
        }
        catch (IOException)
        {
            return Unreadable.Failing;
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
        using FileStream stream = OpenToRead(path);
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
        if (App.Host.KeepsNothing)
        {
            report($"{path} cannot be used, and is left as it is while nothing is saved. {reason}");
            return;
        }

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

    private static FileStream OpenToRead(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    // A newer draft that decodes is a write whose replace was refused, such as by a scanner holding the file open. It
    // takes the file's place if it can; if not, it is used as it stands and kept, to be tried again later.
    private static T? NewestDraft<T>(string path, long limit, Func<byte[], T> decode, Action<string> report)
        where T : class
    {
        T? taken = null;
        foreach (string draft in SafeFile.LeftoverDrafts(path))
        {
            try
            {
                bool newer = FileKinds.Of(path) != FileKind.Regular
                    || File.GetLastWriteTimeUtc(draft) > File.GetLastWriteTimeUtc(path);
                if (taken is null && newer && Decode(draft, limit, decode) is { } value)
                {
                    taken = value;
                    // While nothing is saved, the draft is read where it stands and left for a later session to land.
                    if (App.Host.KeepsNothing)
                        return taken;
                    if (!SafeFile.TryReplace(draft, path))
                    {
                        Log.Warning($"{path} cannot be replaced now, so its newer copy in {Path.GetFileName(draft)} " +
                            "is read instead.");
                        return taken;
                    }

                    Log.Warning($"{path} is replaced by {Path.GetFileName(draft)}, a newer copy that was left behind.");
                }
                else if (!App.Host.KeepsNothing
                    && (taken is not null || !newer || Decode(draft, limit, decode) is null))
                {
                    // Older than the copy that stands, or torn by a crash.
                    File.Delete(draft);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Taken or begun again meanwhile by another copy of the game that shares the folder.
                if (File.Exists(draft) && !SafeFile.IsBeingWritten(draft))
                {
                    report($"{Path.GetFileName(draft)}, a copy of {path} that was left behind, cannot be used yet: " +
                        error.Message);
                }
            }
        }

        return taken;
    }

    private static T? Decode<T>(string path, long limit, Func<byte[], T> decode) where T : class
    {
        byte[]? content;
        try
        {
            content = ReadBounded(path, limit);
        }
        catch (InvalidDataException)
        {
            return null;
        }

        return content is not null && TryDecode(content, decode, out T? value, out _) ? value : null;
    }

    private static bool TryDecode<T>(byte[] content, Func<byte[], T> decode, out T? value, out string fault)
        where T : class
    {
        try
        {
            (value, fault) = (decode(content), "It holds nothing.");
            return value is not null;
        }
#pragma warning disable CA1031 // Whatever a decoder raises on a player's bytes means the bytes are damaged.
        catch (Exception error) when (error is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            (value, fault) = (null, error.Message);
            return false;
        }
    }
}

/// <summary>Why a file that is there cannot be read.</summary>
public enum Unreadable
{
    /// <summary>Another program holds it.</summary>
    InUse,

    /// <summary>The game is not allowed to read it.</summary>
    NotAllowed,

    /// <summary>A folder, a pipe or a device stands in its place.</summary>
    NotAFile,

    /// <summary>The disk gave an error.</summary>
    Failing,
}
