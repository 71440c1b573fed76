using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Model;

/// <summary>One player option: its value as text, saved under "s_" + id, offered once its lock is open.</summary>
public class Setting
{
    public enum Type
    {
        BOOLEAN = 0,
        SLIDER = 1,
        DROPDOWN = 2,
    }

    public string id;

    /// <summary>Raised after every <see cref="Set"/>.</summary>
    public event Action? OnChange;

    public Type type;
    public string value;
    public List<string>? dropdownOptions;

    /// <summary>While locked, the row is not offered.</summary>
    public Lock loc;

    public Setting(string id, Type type, string defaultValue, List<string>? dropdownOptions = null,
        bool defaultLocked = false, string lockId = "")
    {
        this.dropdownOptions = dropdownOptions;
        this.type = type;
        this.id = id;
        value = Store.GetItem(SaveKey, defaultValue);
        if (!Fits(type, value))
        {
            // A damaged saved text would make every later read fail; the default keeps the game going.
            Log.Error("Setting " + id + ": saved text '" + value + "' is not a " + type + "; using " + defaultValue);
            value = defaultValue;
        }
        loc = Lock.Get(lockId == "" ? "s_" + id : lockId);
        if (!defaultLocked) loc.Unlock();
    }

    string SaveKey => "s_" + id;

    static bool Fits(Type type, string text) => type switch
    {
        Type.BOOLEAN => bool.TryParse(text.Trim(), out _),
        Type.SLIDER => LargeNumber.TryParse(text, out _),
        _ => true,
    };

    public void Set(string newValue)
    {
        value = newValue;
        Store.SetItem(SaveKey, value);
        OnChange?.Invoke();
    }

    /// <summary>Calls <paramref name="onChange"/> now and after every <see cref="Set"/> until the returned subscription is disposed.</summary>
    public Subscription Bind(Action onChange) => Subscription.Follow(onChange, h => OnChange += h, h => OnChange -= h, onChange);

    public string GetString() => value;

    public bool GetBoolean()
    {
        if (!ReferenceEquals(booleanOf, value)) (boolean, booleanOf) = (bool.Parse(value.Trim()), value);
        return boolean;
    }

    public int GetInt() => int.Parse(value, System.Globalization.CultureInfo.InvariantCulture);

    public float GetSlider()
    {
        if (!ReferenceEquals(sliderOf, value)) (slider, sliderOf) = ((float)LargeNumber.Parse(value).ToDouble(), value);
        return slider;
    }

    // The automations read their settings every frame: a text is parsed once, when it is first read
    // after a change (the field is public, so the text itself is the key, not the change event).
    bool boolean;
    string? booleanOf;
    float slider;
    string? sliderOf;
}
