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

    /// <summary>
    /// One entry of the last write, in the map's order: its key and value objects, where its bytes
    /// start (at its separator: "{" for the first entry, "," for the others) and how many there are.
    /// An unchanged entry is thus copied without reading its strings.
    /// </summary>
    struct Entry
    {
        public string key;
        public string? value;
        public int start, length;
    }

    Entry[] entries = [];
    int count;

    /// <summary>The Latin-1 bytes of the last write's text ("?" for a character outside Latin-1).</summary>
    public ReadOnlySpan<byte> Latin1 => bytes.AsSpan(0, length);

    /// <summary>The last write's text as characters, made from the entries it wrote (a crash report asks for it).</summary>
    public string Text() =>
        new SaveFormat { data = entries.Take(count).ToDictionary(e => e.key, e => e.value!) }.ToString();

    /// <summary>Writes the text of <paramref name="data"/>; the bytes stay valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(Dictionary<string, string> data)
    {
        int before = count;
        // The previous bytes are kept only when they have entries to copy from.
        if (before > 0) (previous, bytes) = (bytes, previous.Length >= bytes.Length ? previous : new byte[bytes.Length]);
        if (entries.Length < data.Count) Array.Resize(ref entries, Math.Max(data.Count, 2 * entries.Length));
        Entry[] kept = entries;
        int at = 0, i = 0;
        // The stretch of the previous bytes still to be copied, and where it goes.
        int runFrom = 0, runTo = -1, runAt = 0;
        foreach (var (key, value) in data)
        {
            ref Entry entry = ref kept[i];
            bool same = i < before && ReferenceEquals(entry.key, key) && ReferenceEquals(entry.value, value);
            if (same && runTo == entry.start)
            {
                runTo += entry.length;
            }
            else
            {
                CopyRun(runFrom, runTo, runAt);
                runTo = -1;
                if (same) (runFrom, runTo, runAt) = (entry.start, entry.start + entry.length, at);
                else entry = new Entry { key = key, value = value, length = WriteEntry(at, i == 0 ? (byte)'{' : (byte)',', key, value) };
            }
            entry.start = at;
            at += entry.length;
            i++;
        }
        CopyRun(runFrom, runTo, runAt);
        count = i;
        Array.Clear(kept, count, Math.Max(0, before - count));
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

    /// <summary>Copies a stretch of unchanged entries from the previous bytes, if one is pending (<paramref name="to"/> not negative).</summary>
    void CopyRun(int from, int to, int at)
    {
        if (to < 0) return;
        Reserve(at, to - from);
        previous.AsSpan(from, to - from).CopyTo(bytes.AsSpan(at));
    }

    /// <summary>Makes room for <paramref name="needed"/> bytes from <paramref name="at"/> on, keeping what is written.</summary>
    void Reserve(int at, int needed)
    {
        if (bytes.Length - at < needed) Array.Resize(ref bytes, Math.Max(2 * bytes.Length, at + needed));
    }
}
