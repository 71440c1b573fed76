using Pipdeck.Foundation;

namespace Pipdeck.Persistence;

/// <summary>
/// The encoded form of a save: six characters (always "Rizzaf" when the game writes it), then the
/// Base64 of the save text's Latin-1 bytes. Decodes whole texts, and reads what is left of damaged ones.
/// </summary>
public static class SaveCodec
{
    /// <summary>The encoded form of a save text: "Rizzaf" and the Base64 of its Latin-1 bytes.</summary>
    public static string Encode(string saveText) => Encode(saveText.AsSpan());

    /// <summary>
    /// As <see cref="Encode(string)"/>, with the encoded text as the only allocation: the Latin-1
    /// bytes go into a buffer kept for the next save.
    /// </summary>
    public static string Encode(ReadOnlySpan<char> saveText)
    {
        if (latin1 is null || latin1.Length < saveText.Length) latin1 = new byte[Math.Max(saveText.Length, 2 * (latin1?.Length ?? 0))];
        return EncodeLatin1(latin1.AsSpan(0, Util.Latin1.GetBytes(saveText, latin1)));
    }

    /// <summary>The encoded form of a save text given as its Latin-1 bytes: "Rizzaf", then their Base64 straight into the new string.</summary>
    public static string EncodeLatin1(ReadOnlySpan<byte> saveText) =>
        string.Create(EncodedLength(saveText.Length), saveText, static (encoded, bytes) => EncodeLatin1(bytes, encoded));

    /// <summary>How many characters the encoded form of a save text of <paramref name="latin1Length"/> bytes has.</summary>
    public static int EncodedLength(int latin1Length) => Store.Prefix.Length + (latin1Length + 2) / 3 * 4;

    /// <summary>
    /// Writes the encoded form of a save text given as its Latin-1 bytes into <paramref name="encoded"/>,
    /// which holds at least <see cref="EncodedLength"/> characters; returns how many it wrote.
    /// </summary>
    public static int EncodeLatin1(ReadOnlySpan<byte> saveText, Span<char> encoded)
    {
        Store.Prefix.CopyTo(encoded);
        if (!Convert.TryToBase64Chars(saveText, encoded[Store.Prefix.Length..], out int written))
            throw new ArgumentException("The buffer is too short for the encoded save.", nameof(encoded));
        return Store.Prefix.Length + written;
    }

    /// <summary>The Latin-1 bytes of the last text encoded on this thread.</summary>
    [ThreadStatic] static byte[]? latin1;

    /// <summary>
    /// The save text of an encoded save, its first six characters skipped unchecked. Throws
    /// <see cref="DamagedSaveException"/> when the text is too short, is not Base64, or does not
    /// decode to a whole save text.
    /// </summary>
    public static string Decode(string encoded)
    {
        if (encoded.Length <= 5) throw new DamagedSaveException("String is too short", "it is too short to be a save");
        string text;
        try
        {
            text = Util.DecodeFrom64(encoded[Store.Prefix.Length..]);
        }
        catch (FormatException e)
        {
            throw new DamagedSaveException(e.Message, "it holds characters that a save text never holds, or it is cut short");
        }
        // A text that does not open and close like a save is damaged or cut short; taking it would
        // replace the player's progress with nothing.
        if (!IsWhole(text)) throw new DamagedSaveException("String is not a save", "it is cut short or is not a save");
        return text;
    }

    /// <summary>The save an encoded save holds; throws <see cref="DamagedSaveException"/> as <see cref="Decode"/> does.</summary>
    public static SaveFormat Read(string encoded)
    {
        var save = new SaveFormat();
        save.Parse(Decode(encoded));
        return save;
    }

    static bool IsWhole(string text) => text.Length >= 2 && text[0] == '{' && text[^1] == '}';

    /// <summary>
    /// What can still be read of a damaged encoded save: the Base64 up to its first damage, and of
    /// the text that gives, every entry that ends before the text breaks off (the entry being cut
    /// is left out, since its value may be cut short too).
    /// </summary>
    public static SaveFormat ReadableEntries(string encoded)
    {
        var entries = new SaveFormat();
        if (encoded.Length <= Store.Prefix.Length) return entries;
        string body = encoded[Store.Prefix.Length..];
        int end = 0, letters = 0, readable = 0;
        for (; end < body.Length; end++)
        {
            char c = body[end];
            if (char.IsWhiteSpace(c)) continue;
            if (!IsBase64Letter(c)) break;
            // Base64 decodes in whole groups of four letters.
            if (++letters % 4 == 0) readable = end + 1;
        }
        string text;
        try
        {
            text = Util.DecodeFrom64(body[..readable]);
        }
        catch (FormatException)
        {
            return entries;
        }
        if (text.Length == 0 || text[0] != '{') return entries;
        bool whole = IsWhole(text);
        string[] pieces = text[1..(whole ? ^1 : ^0)].Split(',');
        int complete = whole ? pieces.Length : pieces.Length - 1;
        for (int i = 0; i < complete; i++)
        {
            string[] parts = pieces[i].Split('=');
            if (parts.Length >= 2) entries.data[parts[0]] = parts[1];
        }
        entries.lastEncodedString = text;
        return entries;
    }

    static bool IsBase64Letter(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '+' or '/';
}

/// <summary>An encoded save that does not decode: the decoder's message, and the reason in plain words for the player.</summary>
public sealed class DamagedSaveException(string message, string plainReason) : FormatException(message)
{
    public string PlainReason { get; } = plainReason;
}
