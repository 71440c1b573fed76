using System.Diagnostics;

namespace Pipdeck.Tests.Support;

/// <summary>
/// The runner as a child process: its exit code and what it printed. The runner is the build beside
/// the tests, or the executable named by the environment variable PIPDECK_SIM (the native build, say),
/// so the same tests check either.
/// </summary>
static class SimTool
{
    /// <param name="standardInput">What the runner reads on standard input; null gives it none.</param>
    public static (int ExitCode, string Stdout, string Stderr) RunWithInput(string? standardInput, params string[] args)
    {
        string? runner = Environment.GetEnvironmentVariable("PIPDECK_SIM");
        var start = new ProcessStartInfo(string.IsNullOrEmpty(runner) ? "dotnet" : Path.GetFullPath(runner))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        if (string.IsNullOrEmpty(runner)) start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "pipdeck-sim.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync(), stderr = process.StandardError.ReadToEndAsync();
        if (standardInput is not null) process.StandardInput.Write(standardInput);
        process.StandardInput.Close();
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    public static (int ExitCode, string Stdout, string Stderr) Run(params string[] args) => RunWithInput(null, args);
}
