namespace Pipdeck.Model;

/// <summary>The player's settings rows, announced to the settings screen as they become available.</summary>
public class Settings
{
    public List<Setting> settings = new();

    /// <summary>Raised when a row becomes available: at once for an open row, on unlocking for a locked one.</summary>
    public event Action<Setting>? OnAdd;

    public void Add(Setting setting)
    {
        settings.Add(setting);
        if (setting.loc.unlocked) OnAdd?.Invoke(setting);
        else setting.loc.OnUnlocked += () => OnAdd?.Invoke(setting);
    }

    /// <summary>The first row with that id, or null.</summary>
    public Setting? Get(string id)
    {
        foreach (Setting setting in settings)
            if (setting.id == id) return setting;
        return null;
    }
}
