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

    /// <summary>A headless platform that reads the text resources copied beside the benchmarks, the changelog among them.</summary>
    public static HeadlessPlatform Platform() => new(resourceFolder: Path.Combine(AppContext.BaseDirectory, "Assets"));

    public static HeadlessGame Start(string state) =>
        HeadlessGame.StartFromSave(Platform(), state == Late ? LateGameSave : null);

    /// <summary>
    /// Throws if the game caught an error so far: a failing step skips the rest of its frame, and
    /// the figures would measure frames cut short.
    /// </summary>
    public static void RequireNoErrors(HeadlessPlatform platform)
    {
        if (platform.CrashReporter.Exceptions.Count > 0)
            throw new InvalidOperationException("The game reported an error: " + platform.CrashReporter.Exceptions[0].Message);
    }
}
