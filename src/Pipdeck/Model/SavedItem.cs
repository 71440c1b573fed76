using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Model;

/// <summary>
/// Reads a typed entry of the live save by key. A stored text that does not parse as the owner's
/// type, or lies outside what the owner can hold, is logged as an error and the default is used
/// and written back instead, so one damaged entry never stops the game from starting and the next
/// save no longer holds it.
/// </summary>
public static class SavedItem
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A finite LargeNumber; texts that do not parse or parse to ±infinity or NaN give the default.</summary>
    public static LargeNumber Number(string key, LargeNumber defaultValue) => Number(key, defaultValue, defaultValue);

    /// <summary>As <see cref="Number(string, LargeNumber)"/>, but an unparsable text gives <paramref name="onError"/>.</summary>
    public static LargeNumber Number(string key, LargeNumber defaultValue, LargeNumber onError) =>
        Read(key, defaultValue.ToString(), onError, "number", TryParseFinite, n => n.ToString());

    /// <summary>As <see cref="Number(string, LargeNumber)"/>, but ±infinity is a valid stored number (a best time never set).</summary>
    public static LargeNumber NumberOrInfinite(string key, LargeNumber defaultValue) =>
        Read(key, defaultValue.ToString(), defaultValue, "number",
            (string s, out LargeNumber r) => LargeNumber.TryParse(s, out r) && !r.IsNaN, n => n.ToString());

    /// <summary>A whole number of at least <paramref name="minimum"/>; a smaller one is damaged.</summary>
    public static long Long(string key, long defaultValue, long minimum = long.MinValue) =>
        Read(key, defaultValue.ToString(Invariant), defaultValue,
            minimum == long.MinValue ? "whole number" : "whole number of at least " + minimum.ToString(Invariant),
            (string s, out long r) => long.TryParse(s, NumberStyles.Integer, Invariant, out r) && r >= minimum,
            n => n.ToString(Invariant));

    public static int Int(string key, int defaultValue) =>
        Read(key, defaultValue.ToString(Invariant), defaultValue, "whole number",
            (string s, out int r) => int.TryParse(s, NumberStyles.Integer, Invariant, out r), n => n.ToString(Invariant));

    /// <summary>"True"/"False" in any case, surrounding blanks ignored.</summary>
    public static bool Bool(string key, bool defaultValue) =>
        Read(key, defaultValue.ToString(), defaultValue, "boolean", bool.TryParse, b => b.ToString());

    public static float Float(string key, float defaultValue) =>
        Read(key, defaultValue.ToString(Invariant), defaultValue, "decimal number",
            (string s, out float r) => float.TryParse(s, NumberStyles.Float, Invariant, out r) && float.IsFinite(r),
            f => f.ToString(Invariant));

    /// <summary>A date-time in the round-trip text form (or any form the date parser accepts).</summary>
    public static DateTime Date(string key, DateTime defaultValue) =>
        Read(key, Store.DateTimeToString(defaultValue), defaultValue, "date", TryParseDate, Store.DateTimeToString);

    /// <summary>
    /// How far ahead of the clock the date of something that has already happened may lie: a clock
    /// set back keeps such dates a little ahead, but a year ahead only a wrong clock or a damaged
    /// save can put them (and date sums near the end of the calendar would overflow).
    /// </summary>
    public const double MaxSecondsAhead = 365 * 24 * 60 * 60;

    /// <summary>
    /// The date of something that has already happened (the last frame, the last claim, the last
    /// refill): a date more than a year after now is damaged.
    /// </summary>
    public static DateTime PastDate(string key, DateTime defaultValue) =>
        Read(key, Store.DateTimeToString(defaultValue), defaultValue, "date of the past",
            (string s, out DateTime r) => TryParseDate(s, out r)
                && LocalTime.SecondsBetween(GamePlatform.Clock.Now, r) <= MaxSecondsAhead,
            Store.DateTimeToString);

    static bool TryParseDate(string s, out DateTime r) =>
        DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.RoundtripKind, out r);

    delegate bool TryParser<T>(string text, out T result);

    static T Read<T>(string key, string defaultText, T onError, string kind, TryParser<T> tryParse, Func<T, string> toText)
    {
        string text = Store.GetItem(key, defaultText);
        if (tryParse(text, out T result)) return result;
        Log.Error($"Saved entry \"{key}\" holds \"{text}\", which is not a {kind}; using {toText(onError)}.");
        // The repaired value replaces the damaged text; a default is left out, as the save keeps only what differs.
        string repaired = toText(onError);
        if (repaired == defaultText) Store.RemoveItem(key);
        else Store.SetItem(key, repaired);
        return onError;
    }

    static bool TryParseFinite(string text, out LargeNumber result) =>
        LargeNumber.TryParse(text, out result) && result.IsFinite;
}
