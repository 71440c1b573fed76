using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests;

/// <summary>
/// What every test that starts the game's process shares: a temporary folder that the process takes
/// as its data and settings home (see <see cref="GameProcess"/>), removed after the test, how long
/// to wait for the window, the save file the game starts from and leaves, and quitting the game.
/// </summary>
public abstract class GameFolderTest : IDisposable
{
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected readonly string root = Directory.CreateTempSubdirectory("pipdeck-window-").FullName;

    /// <summary>Where the game keeps its save files.</summary>
    protected string DataFolder => Path.Combine(root, "data", "Pipdeck");

    /// <summary>The game's save file.</summary>
    protected string SaveFile => Path.Combine(DataFolder, Store.MainFile);

    /// <summary>Where the game writes its --report-state file.</summary>
    protected string StatePath => Path.Combine(root, "state.txt");

    internal StateReport Report => new(StatePath);

    /// <summary>How long <see cref="WaitFor"/> waits for the screen.</summary>
    protected virtual TimeSpan ScreenPatience => Patience;

    /// <summary>Whether <see cref="WaitFor"/> takes the report after the first match (places taken while a window pops in are still scaled down).</summary>
    protected virtual bool SettledScreens => false;

    /// <summary>The first report that meets <paramref name="condition"/> within <see cref="ScreenPatience"/>.</summary>
    protected Dictionary<string, string> WaitFor(Func<Dictionary<string, string>, bool> condition, string what) =>
        Report.WaitFor(condition, what, ScreenPatience, SettledScreens);

    /// <summary>Writes <paramref name="encoded"/> as the save file the game starts from.</summary>
    protected void PlantSave(string encoded)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(SaveFile, encoded);
    }

    /// <summary>Writes a save holding just <paramref name="entries"/> (keys as the save keeps them) as the save file the game starts from.</summary>
    protected void PlantSave(IEnumerable<KeyValuePair<string, string>> entries)
    {
        var save = new SaveFormat();
        foreach (var (key, value) in entries) save.data[key] = value;
        PlantSave(SaveCodec.Encode(save.ToString()));
    }

    /// <summary>The decoded save in a file the game wrote.</summary>
    internal static SaveFormat ReadSave(string path)
    {
        string encoded = File.ReadAllText(path).Trim();
        Assert.StartsWith(Store.Prefix, encoded);
        return SaveCodec.Read(encoded);
    }

    /// <summary>Quits the game as the desktop does (SIGTERM, which saves) and expects it to end cleanly (see <see cref="ExpectCleanExit"/>).</summary>
    private protected static string Quit(GameProcess game, ITestOutputHelper output)
    {
        GameProcess.Run("kill", Patience, "-TERM", game.Id.ToString());
        return ExpectCleanExit(game, output);
    }

    /// <summary>Waits for the game to end, writes the end of its log to the test's output and expects exit code 0; returns the whole log.</summary>
    private protected static string ExpectCleanExit(GameProcess game, ITestOutputHelper output)
    {
        var (exitCode, log) = game.WaitForExit(Patience);
        output.WriteLine(log.Length > 4000 ? log[^4000..] : log);
        Assert.Equal(0, exitCode);
        return log;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
