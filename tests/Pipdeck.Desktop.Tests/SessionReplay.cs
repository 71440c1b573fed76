using Pipdeck.Desktop.Platform;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests;

/// <summary>The recordings a window session left in its data folder, and the runner's playback of them.</summary>
static class SessionReplay
{
    /// <summary>A save's entries in key order.</summary>
    public static SortedDictionary<string, string> Entries(string encoded) =>
        new(SaveCodec.Read(encoded.Trim()).data, StringComparer.Ordinal);

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, SessionRecording.FolderName);

    /// <summary>The recordings in the folder, oldest first.</summary>
    public static string[] Recordings(string dataFolder) =>
        Directory.Exists(Folder(dataFolder))
            ? Directory.GetFiles(Folder(dataFolder), "*" + SessionRecording.RecordingSuffix).Order(StringComparer.Ordinal).ToArray()
            : [];

    /// <summary>The start save beside a recording.</summary>
    public static string StartOf(string recording) => recording[..^SessionRecording.RecordingSuffix.Length] + SessionRecording.StartSuffix;

    /// <summary>Runs the runner's replay of <paramref name="inputs"/> (a start save and a recording, or a bug report) into <paramref name="saveOut"/>.</summary>
    public static (int ExitCode, string Output) Replay(ITestOutputHelper output, string saveOut, params string[] inputs)
    {
        var result = GameProcess.RunTool("dotnet", TimeSpan.FromSeconds(60), null,
            [Path.Combine(AppContext.BaseDirectory, "pipdeck-sim.dll"), "replay", .. inputs, "--save-out", saveOut]);
        output.WriteLine(result.Output);
        return result;
    }
}
