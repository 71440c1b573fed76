using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// The widgets of one settings row: a name, a description and a toggle, a slider and a dropdown of
/// which only the one for the row's type is shown. The change events report the player's edits.
/// </summary>
public interface ISettingControls
{
    void SetTexts(string name, string desc);

    /// <summary>Shows the control for <paramref name="type"/> and hides the other two.</summary>
    void Show(Setting.Type type);

    void SetToggle(bool on);

    void SetSlider(float minimum, float maximum, float value);

    /// <summary>The options in order and the chosen one; -1 chooses none.</summary>
    void SetDropdown(IReadOnlyList<string> options, int index);

    event Action<bool>? ToggleChanged;
    event Action<float>? SliderChanged;
    event Action<int>? DropdownChanged;
}

/// <summary>
/// One settings row: shows a setting with the control that fits its type and stores every edit as
/// the text its type reads back. It follows the setting, so a change made elsewhere (a toggle
/// button) shows here too.
/// </summary>
public sealed class SettingDisplay
{
    /// <summary>Sliders move in hundredths, so the stored texts stay short.</summary>
    const double SliderStep = 0.01;

    public Setting? setting;
    Subscription? binding;

    /// <summary>The setting to show when the row starts without one; "" for none.</summary>
    public string settingsName = "";

    public readonly ISettingControls controls;

    /// <summary>True while the row writes into its controls: their change events then are not the player's.</summary>
    bool showing;

    public SettingDisplay(ISettingControls controls)
    {
        this.controls = controls;
        controls.ToggleChanged += on => Store(on ? "True" : "False");
        controls.SliderChanged += v => Store(new LargeNumber(Math.Round(v / SliderStep) * SliderStep).ToString());
        controls.DropdownChanged += ChooseOption;
    }

    /// <summary>The first activation: a row without a setting shows the one named by <see cref="settingsName"/>.</summary>
    public void Start()
    {
        if (setting is not null || settingsName == "") return;
        if (Main.instance?.settings?.Get(settingsName) is Setting named) Set(named);
    }

    public void Set(Setting shown)
    {
        setting = shown;
        string descKey = "settings." + shown.id + ".desc";
        controls.SetTexts(Txt.Get("settings." + shown.id + ".name"), Txt.Exists(descKey) ? Txt.Get(descKey) : "");
        controls.Show(shown.type);
        binding?.Dispose();
        binding = shown.Bind(ShowValue);
    }

    /// <summary>The slider's range: the interface size runs from half to one and a half, the volumes from 0 to 1.</summary>
    public static (float Minimum, float Maximum) SliderRange(string id) => id == "UIScaling" ? (0.5f, 1.5f) : (0f, 1f);

    /// <summary>The dropdown's start: the index of the current value among the options, -1 when it is none of them.</summary>
    public static int DropdownIndex(Setting s) => s.dropdownOptions?.IndexOf(s.value) ?? -1;

    void ShowValue()
    {
        Setting s = setting!;
        showing = true;
        try
        {
            switch (s.type)
            {
                case Setting.Type.BOOLEAN:
                    controls.SetToggle(s.GetBoolean());
                    break;
                case Setting.Type.SLIDER:
                    var (minimum, maximum) = SliderRange(s.id);
                    controls.SetSlider(minimum, maximum, s.GetSlider());
                    break;
                case Setting.Type.DROPDOWN:
                    controls.SetDropdown(s.dropdownOptions ?? new List<string>(), DropdownIndex(s));
                    break;
            }
        }
        finally
        {
            showing = false;
        }
    }

    void ChooseOption(int index)
    {
        List<string>? options = setting?.dropdownOptions;
        if (options is not null && index >= 0 && index < options.Count) Store(options[index]);
    }

    void Store(string text)
    {
        if (showing || setting is null || setting.value == text) return;
        Actions.SetSetting(setting, text);
    }
}
