using System.Globalization;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests;

/// <summary>
/// The first window takes its share of the display's pixels, so on a display of twice the density
/// it is as large on the desk and shows the same layout, as sharp as the display allows. Each case
/// runs on an X server of its own, with the resolution and X resources it names.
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
    public void The_first_window_takes_its_share_of_the_display_at_any_density()
    {
        // 80 % of the 2560x1600 display in each direction, its shape within 4:3 to 16:9.
        var plain = RunOn("-dpi 96", null);
        Assert.Equal((2048, 1280), plain.Frame);

        // Twice the density: the same pixels, the same layout.
        var (frame, die) = RunOn("-dpi 192", null);
        Assert.Equal((2048, 1280), frame);
        Assert.InRange(die.X, plain.Die.X - 1, plain.Die.X + 1);
        Assert.InRange(die.Y, plain.Die.Y - 1, plain.Die.Y + 1);
        Assert.Equal((2048, 1280), RunOn("-dpi 96", "Xft.dpi: 144").Frame);

        // A size given in pixels stays as given.
        Assert.Equal((800, 600), RunOn("-dpi 192", null, "--window", "800x600").Frame);
    }
}
