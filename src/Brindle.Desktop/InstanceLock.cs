namespace Brindle.Desktop;

/// <summary>
/// Keeps a data folder to one running copy of the game, so that two never read each other's half-written files or
/// write over each other's saves. The system lets go of the lock when the process ends, however it ends.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream m_File;

    private InstanceLock(FileStream file) => m_File = file;

    /// <summary>The lock of a folder, or none while another copy of the game holds it.</summary>
    public static InstanceLock? TryTake(string directory)
    {
        Directory.CreateDirectory(directory);
        try
        {
            return new InstanceLock(new FileStream(
                Path.Combine(directory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => m_File.Dispose();
}
