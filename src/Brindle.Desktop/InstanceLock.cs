namespace Brindle.Desktop;

/// <summary>
/// Keeps a data folder to one running copy of the game, so that two never read each other's half-written files or
/// write over each other's saves. The system lets go of the lock when the process ends, however it ends.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream? m_File;

    private InstanceLock(FileStream? file) => m_File = file;

    /// <summary>
    /// The lock of a folder, or none while another copy of the game holds it. A folder where nothing can be stored
    /// needs no lock, since no copy can write there.
    /// </summary>
    public static InstanceLock? TryTake(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }

        try
        {
            return new InstanceLock(new FileStream(
                Path.Combine(directory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => m_File?.Dispose();
}
