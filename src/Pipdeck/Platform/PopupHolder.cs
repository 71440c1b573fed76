namespace Pipdeck.Platform;

/// <summary>
/// Message popups. Every form returns the popup the screens created, or null when no screens are
/// registered (then nothing is shown and no callback runs).
/// </summary>
public static class PopupHolder
{
    /// <summary>A message with only the confirm button; the answer is ignored.</summary>
    public static object? Popup(string text) => Popup(null, text, null, false, true);

    /// <summary>A message whose confirm button runs <paramref name="callback"/>.</summary>
    public static object? Popup(string text, Action callback) => Popup(null, text, _ => callback(), false, true);

    /// <summary>With <paramref name="choice"/> a yes/no question; the callback gets the answer.</summary>
    public static object? Popup(string text, Action<bool> callback, bool choice) => Popup(null, text, callback, choice, true);

    /// <summary>A special popup with no message of its own.</summary>
    public static object? Popup(PopupTemplate template) => Popup(template, "", null, false, true);

    public static object? Popup(PopupTemplate? template, string text, Action<bool>? callback, bool choice, bool changeButtonText) =>
        GamePlatform.Presentation?.Popup(template?.Name, text, callback, choice, changeButtonText);
}
