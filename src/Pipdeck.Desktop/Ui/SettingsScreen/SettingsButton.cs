using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>A small button that flips a yes/no setting; it is fully opaque while the setting is on and half transparent while off.</summary>
public sealed class SettingsButton(string settingId, Action<float> canvasGroup)
{
    public const float OffAlpha = 0.5f;

    public readonly string settingId = settingId;
    public Setting? setting;

    /// <summary>Sets the button's opacity.</summary>
    public readonly Action<float> canvasGroup = canvasGroup;

    public void Start()
    {
        if (setting is not null) return;
        setting = Main.instance.settings.Get(settingId)
            ?? throw new ArgumentException("No setting \"" + settingId + "\" for a settings button.");
        setting.Bind(UpdateButton);
    }

    public void UpdateButton() => canvasGroup(setting!.GetBoolean() ? 1 : OffAlpha);

    public void Click() => Actions.SetSetting(setting!, (!setting!.GetBoolean()).ToString());
}
