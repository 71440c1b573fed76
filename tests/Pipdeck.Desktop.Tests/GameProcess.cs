using System.Diagnostics;

namespace Pipdeck.Desktop.Tests;

/// <summary>The real desktop build as a child process, with its data and config folders under a given root.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly Task<string> errors;
    readonly Task<string> output;

    /// <summary>The game as built beside the tests.</summary>
    public static string BuiltGame => Path.Combine(AppContext.BaseDirectory, "Pipdeck.Desktop.dll");

    /// <summary>The window size of a test that gives none: the game would otherwise open at its remembered or the display's size.</summary>
    public const string DefaultWindow = "960x640";

    public GameProcess(string root, params string[] arguments) : this(root, new Dictionary<string, string?>(), arguments) { }

    /// <param name="environment">More environment variables of the game's process (for example the ad switch); a null value removes one.</param>
    public GameProcess(string root, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
        : this(BuiltGame, root, environment, false, arguments) { }

    /// <param name="program">The game's assembly (run by the dotnet host) or a published executable.</param>
    public GameProcess(string program, string root, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
        : this(program, root, environment, false, arguments) { }

    /// <param name="sizeFromDisplay">Leaves the window's size to the game (remembered, or chosen from the display) instead of <see cref="DefaultWindow"/>.</param>
    public GameProcess(string program, string root, IReadOnlyDictionary<string, string?> environment, bool sizeFromDisplay, params string[] arguments)
    {
        bool assembly = program.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(assembly ? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet" : program)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (assembly) start.ArgumentList.Add(program);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        if (!sizeFromDisplay && !arguments.Contains("--window"))
        {
            start.ArgumentList.Add("--window");
            start.ArgumentList.Add(DefaultWindow);
        }
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(root, "config");
        // OpenAL plays to a silent null device; the variable must be in the process's own environment.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        // No session bus: a test game must not hand its reminders to the timers of the desktop running the tests.
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        foreach ((string name, string? value) in environment)
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        process = Process.Start(start)!;
        Newest = this;
        errors = process.StandardError.ReadToEndAsync();
        output = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>The game started last, whose window <see cref="WindowDriver.Find"/> looks for.</summary>
    public static GameProcess? Newest { get; private set; }

    /// <summary>Waits for the game to end by itself; returns its exit code and what it printed.</summary>
    public (int ExitCode, string Log) WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not quit within " + timeout + ".\n" + Log);
        }
        // The process can end before its output has been read to the end.
        Task.WaitAll([output, errors], timeout);
        return (process.ExitCode, Log);
    }

    /// <summary>What the game printed on standard output, once it has ended.</summary>
    public string Output => output.Result;

    string Log => (output.IsCompleted ? output.Result : "") + (errors.IsCompleted ? errors.Result : "");

    /// <summary>Runs a helper program to its end and returns its standard output.</summary>
    public static string Run(string program, TimeSpan timeout, params string[] arguments) => RunTool(program, timeout, null, arguments).Output;

    /// <summary>Runs a helper program to its end: its exit code and standard output (standard error is passed on).</summary>
    /// <param name="environment">More variables of its environment; a null value removes one.</param>
    public static (int ExitCode, string Output) RunTool(string program, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment,
        params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        using Process helper = Process.Start(start)!;
        Task<string> text = helper.StandardOutput.ReadToEndAsync();
        if (!helper.WaitForExit(timeout))
        {
            helper.Kill(entireProcessTree: true);
            throw new TimeoutException(program + " did not finish within " + timeout + ".");
        }
        return (helper.ExitCode, text.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
