namespace Pipdeck.Sim.Commands;

/// <summary>Output paths are checked before a run, so a typo does not cost the simulated hours.</summary>
public static class OutputPaths
{
    /// <summary>Why the file cannot be written, or null when its folder exists and it is no folder itself.</summary>
    public static string? CannotWrite(string path)
    {
        if (Directory.Exists(path)) return "is a folder, not a file: " + path;
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        return Directory.Exists(folder) ? null : "no such folder: " + folder;
    }
}
