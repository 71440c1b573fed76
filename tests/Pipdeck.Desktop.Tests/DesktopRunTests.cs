using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests;

/// <summary>Runs the real desktop build in a window (under Xvfb in CI) and checks what it leaves behind.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopRunTests(ITestOutputHelper output) : GameFolderTest
{
    SaveFormat ReadSave() => ReadSave(SaveFile);

    int Run(params string[] arguments)
    {
        using var game = new GameProcess(root, arguments);
        var (exitCode, log) = game.WaitForExit(Patience);
        output.WriteLine(log);
        return exitCode;
    }

    [DisplayFact]
    public void The_game_runs_frames_in_a_window_quits_and_leaves_a_decodable_save()
    {
        string screenshot = Path.Combine(root, "frame.png");

        Assert.Equal(0, Run("--quit-after-frames", "60", "--screenshot", screenshot));

        SaveFormat save = ReadSave();
        Assert.Matches(@"^\d+$", save.data["seed"]);
        Assert.Matches(@"^\d+$", save.data["ttSeed"]);
        Assert.True(DateTime.TryParse(save.data["lastTime"], out _));
        Assert.Matches(@"^\d+\.\d+\.\d+$", save.data["lastVersion"]);
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
        Assert.True(new FileInfo(screenshot).Length > 0);
        // A new game on a fresh install has nothing to report.
        Assert.False(File.Exists(Path.Combine(DataFolder, "crash.log")));

        // A second start loads that save and keeps the per-install seeds.
        Assert.Equal(0, Run("--quit-after-frames", "5"));
        SaveFormat again = ReadSave();
        Assert.Equal(save.data["seed"], again.data["seed"]);
        Assert.Equal(save.data["ttSeed"], again.data["ttSeed"]);
    }

    [DisplayFact]
    public void A_window_titled_Pipdeck_opens_and_a_terminate_signal_quits_it_with_a_save()
    {
        using var game = new GameProcess(root);
        string windows = GameProcess.Run("xdotool", Patience, "search", "--sync", "--name", "^Pipdeck$");
        Assert.Matches(@"^\d+", windows);
        Thread.Sleep(500);

        Quit(game, output);
        Assert.Matches(@"^\d+$", ReadSave().data["seed"]);
    }
}
