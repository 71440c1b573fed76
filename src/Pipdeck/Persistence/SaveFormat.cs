using System.Text;

namespace Pipdeck.Persistence;

/// <summary>The flat key → text map of a save, with its "{k=v,…}" text form.</summary>
public class SaveFormat
{
    public Dictionary<string, string> data = new();

    /// <summary>The last text handed to <see cref="Parse"/>.</summary>
    public string lastEncodedString = "";

    public override string ToString()
    {
        var text = new StringBuilder("{");
        bool first = true;
        foreach (var (key, value) in data)
        {
            if (!first) text.Append(',');
            text.Append(key).Append('=').Append(value);
            first = false;
        }
        return text.Append('}').ToString();
    }

    /// <summary>Merges the pairs of a save text into <see cref="data"/>; keys it does not mention stay.</summary>
    public void Parse(string s)
    {
        lastEncodedString = s;
        if (s.Length < 3) return;
        foreach (string piece in s[1..^1].Split(','))
        {
            string[] parts = piece.Split('=');
            if (parts.Length >= 2) data[parts[0]] = parts[1];
        }
    }
}
