using Pipdeck.Platform;

namespace Pipdeck.Tests.Support;

/// <summary>The messages of one type logged from now on, until the game's statics are reset (which drops the log's subscribers).</summary>
public static class Logged
{
    public static List<string> Errors() => Messages(LogType.Error);

    public static List<string> Messages(LogType type)
    {
        var messages = new List<string>();
        Log.MessageLogged += (message, _, logged) =>
        {
            if (logged == type) messages.Add(message);
        };
        return messages;
    }
}
