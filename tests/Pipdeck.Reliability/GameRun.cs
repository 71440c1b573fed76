using System.Diagnostics;
using System.Text;
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Reliability;

/// <summary>How to start the real window: its arguments, a program to start it through (faketime), another user, more variables.</summary>
sealed record Launch(params string[] Arguments)
{
    /// <summary>Put before the game's command, for example faketime and its offset.</summary>
    public string[] Wrapper { get; init; } = [];

    /// <summary>Runs the game as this user id (the user "nobody" for permission cases: root reads every file).</summary>
    public int? User { get; init; }

    public Dictionary<string, string?> Environment { get; init; } = new();
}

/// <summary>One run of the real window as a child process, with its data in a <see cref="GameFolder"/>.</summary>
sealed class GameRun : IDisposable
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Pipdeck.Desktop.dll");
    static string DotnetHost => System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    readonly Process process;
    readonly StringBuilder log = new();

    public GameRun(GameFolder folder, Launch launch)
    {
        var command = new List<string>();
        if (launch.User is int user) command.AddRange(["setpriv", "--reuid=" + user, "--regid=" + user, "--clear-groups"]);
        command.AddRange(launch.Wrapper);
        command.AddRange([DotnetHost, GameDll, .. launch.Arguments]);
        var start = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in command.Skip(1)) start.ArgumentList.Add(argument);
        start.Environment["XDG_DATA_HOME"] = folder.DataHome;
        start.Environment["XDG_CONFIG_HOME"] = folder.ConfigHome;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        // No session bus: the games of the suite hand no reminders to the desktop's timers.
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        if (launch.User is not null)
        {
            start.Environment["HOME"] = folder.Root;
            start.Environment["XAUTHORITY"] = SharedXauthority();
        }
        foreach ((string name, string? value) in launch.Environment)
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Started = DateTime.UtcNow;
    }

    void Append(string? line)
    {
        if (line is null) return;
        lock (log) log.Append(line).Append('\n');
    }

    public DateTime Started { get; }

    public string Log
    {
        get { lock (log) return log.ToString(); }
    }

    public bool HasExited => process.HasExited;

    /// <summary>Waits until the game's window is shown; false when the game ended first or it took too long.</summary>
    public bool WaitForWindow(TimeSpan patience)
    {
        int? exitCode = ExternalProgram.Run("xdotool", patience, ["search", "--sync", "--onlyvisible", "--pid", process.Id.ToString()]);
        return exitCode == 0 && !process.HasExited;
    }

    /// <summary>kill -9: the process ends at once, in whatever it was doing.</summary>
    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }
        process.WaitForExit();
    }

    /// <summary>Its exit code, or null when it did not end in time (it is killed then).</summary>
    public int? WaitForExit(TimeSpan patience)
    {
        if (process.WaitForExit(patience))
        {
            process.WaitForExit();
            return process.ExitCode;
        }
        Kill();
        return null;
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    static readonly Lazy<string> xauthority = new(() =>
    {
        // The display's cookie file belongs to root; another user gets a readable copy of it.
        string copy = Path.Combine(Path.GetTempPath(), "pipdeck-reliability-xauthority");
        string? source = System.Environment.GetEnvironmentVariable("XAUTHORITY");
        if (source is not null && File.Exists(source)) File.Copy(source, copy, overwrite: true);
        else File.WriteAllBytes(copy, []);
        File.SetUnixFileMode(copy, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        return copy;
    });

    static string SharedXauthority() => xauthority.Value;
}
