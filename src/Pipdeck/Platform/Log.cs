namespace Pipdeck.Platform;

/// <summary>
/// The log hook: every message goes to <see cref="MessageLogged"/> subscribers (the central game
/// object forwards errors to the crash-report log) and to the platform's console sink.
/// </summary>
public static class Log
{
    /// <summary>Raised for every message: text, stack trace ("" when none), type.</summary>
    public static event Action<string, string, LogType>? MessageLogged;

    /// <summary>Where messages are echoed (stderr on the desktop, nothing headless).</summary>
    public static Action<string, LogType>? Sink;

    public static void Info(string message) => Write(message, "", LogType.Info);

    public static void Warning(string message) => Write(message, "", LogType.Warning);

    public static void Error(string message) => Write(message, Environment.StackTrace, LogType.Error);

    public static void Exception(Exception exception) =>
        Write(exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? "", LogType.Error);

    static void Write(string message, string stackTrace, LogType type)
    {
        Sink?.Invoke(message, type);
        MessageLogged?.Invoke(message, stackTrace, type);
    }

    /// <summary>Drops every subscriber; used when a new game is built in the same process.</summary>
    internal static void Reset() => MessageLogged = null;
}
