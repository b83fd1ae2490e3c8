using System.Runtime.InteropServices;
using System.Text;

namespace Brindle.Desktop;

/// <summary>
/// Keeps the log in a small file in the data directory, for players who have no console to read it on: when the file
/// outgrows its limit it becomes the previous file and a new one begins. Safe on any thread. It never fails the game:
/// once the disk refuses a line, as when it is full or read-only, the file is left as it is, and so is anything other
/// than a regular file found in the place of either file.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "Brindle.log";
    public const string PreviousFileName = "Brindle.previous.log";

    /// <summary>The most that one file grows to, in bytes; the previous file is as large again.</summary>
    public const long DefaultLimit = 256 * 1024;

    private readonly Lock m_Lock = new();
    private readonly string m_Path;
    private readonly string m_PreviousPath;
    private readonly long m_Limit;
    private FileStream? m_File;

    /// <summary>Opens the file in the directory, making either when missing, and adds to what it holds.</summary>
    public LogFile(string directory, long limit = DefaultLimit)
        : this(Path.Combine(directory, FileName), Path.Combine(directory, PreviousFileName), limit)
    {
    }

    internal LogFile(string path, string previousPath, long limit)
    {
        (m_Path, m_PreviousPath, m_Limit) = (path, previousPath, limit);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            m_File = Open();
        }
        catch (Exception error) when (IsRefusal(error))
        {
            ToStandardError($"[{LogLevel.Warning}] The log is not kept in {path}: {error.Message}");
            return;
        }

        // Sessions follow each other in one file, so each says where it begins.
        Write(LogLevel.Info, $"Brindle started on {RuntimeInformation.OSDescription}.");
    }

    /// <summary>False once the file has been given up, or could never be opened.</summary>
    public bool IsWriting
    {
        get
        {
            lock (m_Lock)
                return m_File is not null;
        }
    }

    /// <summary>Sends one line to standard error, and adds it with the time to the file.</summary>
    public void WriteWithConsole(LogLevel level, string message)
    {
        ToStandardError($"[{level}] {message}");
        Write(level, message);
    }

    /// <summary>Sends one line to standard error, which a player who started the game from a terminal reads.</summary>
    public static void ToStandardError(string line)
    {
#pragma warning disable RS0030 // The one place in the executable that writes to standard error.
        Console.Error.WriteLine(line);
#pragma warning restore RS0030
    }

    /// <summary>Adds a message, with the time, to the file alone; each of its lines carries the time.</summary>
    public void Write(LogLevel level, string message)
    {
        string start = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] ";
        var text = new StringBuilder();
        foreach (string line in message.Split('\n'))
            text.Append(start).Append(line.TrimEnd('\r')).Append('\n');
        byte[] lines = Encoding.UTF8.GetBytes(text.ToString());
        lock (m_Lock)
        {
            if (m_File is null)
                return;
            try
            {
                if (m_File.Length > 0 && m_File.Length + lines.Length > m_Limit)
                    m_File = StartAnew(m_File);
                m_File.Write(lines);

                // A crash then loses nothing that was already logged.
                m_File.Flush();
            }
            catch (Exception error) when (IsRefusal(error))
            {
                GiveUp();
            }
        }
    }

    public void Dispose()
    {
        lock (m_Lock)
            GiveUp();
    }

    private static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    // Opening a pipe for writing waits for a reader, and a device is no place for the log.
    private FileStream Open() => FileKinds.Of(m_Path) == FileKind.Other
        ? throw new IOException("It is not a regular file.")
        : new(m_Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    private FileStream StartAnew(FileStream full)
    {
        m_File = null;
        full.Dispose();
        if (FileKinds.Of(m_PreviousPath) == FileKind.Other)
            throw new IOException($"{m_PreviousPath} is not a regular file.");
        File.Move(m_Path, m_PreviousPath, overwrite: true);
        return Open();
    }

    private void GiveUp()
    {
        try
        {
            // Closing flushes what is left, which the disk can refuse as well.
            m_File?.Dispose();
        }
        catch (Exception error) when (IsRefusal(error))
        {
        }

        m_File = null;
    }
}
