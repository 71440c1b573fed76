using System.Drawing;

namespace Pipdeck.Platform;

/// <summary>
/// What the model asks of the screens: popups, modals, notification badges, sounds, screen shake
/// and flash. The window layer registers one; headless runs record the calls.
/// </summary>
public interface IPresentation
{
    /// <summary>
    /// Shows a popup copied from <paramref name="template"/> (null: the standard popup) with
    /// <paramref name="text"/>; the callback gets true for yes and false for no. With
    /// <paramref name="choice"/> a no button is shown. Returns the popup object.
    /// </summary>
    object? Popup(string? template, string text, Action<bool>? callback, bool choice, bool changeButtonText);

    /// <summary>Opens the first modal of that name and returns it, or null when none has it.</summary>
    object? OpenModal(string name);

    /// <summary>Closes the first modal of that name and returns it, or null when none has it.</summary>
    object? CloseModal(string name);

    /// <summary>
    /// Inside <paramref name="modal"/> (as <see cref="OpenModal"/> returned it) activates page
    /// <paramref name="index"/> of the tab bar found at <paramref name="path"/> ("Content/Tabs").
    /// Screens without such a tab bar ignore it.
    /// </summary>
    void SetTabActive(object modal, string path, int index) { }

    bool HasBadge(string id);

    /// <summary>Shows the badge; a non-null <paramref name="text"/> replaces its label first.</summary>
    void ShowBadge(string id, string? text);

    void HideBadge(string id);

    void PlaySound(string id);

    void Shake(float duration, float magnitude);

    void Flash(Color color, float intensity, float duration);
}
