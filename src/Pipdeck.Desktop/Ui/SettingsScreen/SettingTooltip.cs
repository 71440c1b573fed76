using System.Globalization;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>The tooltip of a setting wherever it can be changed (its row, a toggle button): what it does, how it stands now and how to change it.</summary>
public static class SettingTooltip
{
    public static Tooltip For(string name, string description, string now, string change)
    {
        var lines = new List<string>();
        if (description != "") lines.Add(description);
        lines.Add("Now: " + now);
        lines.Add(change);
        return new Tooltip(name, lines);
    }

    /// <summary>A yes/no setting by its id, as its toggle button shows it.</summary>
    public static Tooltip? ForToggle(Setting? setting)
    {
        if (setting is null) return null;
        string descKey = "settings." + setting.id + ".desc";
        return For(Txt.Get("settings." + setting.id + ".name"), Txt.Exists(descKey) ? Txt.Get(descKey) : "", OnOff(setting.GetBoolean()), ClickToSwitch);
    }

    public const string ClickToSwitch = "Click to switch it on or off";

    public static string OnOff(bool on) => on ? "on" : "off";

    /// <summary>A slider's place as a share of its whole range's top (the volumes' full and the interface's normal size are 100 %).</summary>
    public static string Percent(float value) => Math.Round(value * 100).ToString(CultureInfo.InvariantCulture) + " %";
}
