using System.Runtime.InteropServices;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Model;

/// <summary>
/// A named quantity of the economy: a base plus ordered additive and multiplicative contributions,
/// clamped to an optional range. The result is cached until the next change.
/// </summary>
public class Value
{
    public static readonly List<Value> values = new();

    public LargeNumber v;
    public LargeNumber min;
    public LargeNumber max;
    public string name;
    public LargeNumber initalValue;
    public List<Multiplier> multipliers;
    public string marker;
    public event Action<Value>? OnChange;
    public LargeNumber _modValue;
    public bool changed;
    public bool save;
    public Func<LargeNumber, string>? formatFunc;

    public Value(string name, LargeNumber value, string marker = "", bool save = true)
    {
        min = LargeNumber.NegativeInfinity;
        max = LargeNumber.PositiveInfinity;
        multipliers = new List<Multiplier>();
        changed = true;
        string baseKey = "v_" + name, multipliersKey = "m_" + name;
        baseSlot = Store.Claim(baseKey, this);
        namesSlot = Store.Claim(multipliersKey, this);
        v = save ? SavedItem.Number(baseKey, value) : value;
        this.name = name;
        initalValue = value;
        this.save = save;
        this.marker = marker;
        foreach (string multiplierName in Store.GetStringArray(multipliersKey))
            if (multiplierName != "") multipliers.Add(new Multiplier(multiplierName, name) { owner = this });
        // First handler: every later subscriber reads the fresh modified value.
        OnChange += _ => changed = true;
        values.Add(this);
    }

    public LargeNumber ModValue()
    {
        if (changed)
        {
            _modValue = GetMod(v);
            changed = false;
        }
        return _modValue;
    }

    /// <summary>The modified value a base of <paramref name="value"/> would have now; not cached.</summary>
    public LargeNumber GetMod(LargeNumber value)
    {
        LargeNumber sum = value;
        foreach (Multiplier m in multipliers)
            if (m.type == Multiplier.Type.Add) sum += m.value;
        foreach (Multiplier m in multipliers)
            if (m.type == Multiplier.Type.Multiply) sum *= m.value;
        if (max != LargeNumber.PositiveInfinity) sum = LargeNumber.Min(max, sum);
        if (min != LargeNumber.NegativeInfinity) sum = LargeNumber.Max(min, sum);
        return sum;
    }

    /// <summary>Sets the base; infinite or NaN bases are refused. Saves even when the base is unchanged.</summary>
    public void Set(LargeNumber value)
    {
        if (!value.IsFinite) return;
        LargeNumber previous = v;
        v = value;
        if (value != previous) RaiseChange();
        Save();
    }

    public void Add(LargeNumber value) => Set(v + value);

    public void Reset() => Set(initalValue);

    /// <summary>Creates or updates the named multiplier; returns null for an infinite or NaN contribution.</summary>
    public Multiplier? SetMultiplier(string name, LargeNumber value, Multiplier.Type type, string marker = "", bool save = true,
        string formatText = "", string formatValue = "", double forSeconds = 0.0)
    {
        if (!value.IsFinite) return null;
        // Connections set their multiplier every frame: the list is checked once, for the lookup
        // and for the save at the end, unless something in between may have changed it.
        bool listAsNamed = StillNamed();
        Multiplier? m = Find(name, listAsNamed);
        bool due, added = m is null;
        if (m is not null)
        {
            due = m.value != value;
        }
        else
        {
            m = forSeconds != 0
                ? new Multiplier(name, this.name, value, type, ExpiryIn(forSeconds), marker)
                : new Multiplier(name, this.name, value, type, marker, save);
            m.owner = this;
            multipliers.Add(m);
            due = true;
        }
        if (forSeconds != 0 || m.save != save || m.type != type || !Bits.Identical(m.value, value) || m.marker != marker) MarkChanged();
        m.marker = marker;
        m.value = value;
        m.type = type;
        m.save = save;
        if (formatText != "") m.format = formatText;
        if (formatValue != "") m.formatValue = formatValue;
        if (forSeconds != 0)
        {
            m.until = ExpiryIn(forSeconds);
            // A multiplier that expired earlier stopped checking; a new duration must expire too.
            m.CheckExpiryEachSecond();
        }
        if (due) RaiseChange();
        Save(added || due ? null : listAsNamed);
        return m;
    }

    static DateTime ExpiryIn(double seconds) => LocalTime.AddSeconds(GamePlatform.Clock.Now, seconds);

    /// <summary>Creates the multiplier with <paramref name="initialValue"/>, or raises an existing one by <paramref name="valueIncrease"/>.</summary>
    public void ChangeMultiplier(string name, LargeNumber initialValue, LargeNumber valueIncrease, Multiplier.Type type,
        string marker = "", bool save = true)
    {
        Multiplier? existing = GetMultiplier(name);
        SetMultiplier(name, existing is null ? initialValue : existing.value + valueIncrease, type, marker, save);
    }

    public Multiplier? GetMultiplier(string name) => Find(name, StillNamed());

    /// <summary>
    /// The first multiplier of that name. While the list holds the multipliers as last named
    /// (<paramref name="listAsNamed"/>), the answers for the two names asked last are kept (two
    /// connections feed one value every frame): the same list under the same names gives the same answer.
    /// </summary>
    Multiplier? Find(string name, bool listAsNamed)
    {
        if (listAsNamed && name is not null && ReferenceEquals(foundAmong, named))
        {
            if (ReferenceEquals(name, foundName)) return found;
            if (ReferenceEquals(name, foundBeforeName)) return foundBefore;
        }
        Multiplier? match = null;
        foreach (Multiplier m in multipliers)
            if (m.name == name)
            {
                match = m;
                break;
            }
        if (listAsNamed)
        {
            if (!ReferenceEquals(foundAmong, named)) foundName = null;
            (foundBeforeName, foundBefore, foundName, found, foundAmong) = (foundName, found, name, match, named);
        }
        return match;
    }

    /// <summary>The last two names looked up and their answers, for the list as <see cref="foundAmong"/> named it.</summary>
    string? foundName, foundBeforeName;
    Multiplier? found, foundBefore;
    Multiplier[]? foundAmong;

    /// <summary>Drops one multiplier object; raises nothing and saves nothing.</summary>
    public void RemoveMultiplier(Multiplier m)
    {
        multipliers.Remove(m);
        MarkChanged();
    }

    public void ResetMultiplier(string name) => ResetWhere(m => m.name == name);

    public void ResetMultipliers(string marker) => ResetWhere(m => m.marker == marker);

    void ResetWhere(Predicate<Multiplier> match)
    {
        bool any = false;
        foreach (Multiplier m in multipliers)
        {
            if (!match(m)) continue;
            m.Reset();
            any = true;
        }
        if (any) RaiseChange();
        Save();
    }

    /// <summary>Empties the multiplier list; does not save.</summary>
    public void ResetAllMultipliers()
    {
        multipliers.Clear();
        MarkChanged();
        RaiseChange();
    }

    /// <summary>Feeds <c>func</c> of this value's modified value into <paramref name="other"/> as the multiplier "cv_" + name, while <paramref name="l"/> (if any) is unlocked.</summary>
    public void Connect(Value other, Func<LargeNumber, LargeNumber> func, Multiplier.Type type, Lock? l = null, string format = "")
    {
        string connection = "cv_" + name;
        void Update()
        {
            Multiplier? fed = other.SetMultiplier(connection, func(ModValue()), type, "", false, format);
            // The source's formatted value is shown when the breakdown is drawn, not formatted on every change.
            if (fed is not null) fed.formatValueFunc ??= () => Format.Number(ModValue(), 2, 10, true);
        }

        OnChange += _ =>
        {
            if (l is not null && !l.unlocked) return;
            Update();
        };
        if (l is null || l.unlocked) Update();
        else l.OnUnlocked += Update;
    }

    public void Connect(Value other, Multiplier.Type type, Lock? l = null) => Connect(other, x => x, type, l);

    /// <summary>
    /// Writes the base, the multiplier names and every multiplier's keys. A value whose base and
    /// multipliers are as it last saved them, with no other write to the save since that could have
    /// changed its keys, writes nothing: every frame saves values whose contributions did not change.
    /// </summary>
    public void Save() => Save(listAsNamed: null);

    /// <param name="listAsNamed">What <see cref="StillNamed"/> answers now, when the caller knows it.</param>
    void Save(bool? listAsNamed)
    {
        if (!save) return;
        if (savedClean && savedEpoch == Store.epoch && !Store.sharedKeys && (listAsNamed ?? StillNamed()))
        {
            // Only the base can have changed (play time does, every frame).
            if (Bits.Identical(v, savedBase)) return;
            baseSlot.Set(v);
            if (Store.savingEnabled) savedBase = v;
            return;
        }
        baseSlot.Set(v);
        namesSlot.Set(MultiplierNames());
        foreach (Multiplier m in multipliers) m.Save();
        (savedClean, savedEpoch, savedBase) = (Store.savingEnabled, Store.epoch, v);
    }

    /// <summary>Whether the save holds the multipliers as they are (changed only through this value's methods and their own).</summary>
    bool savedClean;
    int savedEpoch;
    LargeNumber savedBase;

    /// <summary>A multiplier changed: the next save writes everything.</summary>
    internal void MarkChanged() => savedClean = false;

    readonly SaveSlot baseSlot, namesSlot;
    string multiplierNames = "";

    /// <summary>The multipliers and their names as <see cref="multiplierNames"/> lists them.</summary>
    Multiplier[] named = [];
    string[] namedAs = [];

    /// <summary>The multipliers' names joined with "|", rebuilt only when the list changed.</summary>
    string MultiplierNames()
    {
        if (!StillNamed())
        {
            named = multipliers.ToArray();
            namedAs = Array.ConvertAll(named, m => m.name);
            multiplierNames = string.Join("|", namedAs);
        }
        return multiplierNames;
    }

    /// <summary>Whether the list still holds the same multipliers under the same names (the list is public and may be edited directly).</summary>
    bool StillNamed()
    {
        ReadOnlySpan<Multiplier> now = CollectionsMarshal.AsSpan(multipliers), then = named;
        ReadOnlySpan<string> names = namedAs;
        if (now.Length != then.Length || names.Length != then.Length) return false;
        for (int i = 0; i < now.Length; i++)
            if (!ReferenceEquals(now[i], then[i]) || !ReferenceEquals(now[i].name, names[i])) return false;
        return true;
    }

    public string GetFormattedValue() => formatFunc is not null ? formatFunc(ModValue()) : Format.Number(ModValue(), 2, 10, true);

    /// <summary>"(base + adds) x multiplies", leaving out neutral contributions.</summary>
    public string Multis(string baseString, Func<Multiplier, string> func)
    {
        var text = new System.Text.StringBuilder("(").Append(baseString);
        foreach (Multiplier m in multipliers)
            if (m.type == Multiplier.Type.Add && m.value != 0) text.Append(" + ").Append(func(m));
        text.Append(')');
        foreach (Multiplier m in multipliers)
            if (m.type == Multiplier.Type.Multiply && m.value != 1) text.Append(" x ").Append(func(m));
        return text.ToString();
    }

    public string MultiText() => Multis(Format.Number(v, 2, 10, true), m => m.FormatFunc(m.value));

    public string MultiNames() => Multis("Base", m => m.GetFormatName());

    void RaiseChange() => OnChange?.Invoke(this);

    /// <summary>
    /// Calls <paramref name="onChange"/> now and after every change until the returned subscription
    /// is disposed: for views that show the value and are built and dropped many times.
    /// </summary>
    public Subscription Bind(Action<Value> onChange) =>
        Subscription.Follow(onChange, h => OnChange += h, h => OnChange -= h, () => onChange(this));

    public static Value? GetByName(string name) => values.Find(x => x.name == name);

    public static Value? Get(string name) => GetByName(name);

    public static Value Get(Value value) => value;

    public static LargeNumber ModValue(string name) => Get(name)!.ModValue();

    public static LargeNumber ModVale(Value value) => value.ModValue();

    public static List<Value> GetByMarker(string marker) => values.FindAll(x => x.marker == marker);

    public static void ResetAllValues(string marker)
    {
        foreach (Value value in GetByMarker(marker)) value.Set(value.initalValue);
    }

    public static void ResetAllMultipliers(string marker)
    {
        foreach (Value value in values) value.ResetMultipliers(marker);
    }
}
