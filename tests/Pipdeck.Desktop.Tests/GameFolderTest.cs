namespace Pipdeck.Desktop.Tests;

/// <summary>
/// What every test that starts the game's process shares: a temporary folder that the process takes
/// as its data and settings home (see <see cref="GameProcess"/>), removed after the test, and how long
/// to wait for the window.
/// </summary>
public abstract class GameFolderTest : IDisposable
{
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected readonly string root = Directory.CreateTempSubdirectory("pipdeck-window-").FullName;

    /// <summary>Where the game keeps its save files.</summary>
    protected string DataFolder => Path.Combine(root, "data", "Pipdeck");

    /// <summary>Where the game writes its --report-state file.</summary>
    protected string StatePath => Path.Combine(root, "state.txt");

    internal StateReport Report => new(StatePath);

    public void Dispose() => Directory.Delete(root, recursive: true);
}
