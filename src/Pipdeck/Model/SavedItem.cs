using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Model;

/// <summary>
/// Reads a typed entry of the live save by key. A stored text that does not parse as the owner's
/// type is logged as an error and the default is used instead, so one damaged entry never stops
/// the game from starting.
/// </summary>
public static class SavedItem
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A finite LargeNumber; texts that do not parse or parse to ±infinity or NaN give the default.</summary>
    public static LargeNumber Number(string key, LargeNumber defaultValue) => Number(key, defaultValue, defaultValue);

    /// <summary>As <see cref="Number(string, LargeNumber)"/>, but an unparsable text gives <paramref name="onError"/>.</summary>
    public static LargeNumber Number(string key, LargeNumber defaultValue, LargeNumber onError) =>
        Read(key, defaultValue.ToString(), onError, "number", TryParseFinite);

    /// <summary>As <see cref="Number(string, LargeNumber)"/>, but ±infinity is a valid stored number (a best time never set).</summary>
    public static LargeNumber NumberOrInfinite(string key, LargeNumber defaultValue) =>
        Read(key, defaultValue.ToString(), defaultValue, "number",
            (string s, out LargeNumber r) => LargeNumber.TryParse(s, out r) && !r.IsNaN);

    public static long Long(string key, long defaultValue) =>
        Read(key, defaultValue.ToString(Invariant), defaultValue, "whole number",
            (string s, out long r) => long.TryParse(s, NumberStyles.Integer, Invariant, out r));

    public static int Int(string key, int defaultValue) =>
        Read(key, defaultValue.ToString(Invariant), defaultValue, "whole number",
            (string s, out int r) => int.TryParse(s, NumberStyles.Integer, Invariant, out r));

    /// <summary>"True"/"False" in any case, surrounding blanks ignored.</summary>
    public static bool Bool(string key, bool defaultValue) =>
        Read(key, defaultValue.ToString(), defaultValue, "boolean", bool.TryParse);

    public static float Float(string key, float defaultValue) =>
        Read(key, defaultValue.ToString(Invariant), defaultValue, "decimal number",
            (string s, out float r) => float.TryParse(s, NumberStyles.Float, Invariant, out r) && float.IsFinite(r));

    /// <summary>A date-time in the round-trip text form (or any form the date parser accepts).</summary>
    public static DateTime Date(string key, DateTime defaultValue) =>
        Read(key, Store.DateTimeToString(defaultValue), defaultValue, "date",
            (string s, out DateTime r) => DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.RoundtripKind, out r));

    delegate bool TryParser<T>(string text, out T result);

    static T Read<T>(string key, string defaultText, T onError, string kind, TryParser<T> tryParse)
    {
        string text = Store.GetItem(key, defaultText);
        if (tryParse(text, out T result)) return result;
        Log.Error($"Saved entry \"{key}\" holds \"{text}\", which is not a {kind}; using {onError}.");
        return onError;
    }

    static bool TryParseFinite(string text, out LargeNumber result) =>
        LargeNumber.TryParse(text, out result) && result.IsFinite;
}
