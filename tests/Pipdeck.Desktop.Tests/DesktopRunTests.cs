using System.Diagnostics;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests;

/// <summary>Runs the real desktop build in a window (under Xvfb in CI) and checks what it leaves behind.</summary>
public sealed class DesktopRunTests(ITestOutputHelper output) : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("pipdeck-run-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    (int ExitCode, string Errors) RunGame(params string[] arguments)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Pipdeck.Desktop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(app);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(root, "config");
        start.Environment["ALSOFT_DRIVERS"] = "null";

        using Process process = Process.Start(start)!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        Task<string> standardOutput = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not quit within 60 seconds.");
        }
        output.WriteLine(standardOutput.Result);
        output.WriteLine(errors.Result);
        return (process.ExitCode, errors.Result);
    }

    [DisplayFact]
    public void The_game_runs_frames_in_a_window_quits_and_leaves_a_decodable_save()
    {
        string screenshot = Path.Combine(root, "frame.png");

        var (exitCode, errors) = RunGame("--quit-after-frames", "60", "--screenshot", screenshot);

        Assert.True(exitCode == 0, "exit code " + exitCode + "\n" + errors);
        string saveFile = Path.Combine(root, "data", "Pipdeck", Store.MainFile);
        string encoded = File.ReadAllText(saveFile);
        Assert.StartsWith(Store.Prefix, encoded);
        var save = new SaveFormat();
        save.Parse(Util.DecodeFrom64(encoded[Store.Prefix.Length..]));
        Assert.Matches(@"^\d+$", save.data["seed"]);
        Assert.Matches(@"^\d+$", save.data["ttSeed"]);
        Assert.True(DateTime.TryParse(save.data["lastTime"], out _));
        Assert.Matches(@"^\d+\.\d+\.\d+$", save.data["lastVersion"]);
        Assert.Empty(Directory.GetFiles(Path.Combine(root, "data", "Pipdeck"), "*.tmp"));
        Assert.True(new FileInfo(screenshot).Length > 0);

        // A second start loads that save and keeps the per-install seeds.
        Assert.Equal(0, RunGame("--quit-after-frames", "5").ExitCode);
        var again = new SaveFormat();
        again.Parse(Util.DecodeFrom64(File.ReadAllText(saveFile)[Store.Prefix.Length..]));
        Assert.Equal(save.data["seed"], again.data["seed"]);
        Assert.Equal(save.data["ttSeed"], again.data["ttSeed"]);
    }
}
