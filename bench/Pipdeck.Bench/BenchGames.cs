using Pipdeck.Core;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Bench;

/// <summary>The two game states the benchmarks run on: a new game and the late-game save kept beside them.</summary>
public static class BenchGames
{
    public const string New = "new";
    public const string Late = "late";

    /// <summary>
    /// A late game made by the runner and then advanced with its save tools: all 25 dice owned,
    /// every card type counted, all achievements, automatic upgrading on (see make-late-game.sh).
    /// </summary>
    public static string LateGameSave => lateGameSave.Value;

    // Read once: the start-up benchmark measures building the game, not reading the file.
    static readonly Lazy<string> lateGameSave =
        new(() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LateGame.save")));

    public static HeadlessGame Start(string state) =>
        HeadlessGame.StartFromSave(new HeadlessPlatform(), state == Late ? LateGameSave : null);
}
