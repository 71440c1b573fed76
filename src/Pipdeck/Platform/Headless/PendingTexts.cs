namespace Pipdeck.Platform.Headless;

/// <summary>
/// Texts written as characters, kept in a buffer per key that the next write of the key reuses;
/// each becomes a string only when the map it belongs to is read, so a game whose saves nobody
/// reads makes no string of them.
/// </summary>
internal sealed class PendingTexts
{
    readonly Dictionary<string, char[]> buffers = new();
    readonly Dictionary<string, int> pending = new();

    public void Keep(string key, ReadOnlySpan<char> text)
    {
        if (!buffers.TryGetValue(key, out char[]? buffer) || buffer.Length < text.Length)
            buffers[key] = buffer = new char[Math.Max(text.Length, 2 * (buffer?.Length ?? 0))];
        text.CopyTo(buffer);
        pending[key] = text.Length;
    }

    /// <summary>Puts every text kept since the last call into <paramref name="map"/> as a string, over what it held.</summary>
    public void MoveInto(Dictionary<string, string> map)
    {
        if (pending.Count == 0) return;
        foreach (var (key, length) in pending) map[key] = new string(buffers[key], 0, length);
        pending.Clear();
    }
}
