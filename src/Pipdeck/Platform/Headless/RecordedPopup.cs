namespace Pipdeck.Platform.Headless;

/// <summary>One popup the model asked for; <see cref="Answer"/> plays the player's tap.</summary>
public sealed class RecordedPopup(string? template, string text, Action<bool>? callback, bool choice, bool changeButtonText)
{
    public string? Template { get; } = template;
    public string Text { get; } = text;
    public bool Choice { get; } = choice;
    public bool ChangeButtonText { get; } = changeButtonText;
    public bool Answered { get; private set; }

    /// <summary>Closes the popup with yes or no and runs its callback; a popup answers once.</summary>
    public void Answer(bool yes)
    {
        if (Answered) throw new InvalidOperationException("The popup \"" + Text + "\" was already answered.");
        if (!yes && !Choice) throw new InvalidOperationException("The popup \"" + Text + "\" has no no button.");
        Answered = true;
        callback?.Invoke(yes);
    }
}
