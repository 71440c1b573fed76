using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// The list of settings rows: when first active, one row per setting whose lock is open, in list
/// order; afterwards one more for every setting the list announces (a row unlocked in play).
/// </summary>
public sealed class SettingsContainer(Func<SettingDisplay> settingTemplate)
{
    /// <summary>Makes a new row in its place on the screen.</summary>
    public readonly Func<SettingDisplay> settingTemplate = settingTemplate;

    public readonly List<SettingDisplay> displays = new();
    Pipdeck.Model.Settings? shown;

    public void Start(Pipdeck.Model.Settings settings)
    {
        if (shown is not null) return;
        shown = settings;
        foreach (Setting setting in settings.settings)
            if (setting.loc.unlocked) Add(setting);
        settings.OnAdd += Add;
    }

    void Add(Setting setting)
    {
        // A lock that is closed and opened again announces its setting again; one row is enough.
        if (displays.Exists(d => d.setting == setting)) return;
        SettingDisplay display = settingTemplate();
        display.Set(setting);
        displays.Add(display);
    }
}
