using System.Globalization;
using System.Text.Json;
using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Reliability;

/// <summary>
/// The three copies of a save as they lie on disk (save.txt, save1.txt, the preferences' "save"),
/// decoded here independently of the game's own loading, so the suite can judge what the game did.
/// </summary>
sealed record SaveCopies(IReadOnlyDictionary<string, Copy> Copies)
{
    public const string Main = "save.txt", Backup = "save1.txt", Preferences = "preferences";

    public static SaveCopies Read(GameFolder folder)
    {
        var copies = new Dictionary<string, Copy>
        {
            [Main] = Copy.OfFile(Path.Combine(folder.Data, Main)),
            [Backup] = Copy.OfFile(Path.Combine(folder.Data, Backup)),
            [Preferences] = Copy.OfText(PreferenceSave(folder)),
        };
        return new SaveCopies(copies);
    }

    static string? PreferenceSave(GameFolder folder)
    {
        string path = Path.Combine(folder.Config, "preferences.json");
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            return values?.GetValueOrDefault("save");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    public IEnumerable<Copy> Readable => Copies.Values.Where(c => c.Data is not null);

    public bool AnyReadable => Readable.Any();

    /// <summary>The most active play any readable copy holds, in seconds; 0 when none reads.</summary>
    public double MostPlay => Readable.Select(c => c.ActivePlay).DefaultIfEmpty(0).Max();
}

/// <summary>One copy: its bytes (null when absent or not a file) and its entries when it decodes to a save.</summary>
sealed record Copy(byte[]? Bytes, IReadOnlyDictionary<string, string>? Data)
{
    public static Copy OfFile(string path)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            return new Copy(bytes, Decode(System.Text.Encoding.UTF8.GetString(bytes)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Copy(null, null);
        }
    }

    public static Copy OfText(string? text) =>
        text is null ? new Copy(null, null) : new Copy(System.Text.Encoding.UTF8.GetBytes(text), Decode(text));

    /// <summary>The entries of an encoded save, or null when it is not one: the prefix, Base64, braces and the seeds.</summary>
    public static IReadOnlyDictionary<string, string>? Decode(string encoded)
    {
        encoded = encoded.Trim();
        if (!encoded.StartsWith(Store.Prefix, StringComparison.Ordinal)) return null;
        string text;
        try
        {
            text = Util.DecodeFrom64(encoded[Store.Prefix.Length..]);
        }
        catch (FormatException)
        {
            return null;
        }
        if (!text.StartsWith('{') || !text.EndsWith('}')) return null;
        var save = new SaveFormat();
        save.Parse(text);
        return save.data.ContainsKey("seed") ? save.data : null;
    }

    public string? Seed => Data?.GetValueOrDefault("seed");

    /// <summary>The active play time the copy holds, in seconds (0 when it holds none).</summary>
    public double ActivePlay => Seconds("v_activePlaytime");

    public double PassivePlay => Seconds("v_passivePlaytime");

    double Seconds(string key) =>
        Data?.GetValueOrDefault(key) is string text && LargeNumber.TryParse(text, out LargeNumber value) && value.IsFinite ? value.ToDouble() : 0;

    public override string ToString() =>
        Bytes is null ? "absent" : Data is null ? "unreadable (" + Bytes.Length + " bytes)" : "play " + ActivePlay.ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
