namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>One tab of a tab bar: its page and its button, as switches the bar flips.</summary>
public sealed class Tab(Action<bool> setPageActive, Action<Action> bindButton)
{
    int index;

    /// <summary>Shows or hides the page.</summary>
    public readonly Action<bool> tab = setPageActive;

    /// <summary>Subscribes a handler to the tab's button.</summary>
    public readonly Action<Action> button = bindButton;

    public void SetIndex(int i) => index = i;

    public int GetIndex() => index;
}
