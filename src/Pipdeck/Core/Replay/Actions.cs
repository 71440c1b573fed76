using Pipdeck.Platform;

namespace Pipdeck.Core.Replay;

/// <summary>
/// The one way in which the window changes the game: its calls into the model (building it, each
/// frame, focus, pause, quit) and every action of the player, with its arguments. Each writes
/// itself to the recording while one is made, then does its work on the model, so that a
/// recording played back through these same calls ends in the same state as the window did.
/// Screens and keys call these and never the model's operations directly.
/// </summary>
public static partial class Actions
{
    /// <summary>Where the actions are written while the window records; null when nothing records.</summary>
    public static RecordingWriter? recorder;

    /// <summary>True while the game runs one of these calls (a frame, an action, an answer).</summary>
    public static bool InGame => depth > 0;

    static int depth;

    static Main main => Main.instance;

    /// <summary>The call the game is running now, of those that may be nested.</summary>
    static EntryKind outermost;

    /// <summary>
    /// Starts an entry and marks the game as running until the scope ends. An action started from
    /// inside another (a screen reacting to the game's event by acting again) is written too, and
    /// plays back after the outer call: right for the activation, whose last step announces the
    /// finished model to the screens, so only other nestings are logged.
    /// </summary>
    static GameScope Enter(EntryKind kind, out RecordingWriter? entry)
    {
        if (depth == 0) outermost = kind;
        else if (outermost != EntryKind.Activate)
            Log.Warning("The action " + kind + " was started from inside " + outermost + "; it plays back after it.");
        entry = recorder?.Begin(kind);
        depth++;
        return default;
    }

    /// <summary>Marks the game as running without writing an entry (the creation, which the recording's start stands for).</summary>
    static GameScope Enter()
    {
        if (depth == 0) outermost = default;
        depth++;
        return default;
    }

    readonly struct GameScope : IDisposable
    {
        public void Dispose() => Leave();
    }

    /// <summary>Ends a call; once the outermost has ended, the ad service's reports that came meanwhile reach the game.</summary>
    static void Leave()
    {
        if (--depth == 0) ads?.DeliverWaiting();
    }

    /// <summary>Builds the model (the save is loaded first); the recording's header and start save stand for this call.</summary>
    public static void Create(Main game)
    {
        using (Enter()) game.Create();
    }

    public static void Activate()
    {
        using (Enter(EntryKind.Activate, out _)) main.Activate();
    }

    /// <summary>One frame: the clock has been set to <paramref name="now"/> and the frame's <paramref name="seconds"/>.</summary>
    public static void Frame(float seconds, DateTime now)
    {
        recorder?.Frame(seconds, now);
        if (depth == 0) outermost = EntryKind.Frame;
        depth++;
        try
        {
            main.Tick();
        }
        finally
        {
            Leave();
        }
    }

    public static void Focus(bool focus)
    {
        using (Enter(EntryKind.Focus, out RecordingWriter? entry))
        {
            entry?.Bool(focus);
            main.OnWindowFocus(focus);
        }
    }

    public static void Pause(bool paused)
    {
        using (Enter(EntryKind.Pause, out RecordingWriter? entry))
        {
            entry?.Bool(paused);
            main.OnApplicationPause(paused);
        }
    }

    public static void Quit()
    {
        using (Enter(EntryKind.Quit, out _)) main.OnApplicationQuit();
    }

    /// <summary>Forgets the recording and the running mark; used when a new game is built in the same process.</summary>
    public static void ResetStatics()
    {
        recorder = null;
        questions = null;
        ads = null;
        depth = 0;
    }
}
