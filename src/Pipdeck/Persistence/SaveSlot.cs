using System.Globalization;
using Pipdeck.Foundation;

namespace Pipdeck.Persistence;

/// <summary>
/// One key of the live save, as the objects that own it write it. Writing what the key already
/// holds does nothing, and numbers and dates are kept unformatted until the save is next read: play
/// time and other per-frame amounts change every frame, and their text is needed only at the save.
/// Owners keep their slots (see <see cref="Store.Slot"/>), so a write looks nothing up.
/// </summary>
public sealed class SaveSlot
{
    enum Kind : byte
    {
        None,
        Text,
        Number,
        Date,
        Single,
    }

    public string Key { get; }

    Kind kind;
    string? text;
    LargeNumber number;
    DateTime date;
    float single;

    /// <summary>The epoch of the live save in which the content above was written; see <see cref="Store.epoch"/>.</summary>
    int epoch = -1;

    /// <summary>Whether the number or date waits in the store's queue to be written out as text.</summary>
    internal bool queued;

    /// <summary>The one object that writes this key, once one claimed it (<see cref="Store.Claim"/>).</summary>
    internal object? owner;

    internal SaveSlot(string key) => Key = key;

    /// <summary>Whether the live save holds what this slot last wrote: nothing reached the save map from outside since.</summary>
    bool Current => epoch == Store.epoch;

    public void Set(string value)
    {
        if (!Store.savingEnabled) return;
        if (kind == Kind.Text && Current && (ReferenceEquals(text, value) || text == value)) return;
        // A number still waiting for this key would overwrite the text when the save is read.
        queued = false;
        Store.WriteText(Key, value);
        (kind, text, epoch) = (Kind.Text, value, Store.epoch);
    }

    public void Set(LargeNumber value)
    {
        if (!Store.savingEnabled) return;
        if (kind == Kind.Number && Current && Bits.Identical(number, value)) return;
        (kind, text, number, epoch) = (Kind.Number, null, value, Store.epoch);
        Store.Queue(this);
    }

    public void Set(DateTime value)
    {
        if (!Store.savingEnabled) return;
        if (kind == Kind.Date && Current && date == value && date.Kind == value.Kind) return;
        (kind, text, date, epoch) = (Kind.Date, null, value, Store.epoch);
        Store.Queue(this);
    }

    /// <summary>A decimal number of single precision, as its shortest invariant text.</summary>
    public void Set(float value)
    {
        if (!Store.savingEnabled) return;
        if (kind == Kind.Single && Current && BitConverter.SingleToInt32Bits(single) == BitConverter.SingleToInt32Bits(value)) return;
        (kind, text, single, epoch) = (Kind.Single, null, value, Store.epoch);
        Store.Queue(this);
    }

    /// <summary>
    /// The number this slot wrote as exact text (the mantissa's round-trip text, "E", the exponent)
    /// when <paramref name="saved"/>, the save's text of the key, is that number rounded; null when the
    /// slot holds no number, the text came from elsewhere, or it reads back exactly.
    /// </summary>
    internal string? ExactNumber(string saved)
    {
        if (kind != Kind.Number || saved != number.ToString()) return null;
        if (LargeNumber.TryParse(saved, out LargeNumber read) && Bits.Identical(read, number)) return null;
        return number.Mantissa.ToString("R", CultureInfo.InvariantCulture) + "E" + number.Exponent.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text of the queued number or date, as the save holds it.</summary>
    internal string PendingText() => kind switch
    {
        Kind.Date => Store.DateTimeToString(date),
        Kind.Single => single.ToString(CultureInfo.InvariantCulture),
        _ => number.ToString(),
    };
}
