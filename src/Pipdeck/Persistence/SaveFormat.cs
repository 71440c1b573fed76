namespace Pipdeck.Persistence;

/// <summary>The flat key → text map of a save, with its "{k=v,…}" text form.</summary>
public class SaveFormat
{
    public Dictionary<string, string> data = new();

    /// <summary>The last text handed to <see cref="Parse"/>.</summary>
    public string lastEncodedString = "";

    /// <summary>"{k=v,…}": the pairs in the map's order.</summary>
    public override string ToString()
    {
        char[] text = new char[TextLength()];
        int length = WriteText(ref text);
        return new string(text, 0, length);
    }

    /// <summary>The length of <see cref="ToString"/>'s text.</summary>
    public int TextLength()
    {
        int length = data.Count == 0 ? 2 : 1 + data.Count;
        foreach (var (key, value) in data) length += key.Length + 1 + (value?.Length ?? 0);
        return length;
    }

    /// <summary>
    /// Writes the text into <paramref name="buffer"/> from its start, in one pass over the map,
    /// replacing the buffer by a larger one when it runs out; returns the text's length.
    /// </summary>
    public int WriteText(ref char[] buffer)
    {
        if (buffer.Length < 2) Array.Resize(ref buffer, 2);
        buffer[0] = '{';
        int at = 1;
        foreach (var (key, value) in data)
        {
            int length = key.Length + (value?.Length ?? 0) + 2;
            if (buffer.Length - at < length + 1) Array.Resize(ref buffer, Math.Max(2 * buffer.Length, at + length + 1));
            if (at > 1) buffer[at++] = ',';
            key.CopyTo(buffer.AsSpan(at));
            at += key.Length;
            buffer[at++] = '=';
            value?.CopyTo(buffer.AsSpan(at));
            at += value?.Length ?? 0;
        }
        buffer[at] = '}';
        return at + 1;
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
