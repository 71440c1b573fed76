/*
 * Starts the built game twice on the same root folder to show that a window's size and place
 * survive a restart. The first run is resized and moved through xdotool and then quit, the
 * preferences file is read between the runs, and the second run has to come up with the same
 * numbers. The game's state report tells each run when to go on.
 */
using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Platform;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Platform;

/// <summary>
/// The window opens at a large share of the display the first time, and where the player left it
/// (size and place) the next time; that lives in the window's own preferences, not in the save.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowMemoryWindowTests(ITestOutputHelper output) : GameFolderTest
{
    static readonly Dictionary<string, string?> NoEnvironment = new();

    static string Xdotool(params string[] arguments) => GameProcess.Run("xdotool", Patience, arguments);

    GameProcess Start() => new(GameProcess.BuiltGame, root, NoEnvironment, sizeFromDisplay: true, "--report-state", StatePath);

    [DisplayFact]
    public void The_window_opens_from_the_display_the_first_time_and_as_it_was_left_the_next()
    {
        string[] display = Xdotool("getdisplaygeometry").Trim().Split(' ');
        Point first = WindowPlacement.FirstSize(int.Parse(display[0]), int.Parse(display[1]));

        using (GameProcess game = Start())
        {
            string id = Xdotool("search", "--sync", "--name", "^Pipdeck$").Split('\n')[0];
            Report.WaitFor(s => s.GetValueOrDefault("window") == first.X + "x" + first.Y, "the first size", Patience);
            Xdotool("windowsize", id, "900", "700");
            Xdotool("windowmove", id, "40", "30");
            // One match is not enough here: settled asks for a second matching report about a
            // second later before the game is quit.
            Report.WaitFor(s => s.GetValueOrDefault("window") == "900x700", "the new size", Patience, settled: true);
            Quit(game, output);
        }
        string preferences = File.ReadAllText(Path.Combine(root, "config", "Pipdeck", WindowPreferences.FileName));
        Assert.Contains("900,700,40,30,false", preferences);

        // The first run's last report already says 900x700, so if it stayed, the second wait could
        // pass before the new process had written anything.
        File.Delete(StatePath);
        using (GameProcess game = Start())
        {
            string id = Xdotool("search", "--sync", "--name", "^Pipdeck$").Split('\n')[0];
            Report.WaitFor(s => s.GetValueOrDefault("window") == "900x700", "the remembered size", Patience);
            Assert.Contains("Position: 40,30", Xdotool("getwindowgeometry", id));
            Quit(game, output);
        }
    }
}
