using System.Diagnostics;

namespace Pipdeck.Desktop.Platform;

/// <summary>Starts helper programs found on PATH, with their arguments as a list, never through a shell.</summary>
public static class ExternalProgram
{
    /// <summary>The full path of an executable file of that name on PATH, or null.</summary>
    public static string? Find(string name)
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (string folder in folders)
        {
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    static bool IsExecutable(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0;

    /// <summary>Starts the program without waiting for it; false when it is not on PATH or does not start.</summary>
    public static bool Start(string name, params string[] arguments)
    {
        string? program = Find(name);
        if (program is null) return false;
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException)
        {
            return false;
        }
    }
}
