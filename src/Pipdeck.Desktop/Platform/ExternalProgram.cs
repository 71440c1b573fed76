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

    /// <summary>Runs the program to its end (at most <paramref name="timeout"/>); its exit code, or null when it is not on PATH, does not start or does not end in time.</summary>
    public static int? Run(string name, TimeSpan timeout, IReadOnlyList<string> arguments)
    {
        string? program = Find(name);
        if (program is null) return null;
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using Process process = Process.Start(start)!;
            // Read both pipes so a talkative helper cannot block on a full one.
            Task<string> output = process.StandardOutput.ReadToEndAsync(), errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            Task.WaitAll(output, errors);
            return process.ExitCode;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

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
