using System.Buffers.Binary;
using System.Globalization;
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Desktop.Tests;

/// <summary>How the window meets the desktop: its icon is the game's own and its class is "pipdeck".</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopIntegrationTests : GameFolderTest
{
    /// <summary>The icon embedded in the program, as ARGB values from the top row down.</summary>
    static (int Width, int Height, uint[] Argb) EmbeddedIcon()
    {
        using Stream stream = typeof(PipdeckGame).Assembly.GetManifestResourceStream("Icon.bmp")
            ?? throw new InvalidDataException("No Icon.bmp resource in the program.");
        var bmp = new byte[stream.Length];
        stream.ReadExactly(bmp);
        int pixels = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(10));
        int width = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(18)), height = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(22));
        var argb = new uint[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                // Rows are stored from the bottom up, each pixel as blue, green, red, alpha.
                argb[y * width + x] = BinaryPrimitives.ReadUInt32LittleEndian(bmp.AsSpan(pixels + ((height - 1 - y) * width + x) * 4));
        return (width, height, argb);
    }

    [DisplayFact]
    public void The_window_shows_the_games_own_icon_and_has_the_class_pipdeck()
    {
        using var game = new GameProcess(root);
        string window = GameProcess.Run("xdotool", Patience, "search", "--sync", "--name", "^Pipdeck$").Split('\n')[0];

        string wmClass = GameProcess.Run("xprop", Patience, "-id", window, "WM_CLASS");
        Assert.Contains("\"" + NativeEnvironment.WindowClass + "\"", wmClass);
        // _NET_WM_ICON: width, height, then one ARGB value per pixel.
        string property = GameProcess.Run("xprop", Patience, "-id", window, "-notype", "32c", "_NET_WM_ICON");
        uint[] values = property[(property.IndexOf('=') + 1)..].Split(',').Select(v => uint.Parse(v.Trim(), CultureInfo.InvariantCulture)).ToArray();
        var (width, height, argb) = EmbeddedIcon();
        Assert.Equal((width, height), ((int)values[0], (int)values[1]));
        Assert.Equal(argb, values[2..(2 + width * height)]);
        // Not a blank picture: the die, the card and the ground are drawn.
        Assert.True(argb.Distinct().Count() > 50);
    }

    /// <summary>Stand-ins for the session's timer tools that write every call, one argument a line, to a log.</summary>
    string FakeTimerTools(string log)
    {
        string bin = Path.Combine(root, "bin");
        Directory.CreateDirectory(bin);
        foreach (string tool in new[] { "systemctl", "systemd-run" })
        {
            string path = Path.Combine(bin, tool);
            File.WriteAllText(path, "#!/bin/sh\n{ basename \"$0\"; printf '%s\\n' \"$@\"; echo ---; } >> '" + log + "'\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return bin;
    }

    /// <summary>
    /// Plays until the game has written its first state report (a second of play, when the offline
    /// reminder is planned), then quits it as the session would, with a terminate signal.
    /// </summary>
    (int ExitCode, string Log) PlayASecondAndQuit(IReadOnlyDictionary<string, string?> environment)
    {
        using var game = new GameProcess(root, environment, "--report-state", StatePath);
        Report.WaitFor(state => state.Count > 0, "its first state report", Patience);
        GameProcess.Run("kill", Patience, "-TERM", game.Id.ToString());
        return game.WaitForExit(Patience);
    }

    [DisplayFact]
    public void The_reminders_go_to_the_session_timers_on_quit_and_are_cancelled_at_the_next_start()
    {
        string log = Path.Combine(root, "timers.log");
        var environment = new Dictionary<string, string?> { ["PATH"] = FakeTimerTools(log) + ":" + Environment.GetEnvironmentVariable("PATH") };
        Assert.Equal(0, PlayASecondAndQuit(environment).ExitCode);

        string[] calls = File.ReadAllText(log).Split("---\n", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("systemctl\n--user\nstop\npipdeck-reminder-*.timer\n", calls[0]);
        string handed = Assert.Single(calls, c => c.StartsWith("systemd-run\n"));
        Assert.Contains("\n--unit=pipdeck-reminder-666\n", handed);
        Assert.Matches(@"\n--on-calendar=\d{4}-\d\d-\d\d \d\d:\d\d:\d\d UTC\n", handed);
        Assert.EndsWith("\nMax Offline Time Reached\nGet your offline gain now!\n", handed);
    }

    [DisplayFact]
    public void Without_a_timer_service_the_quit_says_so_once()
    {
        // The test games have no session bus (see GameProcess), so systemd-run --user finds no service.
        var (exitCode, log) = PlayASecondAndQuit(new Dictionary<string, string?>());
        Assert.Equal(0, exitCode);
        Assert.Single(log.Split('\n'), line => line.Contains("No timer service of the desktop session"));
    }
}
