namespace Pipdeck.Desktop.Platform;

/// <summary>
/// Keeps a second copy of the game off the same saves: the first holds a lock file in the data
/// folder open for itself alone; the system lets go of it when the process ends, also when killed.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    public const string LockFileName = "instance.lock";

    /// <summary>The error (EWOULDBLOCK) .NET reports when another process holds the file's lock.</summary>
    const int HeldElsewhere = 11;

    readonly FileStream? held;

    SingleInstance(FileStream? held) => this.held = held;

    /// <summary>Whether this process holds the lock (false where the folder cannot take a lock file).</summary>
    public bool Held => held is not null;

    /// <summary>
    /// Takes the lock; null when another process holds it. A folder where no lock file can be made
    /// (read-only, or any other failure to open it) gives an instance without the lock, since no
    /// copy can write saves there anyway.
    /// </summary>
    public static SingleInstance? TryAcquire(string dataFolder, Action<string> warn)
    {
        string path = Path.Combine(dataFolder, LockFileName);
        try
        {
            return new SingleInstance(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult == HeldElsewhere)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn("No lock file can be made in " + dataFolder + " (" + e.Message + "); a second copy of the game is not kept out.");
            return new SingleInstance(null);
        }
    }

    public void Dispose() => held?.Dispose();
}
