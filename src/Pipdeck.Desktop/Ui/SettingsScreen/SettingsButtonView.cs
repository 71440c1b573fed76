/*
 * Builds a button around a SettingsButton, which reports the setting's state back as the button's
 * opacity and flips it on click.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>A small button that flips a yes/no setting; its opacity is the setting's state.</summary>
public static class SettingsButtonView
{
    public static Button Create(UiKit kit, string settingId, string textKey)
    {
        Button button = kit.Button(Txt.Get(textKey), id: "SettingsButton_" + settingId);
        button.Padding = new Myra.Graphics2D.Thickness(10, 6);
        if (button.Content is Label label) label.Font = kit.Fonts.Small.Get();
        var toggle = new SettingsButton(settingId, alpha => button.Opacity = alpha);
        // Must precede any click, which uses the setting looked up here without a null check; an
        // unknown id throws ArgumentException.
        toggle.Start();
        button.Click += (_, _) => toggle.Click();
        kit.Tooltips.Add(button, () => SettingTooltip.ForToggle(toggle.setting));
        return button;
    }
}
