using System.Collections.Concurrent;
using System.Text.Json;
using Brindle.Engine.Storage;

namespace Brindle.Cloud;

/// <summary>A back end's files, written in order, off the calling thread, for their owner's eyes only.</summary>
internal sealed class DiskQueue(CloudOptions options)
{
    private static readonly TimeSpan s_LongestFlush = TimeSpan.FromSeconds(1);

    // Files that are there but could not be read, and whether that was told: they still hold the player's data, so
    // nothing replaces them.
    private readonly ConcurrentDictionary<string, bool> m_LeftAlone = [];

    private readonly ConcurrentDictionary<string, WriteHealth> m_Health = [];

    private Task m_Last = Task.CompletedTask;

    public T? Read<T>(string name) where T : class
    {
        (T? value, StoredState state) = options.KeepsNothing
            ? JsonFile.Peek<T>(options.Directory, name, options.Warn)
            : JsonFile.Read<T>(options.Directory, name, options.Warn);
        if (state == StoredState.LeftAlone)
            m_LeftAlone[name] = false;
        return value;
    }

    /// <summary>Replaces a file with the value as it is now; the file is always whole, the old or the new.</summary>
    public void Write<T>(string name, T value)
    {
        byte[] content = JsonSerializer.SerializeToUtf8Bytes(value, JsonSerializerOptions.Web);
        Enqueue(name, path => SafeFile.Write(path, content, ownerOnly: true));
    }

    /// <summary>Adds a line to a file, which first replaces an older one if it would outgrow the limit.</summary>
    public void AppendLine<T>(string name, T value, long limit, string olderName)
    {
        // A log can spare a line while the disk refuses, rather than be tried on every event.
        if (m_Health.TryGetValue(name, out WriteHealth? health) && !health.IsDue)
            return;
        byte[] line = [.. JsonSerializer.SerializeToUtf8Bytes(value, JsonSerializerOptions.Web), (byte)'\n'];
        Enqueue(name, path =>
        {
            // Only a regular file is added to: opening a pipe can block, and a device or folder holds no journal.
            string older = Path.Combine(options.Directory, olderName);
            if (!IsRegularOrMissing(path) || !IsRegularOrMissing(older))
            {
                LeaveAlone(name);
                return;
            }

            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > limit)
                file.MoveTo(older, overwrite: true);
            using FileStream stream = SafeFile.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, ownerOnly: true);
            // A line cut short, as by a full disk, is ended first, so that the next one is not glued to it.
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                if (stream.ReadByte() != '\n')
                    stream.WriteByte((byte)'\n');
            }

            stream.Write(line);
        });
    }

    public void Delete(string name) => Enqueue(name, File.Delete);

#pragma warning disable RS0030 // At shut-down only, and for a second at most.
    public void Flush() => m_Last.Wait(s_LongestFlush);
#pragma warning restore RS0030

    private static bool IsRegularOrMissing(string path) => FileKinds.Of(path) != FileKind.Other;

    private void LeaveAlone(string name)
    {
        if (m_LeftAlone.TryAdd(name, true))
            options.Warn($"{name} is not a regular file, so it is left as it is and nothing is added to it.");
    }

    private void Enqueue(string name, Action<string> change)
    {
        if (options.KeepsNothing)
            return;
        if (m_LeftAlone.TryGetValue(name, out bool told))
        {
            if (!told && m_LeftAlone.TryUpdate(name, true, false))
                options.Warn($"{name} is not changed while what it holds cannot be read.");
            return;
        }

        if (options.InlineWrites)
            Apply(name, change);
        else
            m_Last = m_Last.ContinueWith(_ => Apply(name, change), TaskScheduler.Default);
    }

    private void Apply(string name, Action<string> change)
    {
        WriteHealth health = m_Health.GetOrAdd(name, name => new WriteHealth(name, options.Warn));
        try
        {
            change(Path.Combine(options.Directory, name));
            health.Succeeded();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            health.Failed(error);
        }
        catch (Exception error)
        {
            // Whatever else goes wrong costs this change alone, never the quit that waits for the queue.
            options.Warn($"{name} could not be changed: {error}");
        }
    }
}
