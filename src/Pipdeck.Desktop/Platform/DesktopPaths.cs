namespace Pipdeck.Desktop.Platform;

/// <summary>The XDG base folders of the game: saves and the crash log in the data folder, preferences in the config folder.</summary>
public static class DesktopPaths
{
    public const string AppFolder = "Pipdeck";

    /// <summary>$XDG_DATA_HOME/Pipdeck, default ~/.local/share/Pipdeck.</summary>
    public static string DataFolder(Func<string, string?> environment) =>
        Path.Combine(BaseFolder(environment, DataHome, Path.Combine(".local", "share")), AppFolder);

    /// <summary>$XDG_CONFIG_HOME/Pipdeck, default ~/.config/Pipdeck.</summary>
    public static string ConfigFolder(Func<string, string?> environment) =>
        Path.Combine(BaseFolder(environment, ConfigHome, ".config"), AppFolder);

    const string DataHome = "XDG_DATA_HOME";
    const string ConfigHome = "XDG_CONFIG_HOME";

    /// <summary>
    /// Creates both folders; returns one line saying what is wrong when one of them is a file or
    /// cannot be made (for example XDG_DATA_HOME naming a file), else null.
    /// </summary>
    public static string? Prepare(Func<string, string?> environment)
    {
        foreach ((string variable, string folder) in new[] { (DataHome, DataFolder(environment)), (ConfigHome, ConfigFolder(environment)) })
        {
            string? blocking = FileOnTheWay(folder);
            string source = environment(variable) is { Length: > 0 } v && Path.IsPathRooted(v) ? variable + " (" + v + ")" : "the folder " + folder;
            if (blocking is not null) return source + " cannot hold the game's files: " + blocking + " is a file, not a folder.";
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return source + " cannot hold the game's files: " + folder + " cannot be created (" + e.Message + ").";
            }
        }
        return null;
    }

    /// <summary>The first part of the path, from the root down, that exists as something other than a folder.</summary>
    static string? FileOnTheWay(string folder)
    {
        for (string? part = Path.GetFullPath(folder); part is not null; part = Path.GetDirectoryName(part))
            if (File.Exists(part)) return part;
        return null;
    }

    /// <summary>The variable's folder when it is an absolute path (relative ones are invalid and ignored), else the default under home.</summary>
    static string BaseFolder(Func<string, string?> environment, string variable, string homeRelativeDefault)
    {
        string? value = environment(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeRelativeDefault);
    }
}
