using System.Globalization;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests;

/// <summary>
/// On a display scaled twice the first window opens twice as large and shows the same layout at
/// twice the scale. Each case runs on an X server of its own, with the resolution and X resources it names.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DisplayScaleWindowTests(ITestOutputHelper output) : GameFolderTest
{
    /// <summary>Runs the game for a moment on its own X server; the size of its last frame and where its first die was.</summary>
    ((int Width, int Height) Frame, (double X, double Y) Die) RunOn(string serverOptions, string? resources, params string[] arguments)
    {
        string screenshot = Path.Combine(root, "frame.png");
        File.Delete(screenshot);
        File.Delete(StatePath);
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Path.Combine(root, "data"),
            ["XDG_CONFIG_HOME"] = Path.Combine(root, "config"),
            ["ALSOFT_DRIVERS"] = "null",
            ["RESOURCES"] = resources,
        };
        // The server keeps its resources between clients (-noreset); xrdb loads them before the game starts.
        string[] command = ["-a", "-s", "-screen 0 2560x1600x24 -noreset " + serverOptions, "sh", "-c",
            "if [ -n \"$RESOURCES\" ]; then printf '%s\\n' \"$RESOURCES\" | xrdb -merge; fi; exec \"$@\"", "sh",
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", GameProcess.BuiltGame,
            "--quit-after-frames", "90", "--screenshot", screenshot, "--report-state", StatePath, .. arguments];
        var (exitCode, log) = GameProcess.RunTool("xvfb-run", Patience, environment, command);
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        byte[] png = File.ReadAllBytes(screenshot);
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        double[] die = Report.Read()["die0.face"].Split(',').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return ((width, height), (die[0], die[1]));
    }

    [DisplayFact]
    public void The_first_window_and_the_interface_follow_the_displays_scale()
    {
        var plain = RunOn("-dpi 96", null);
        Assert.Equal((960, 640), plain.Frame);

        var (frame, die) = RunOn("-dpi 192", null);
        Assert.Equal((1920, 1280), frame);
        Assert.InRange(die.X, plain.Die.X * 2 - 2, plain.Die.X * 2 + 2);
        Assert.InRange(die.Y, plain.Die.Y * 2 - 2, plain.Die.Y * 2 + 2);

        // A desktop's Xft.dpi wins over the screen's size.
        Assert.Equal((1440, 960), RunOn("-dpi 96", "Xft.dpi: 144").Frame);
        // A size given in pixels stays as given.
        Assert.Equal((800, 600), RunOn("-dpi 192", null, "--window", "800x600").Frame);
    }
}
