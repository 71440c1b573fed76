using Pipdeck.Persistence;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Core;

/// <summary>
/// A whole game without a window, for tests and the command-line runner: builds <see cref="Main"/>
/// on the headless platform and ticks it with chosen frame lengths on the virtual clock.
/// </summary>
public sealed class HeadlessGame
{
    public HeadlessPlatform Platform { get; }
    public Main Main { get; }

    HeadlessGame(HeadlessPlatform platform)
    {
        Platform = platform;
        Main = new Main();
    }

    /// <summary>
    /// Clears the static game state, installs <paramref name="platform"/> and runs creation and
    /// first activation. Passing the platform of an earlier game restarts on its saved files.
    /// </summary>
    public static HeadlessGame Start(HeadlessPlatform platform)
    {
        HeadlessGame game = Prepare(platform, platform.Services);
        game.Main.Create();
        game.Main.Activate();
        return game;
    }

    /// <summary>
    /// Clears the static game state and installs <paramref name="services"/> (the platform's, perhaps
    /// with a service in front of one of them); the game is neither created nor activated yet.
    /// </summary>
    public static HeadlessGame Prepare(HeadlessPlatform platform, PlatformServices services)
    {
        GameStatics.ResetAll();
        GamePlatform.Set(services);
        return new HeadlessGame(platform);
    }

    /// <summary>
    /// Starts from <paramref name="encoded"/> as the main save file, as a player's start-up would;
    /// null starts a new game.
    /// </summary>
    public static HeadlessGame StartFromSave(HeadlessPlatform platform, string? encoded)
    {
        if (encoded is not null) platform.Storage.Files[Store.MainFile] = encoded.Trim();
        return Start(platform);
    }

    /// <summary>One frame of <paramref name="seconds"/>: the clock moves on, then the game ticks.</summary>
    public void Frame(float seconds)
    {
        Platform.Clock.Advance(seconds);
        Main.Tick();
    }

    /// <summary><paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void Frames(int count, float seconds)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Moves the clock without ticking, as while the app is suspended (negative: the clock is set back).</summary>
    public void Suspend(TimeSpan away) => Platform.Clock.Now += away;
}
