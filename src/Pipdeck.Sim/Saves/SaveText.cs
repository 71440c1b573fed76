using Pipdeck.Persistence;

namespace Pipdeck.Sim.Saves;

/// <summary>Turns an encoded save into sorted key=value lines and back.</summary>
public static class SaveText
{
    /// <summary>The pairs of an encoded save, one "key=value" line each, sorted by key (ordinal).</summary>
    public static string Decode(string encoded)
    {
        SaveFormat save = Read(encoded.Trim());
        return string.Join("\n", save.data.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value)) + "\n";
    }

    /// <summary>Encodes "key=value" lines (blank lines and lines starting with "#" skipped) as a save text.</summary>
    public static string Encode(string lines)
    {
        var save = new SaveFormat();
        int number = 0;
        foreach (string raw in lines.Split('\n'))
        {
            number++;
            string line = raw.TrimEnd('\r');
            if (line.Trim().Length == 0 || line.StartsWith('#')) continue;
            int split = line.IndexOf('=');
            if (split <= 0) throw new SaveTextException($"line {number}: expected key=value, got \"{line}\"");
            string key = line[..split], value = line[(split + 1)..];
            if (key.Contains(',') || value.Contains(',') || value.Contains('='))
                throw new SaveTextException($"line {number}: keys and values may not contain \",\" or \"=\"");
            save.data[key] = value;
        }
        return SaveCodec.Encode(save.ToString());
    }

    /// <summary>Decodes without touching the live save; a text the game would refuse is an error.</summary>
    public static SaveFormat Read(string encoded)
    {
        string reason = "";
        Action<string> previous = Store.showMessage;
        Store.showMessage = message => reason = message.Replace("Importing failed!\n", "");
        try
        {
            return Store.Import(encoded, parse: false) ?? throw new SaveTextException("not a save: " + reason);
        }
        finally
        {
            Store.showMessage = previous;
        }
    }
}

/// <summary>Input the save tools cannot use; its message is shown to the user as it stands.</summary>
public sealed class SaveTextException(string message) : Exception(message);
