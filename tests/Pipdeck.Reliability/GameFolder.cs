using Pipdeck.Desktop.Platform;
namespace Pipdeck.Reliability;

/// <summary>A temporary home for one game: its data and config folders (XDG_DATA_HOME and XDG_CONFIG_HOME point here).</summary>
sealed class GameFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("pipdeck-reliability-").FullName;

    public string DataHome => Path.Combine(Root, "data");
    public string ConfigHome => Path.Combine(Root, "config");
    public string Data => Path.Combine(DataHome, "Pipdeck");
    public string Config => Path.Combine(ConfigHome, "Pipdeck");

    /// <summary>Where a game started with --report-state writes what it shows.</summary>
    public string StatePath => Path.Combine(Root, "state.txt");

    public GameFolder()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Config);
    }

    /// <summary>Every file in the data and config folders with its bytes, for finding a copy that was set aside.</summary>
    public IEnumerable<(string Path, byte[] Bytes)> AllFiles() =>
        new[] { DataHome, ConfigHome }.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Select(path => (path, TryRead(path)))
            .Where(file => file.Item2 is not null)
            .Select(file => (file.path, file.Item2!));

    static byte[]? TryRead(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        // Cases leave folders read-only or files unreadable; open them up so they can go.
        ExternalProgram.Run("chmod", TimeSpan.FromSeconds(30), ["-R", "u+rwx", Root]);
        Directory.Delete(Root, recursive: true);
    }
}
