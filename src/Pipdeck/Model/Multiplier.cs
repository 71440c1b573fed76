using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Model;

/// <summary>A named contribution to a <see cref="Value"/>: added to its base or multiplied into it, optionally until a time.</summary>
public class Multiplier
{
    public enum Type
    {
        Add = 0,
        Multiply = 1,
    }

    /// <summary>The expiry of a multiplier that never expires.</summary>
    public static readonly DateTime NoExpiry = DateTime.MaxValue;

    public string marker = "";
    public string name;
    public string prefix;
    public LargeNumber value;
    public Type type;
    public bool save;
    public string format = "%value%";
    public string formatValue = "";

    /// <summary>Computes the shown value text when <see cref="formatValue"/> is empty (a connection shows its source).</summary>
    public Func<string>? formatValueFunc;
    public DateTime until = NoExpiry;
    public Func<LargeNumber, string> FormatFunc = v => Format.Number(v, 2, 10, true);

    /// <summary>Display-name rules, tried from the last to the first; other parts append their own at start-up.</summary>
    public static List<MultiplierNameFormat> multiplierNameFormats = GetDefaultMultiplierNameFormats();

    bool checkingExpiry;

    /// <summary>The value that holds this multiplier; told when the multiplier changes by its own methods.</summary>
    internal Value? owner;

    string Key => key ??= prefix + "_" + name;
    string? key;

    /// <summary>Restores a multiplier from the save; it does not save itself until its owner sets it again.</summary>
    public Multiplier(string name, string prefix)
    {
        this.name = name;
        this.prefix = prefix;
        type = ReadType();
        value = SavedItem.Number(Key, LargeNumber.Zero, Neutral(type));
        marker = Store.GetItem(Key + "_marker", "");
        save = false;
        SetUntil(NoExpiry);
    }

    public Multiplier(string name, string prefix, LargeNumber value, Type type, string marker = "", bool save = true)
    {
        this.name = name;
        this.prefix = prefix;
        this.value = value;
        this.type = type;
        this.marker = marker;
        this.save = save;
    }

    public Multiplier(string name, string prefix, LargeNumber value, Type type, DateTime until, string marker = "")
        : this(name, prefix, value, type, marker)
    {
        SetUntil(until);
    }

    /// <summary>0 for <see cref="Type.Add"/>, 1 for <see cref="Type.Multiply"/>.</summary>
    public static LargeNumber Neutral(Type type) => type == Type.Multiply ? LargeNumber.One : LargeNumber.Zero;

    Type ReadType()
    {
        int stored = SavedItem.Int(Key + "_t", 0);
        if (Enum.IsDefined((Type)stored)) return (Type)stored;
        Log.Error($"Saved entry \"{Key}_t\" holds {stored}, which is not a multiplier type; using Add.");
        return Type.Add;
    }

    public void Save()
    {
        if (!save) return;
        slots ??= new Slots(Key, owner);
        slots.value.Set(value);
        slots.type.Set(type == Type.Multiply ? "1" : "0");
        if (marker != "") slots.Marker.Set(marker);
        if (until != NoExpiry) slots.Until.Set(until);
    }

    /// <summary>The save keys of a multiplier that saves itself, made at its first save.</summary>
    sealed class Slots(string key, Value? owner)
    {
        public readonly SaveSlot value = Store.Claim(key, owner), type = Store.Claim(key + "_t", owner);
        SaveSlot? marker, until;
        public SaveSlot Marker => marker ??= Store.Claim(key + "_marker", owner);
        public SaveSlot Until => until ??= Store.Claim(key + "_until", owner);
    }

    Slots? slots;

    /// <summary>Sets the contribution to its neutral amount; the multiplier stays and keeps its expiry.</summary>
    public void Reset()
    {
        value = Neutral(type);
        owner?.MarkChanged();
    }

    /// <summary>Takes the saved expiry, or <paramref name="dateTime"/> when none is saved, and starts the per-second expiry check.</summary>
    public void SetUntil(DateTime dateTime)
    {
        until = SavedItem.Date(Key + "_until", dateTime);
        owner?.MarkChanged();
        CheckExpiryEachSecond();
    }

    /// <summary>Subscribes the expiry check to the per-second tick, once, for a multiplier that expires.</summary>
    internal void CheckExpiryEachSecond()
    {
        // Every expiry is set through here, so one that never expires need not be checked.
        if (checkingExpiry || until == NoExpiry) return;
        Ticks.OnSecond += UpdateUntil;
        checkingExpiry = true;
    }

    /// <summary>Once expired, resets this multiplier on its value and stops checking.</summary>
    public void UpdateUntil()
    {
        if (until == NoExpiry || TimeLeft() >= 0) return;
        Value.Get(prefix)!.ResetMultiplier(name);
        Ticks.OnSecond -= UpdateUntil;
        checkingExpiry = false;
    }

    /// <summary>Signed seconds from now until the expiry.</summary>
    public double TimeLeft() => (until - GamePlatform.Clock.Now).TotalSeconds;

    public bool IsExpired() => until != NoExpiry && TimeLeft() < 0;

    /// <summary>The shown name: the last rule in <see cref="multiplierNameFormats"/> that changes the name gives it.</summary>
    public string GetName()
    {
        for (int i = multiplierNameFormats.Count - 1; i >= 0; i--)
        {
            string shown = multiplierNameFormats[i].func(name);
            if (shown != name) return shown;
        }
        return name;
    }

    public string GetFormatName() => format.Replace("%value%", GetName());

    public string GetFormatValue() => format.Replace("%value%",
        formatValue != "" ? formatValue : formatValueFunc?.Invoke() ?? Format.Number(value, 2, 10, true));

    public static List<MultiplierNameFormat> GetDefaultMultiplierNameFormats() => new()
    {
        new MultiplierNameFormat(s => Txt.Get("multipliers." + s)),
        new MultiplierNameFormat(s => Txt.Exists("challenges." + s + ".title") ? Txt.Get("challenges." + s + ".title") : s),
        new MultiplierNameFormat(s => s.Length > 3 && s.EndsWith("Ach", StringComparison.Ordinal)
            ? Txt.Get("achievements." + s[..^3] + ".name") + " Achievement"
            : s),
        new MultiplierNameFormat(ConnectionName),
    };

    /// <summary>The name of a connection "cv_&lt;value&gt;": the upgrade's name for upgrade values, else the value's text.</summary>
    static string ConnectionName(string s)
    {
        if (!s.Contains("cv_", StringComparison.Ordinal)) return s;
        string t = s.Replace("cv_", "", StringComparison.Ordinal);
        if (s.Contains("u_", StringComparison.Ordinal))
        {
            if (t.EndsWith("_v", StringComparison.Ordinal) && t.Length >= 4) t = t[2..^2];
            return Txt.Get("upgrades." + t + ".name");
        }
        return Txt.Exists("values." + t) ? Txt.Get("values." + t) : Txt.Get(t);
    }
}
