using System.Drawing;
using Pipdeck.Desktop.Ui.Framework.Audio;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// The window's answer to the model's presentation hooks. Until the screens exist (the window
/// attaches them once the graphics device is up) it behaves as if there were none: nothing is
/// shown and null is returned.
/// </summary>
public sealed class WindowPresentation : IPresentation
{
    PopupLayer? popups;
    ModalRegistry? modals;
    BadgeRegistry? badges;
    SoundBank? sounds;
    ScreenEffects? effects;

    public void Attach(PopupLayer popupLayer, ModalRegistry modalRegistry, BadgeRegistry badgeRegistry, SoundBank soundBank, ScreenEffects screenEffects)
    {
        popups = popupLayer;
        modals = modalRegistry;
        badges = badgeRegistry;
        sounds = soundBank;
        effects = screenEffects;
    }

    public object? Popup(string? template, string text, Action<bool>? callback, bool choice, bool changeButtonText) =>
        popups?.Popup(template, text, callback, choice, changeButtonText);

    public object? OpenModal(string name) => modals?.OpenModal(name);

    public object? CloseModal(string name) => modals?.CloseModal(name);

    /// <summary>The tab bar named by the window's name and the path inside it ("card/Content/Tabs") shows that page.</summary>
    public void SetTabActive(object modal, string path, int index)
    {
        if (modal is Modal window) Tabs.GetTabs(window.modalName + "/" + path)?.SetTabActive(index);
    }

    public bool HasBadge(string id) => badges?.Get(id) is not null;

    public void ShowBadge(string id, string? text)
    {
        Badge? badge = badges?.Get(id);
        if (badge is null) return;
        if (text is not null) badge.Show(text);
        badge.Show();
    }

    public void HideBadge(string id) => badges?.Get(id)?.Hide();

    public void PlaySound(string id) => sounds?.Play(id);

    public void Shake(float duration, float magnitude) => effects?.Shake(duration, magnitude);

    public void Flash(Color color, float intensity, float duration) => effects?.Flash(color, intensity, duration);
}
