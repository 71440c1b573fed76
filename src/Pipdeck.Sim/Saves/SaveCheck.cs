using Pipdeck.Core;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Sim.Saves;

/// <summary>Builds the game from a save exactly as start-up would and collects every entry it had to replace.</summary>
public static class SaveCheck
{
    /// <summary>The error lines start-up logs for this save: each names the entry and what is used instead.</summary>
    public static IReadOnlyList<string> Run(string encoded)
    {
        SaveText.Read(encoded);
        var problems = new List<string>();
        Action<string, LogType>? previous = Log.Sink;
        Log.Sink = (message, type) => { if (type == LogType.Error) problems.Add(message); };
        try
        {
            HeadlessGame.StartFromSave(new HeadlessPlatform(), encoded);
        }
        finally
        {
            Log.Sink = previous;
        }
        return problems;
    }
}
