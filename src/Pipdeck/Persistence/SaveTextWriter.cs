using Pipdeck.Foundation;

namespace Pipdeck.Persistence;

/// <summary>
/// Writes the Latin-1 bytes of a save map's "{k=v,…}" text, in the map's order, into a buffer it
/// keeps: the bytes the encoded save is made of. Between two saves most entries hold the very same
/// key and value strings, so an entry whose key and value are the objects it held at the same place
/// in the previous write is copied, with the unchanged entries around it, from the previous bytes in
/// one block instead of being encoded again. Strings do not change, so the same objects always give
/// the same bytes.
/// </summary>
internal sealed class SaveTextWriter
{
    byte[] bytes = new byte[1 << 15];
    byte[] previous = [];
    int length;

    // Per entry of the last write, in the map's order: its key and value objects, where its bytes
    // start (at its separator: "{" for the first entry, "," for the others) and how many there are.
    // An unchanged entry is thus copied without reading its strings.
    string[] keys = [];
    string?[] values = [];
    int[] starts = [];
    int[] lengths = [];
    int count;

    // The stretch of the previous bytes still to be copied, and where it goes.
    int runFrom, runTo, runAt;

    /// <summary>The Latin-1 bytes of the last write's text ("?" for a character outside Latin-1).</summary>
    public ReadOnlySpan<byte> Latin1 => bytes.AsSpan(0, length);

    /// <summary>The last write's text as characters, made from the entries it wrote (a crash report asks for it).</summary>
    public string Text() =>
        new SaveFormat { data = Enumerable.Range(0, count).ToDictionary(i => keys[i], i => values[i]!) }.ToString();

    /// <summary>Writes the text of <paramref name="data"/>; the bytes stay valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(Dictionary<string, string> data)
    {
        int before = count;
        // The previous bytes are kept only when they have entries to copy from.
        if (before > 0) (previous, bytes) = (bytes, previous.Length >= bytes.Length ? previous : new byte[bytes.Length]);
        if (keys.Length < data.Count)
        {
            int size = Math.Max(data.Count, 2 * keys.Length);
            Array.Resize(ref keys, size);
            Array.Resize(ref values, size);
            Array.Resize(ref starts, size);
            Array.Resize(ref lengths, size);
        }
        int at = 0, i = 0;
        runTo = -1;
        foreach (var (key, value) in data)
        {
            bool same = i < before && ReferenceEquals(keys[i], key) && ReferenceEquals(values[i], value);
            int entryLength;
            if (same && runTo == starts[i])
            {
                entryLength = lengths[i];
                runTo += entryLength;
            }
            else
            {
                CopyRun();
                if (same)
                {
                    entryLength = lengths[i];
                    (runFrom, runTo, runAt) = (starts[i], starts[i] + entryLength, at);
                }
                else
                {
                    entryLength = WriteEntry(at, i == 0 ? (byte)'{' : (byte)',', key, value);
                    (keys[i], values[i], lengths[i]) = (key, value, entryLength);
                }
            }
            starts[i++] = at;
            at += entryLength;
        }
        CopyRun();
        count = i;
        Array.Clear(keys, count, Math.Max(0, before - count));
        Array.Clear(values, count, Math.Max(0, before - count));
        Reserve(at, 2);
        if (count == 0) bytes[at++] = (byte)'{';
        bytes[at++] = (byte)'}';
        length = at;
        return Latin1;
    }

    /// <summary>Writes one entry, its separator first; returns its length in bytes.</summary>
    int WriteEntry(int at, byte separator, string key, string? value)
    {
        // Latin-1 takes at most one byte per character.
        Reserve(at, key.Length + (value?.Length ?? 0) + 2);
        Span<byte> to = bytes.AsSpan(at);
        to[0] = separator;
        int written = 1 + Util.Latin1.GetBytes(key, to[1..]);
        to[written++] = (byte)'=';
        if (value is not null) written += Util.Latin1.GetBytes(value, to[written..]);
        return written;
    }

    /// <summary>Copies the pending stretch of unchanged entries from the previous bytes.</summary>
    void CopyRun()
    {
        if (runTo < 0) return;
        Reserve(runAt, runTo - runFrom);
        previous.AsSpan(runFrom, runTo - runFrom).CopyTo(bytes.AsSpan(runAt));
        runTo = -1;
    }

    /// <summary>Makes room for <paramref name="needed"/> bytes from <paramref name="at"/> on, keeping what is written.</summary>
    void Reserve(int at, int needed)
    {
        if (bytes.Length - at < needed) Array.Resize(ref bytes, Math.Max(2 * bytes.Length, at + needed));
    }
}
