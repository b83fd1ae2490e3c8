namespace Brindle.Engine.Storage;

public static class SafeFile
{
    /// <summary>
    /// Writes beside a file and moves the result into place, so it is always whole: the old or the new.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string draft = path + ".tmp";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
