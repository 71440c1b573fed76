using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Model;

/// <summary>A named, never-negative spendable amount, saved as "c_" + name, reporting its net change once per frame.</summary>
public class Currency
{
    public static readonly List<Currency> currencies = new();

    public string name;
    public int index;
    public LargeNumber value;
    public LargeNumber tmp;
    public LargeNumber valueOld;

    /// <summary>The net change since the last frame in which it fired.</summary>
    public event Action<LargeNumber>? OnChange;

    /// <param name="inital">The amount of a new game.</param>
    public Currency(string name, float inital = 0.0f)
    {
        this.name = name;
        SaveKey = "c_" + name;
        slot = Store.Slot(SaveKey);
        index = currencies.Count;
        LargeNumber initial = LargeNumber.Parse(inital.ToString(CultureInfo.InvariantCulture));
        value = SavedItem.Number(SaveKey, initial);
        if (!value.IsFinite || value < LargeNumber.Zero)
        {
            // An amount is never negative or endless in play; such a saved text is damaged.
            Log.Error(SaveKey + ": saved amount " + value + " is not a possible amount; using " + initial);
            value = initial;
            Save();
        }
        currencies.Add(this);
        Ticks.OnUpdate += Update;
    }

    /// <summary>Sets the amount, never below 0; infinite or NaN amounts are refused. Saves only a change.</summary>
    public void Set(LargeNumber x)
    {
        if (!x.IsFinite) return;
        LargeNumber previous = value;
        value = LargeNumber.Max(LargeNumber.Zero, x);
        if (value != previous) Save();
    }

    public void Add(LargeNumber x) => Set(value + x);

    public void Save() => slot.Set(value);

    string SaveKey { get; }

    readonly SaveSlot slot;

    /// <summary>
    /// Calls <paramref name="onChange"/> now (with no change) and after every reported change until
    /// the returned subscription is disposed: for views that show the amount and are built and dropped many times.
    /// </summary>
    public Subscription Bind(Action<LargeNumber> onChange) =>
        Subscription.Follow(onChange, h => OnChange += h, h => OnChange -= h, () => onChange(LargeNumber.Zero));

    /// <summary>The per-frame check: reports the net change since the last report, if any.</summary>
    public void Update()
    {
        if (valueOld == value) return;
        OnChange?.Invoke(value - valueOld);
        valueOld = value;
    }

    public void SetTemp(LargeNumber value) => tmp = value;

    public void SetTemp() => tmp = value;

    public LargeNumber DifToTemp() => value - tmp;

    public static Currency? Get(string name) => currencies.Find(c => c.name == name);

    public static Currency Get(int index) => currencies[index];

    public static Currency Get(Currency currency) => currency;

    public static void Add(string name, LargeNumber value) => Get(name)!.Add(value);

    public static void Set(string name, LargeNumber value) => Get(name)!.Set(value);
}
