namespace Pipdeck.Persistence;

/// <summary>The flat key → text map of a save, with its "{k=v,…}" text form.</summary>
public class SaveFormat
{
    public Dictionary<string, string> data = new();

    /// <summary>The last text handed to <see cref="Parse"/>.</summary>
    public string lastEncodedString = "";

    /// <summary>"{k=v,…}": the pairs in the map's order.</summary>
    public override string ToString() => string.Create(TextLength(), data, static (text, data) =>
    {
        text[0] = '{';
        int at = 1;
        foreach (var (key, value) in data)
        {
            if (at > 1) text[at++] = ',';
            key.CopyTo(text[at..]);
            at += key.Length;
            text[at++] = '=';
            value?.CopyTo(text[at..]);
            at += value?.Length ?? 0;
        }
        text[at] = '}';
    });

    /// <summary>The length of <see cref="ToString"/>'s text.</summary>
    public int TextLength()
    {
        int length = data.Count == 0 ? 2 : 1 + data.Count;
        foreach (var (key, value) in data) length += key.Length + 1 + (value?.Length ?? 0);
        return length;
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
