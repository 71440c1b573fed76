using System.Drawing;
using Pipdeck.Platform;

namespace Pipdeck.Core.Replay;

/// <summary>
/// Numbers the questions the game itself asks: popups with an answer callback opened while the game
/// runs (the rate prompt, the ad's confirmation). The screens get an answer that goes through
/// <see cref="Actions.Answer"/>, so the player's answer is recorded and plays back into the question
/// of the same number. Questions the screens ask themselves are passed on untouched: their answers
/// call the actions. Everything else is passed on to the screens as it is.
/// </summary>
public sealed class GameQuestions(IPresentation screens) : IPresentation
{
    readonly Dictionary<int, Action<bool>> open = new();
    /// <summary>How many questions were asked so far: the next one takes this number.</summary>
    public int Asked { get; internal set; }

    /// <summary>The questions asked and not answered yet, by number.</summary>
    public IReadOnlyDictionary<int, Action<bool>> Open => open;

    public object? Popup(string? template, string text, Action<bool>? callback, bool choice, bool changeButtonText)
    {
        if (callback is null || !Actions.InGame) return screens.Popup(template, text, callback, choice, changeButtonText);
        int number = Asked++;
        open[number] = callback;
        return screens.Popup(template, text, yes => Actions.Answer(number, yes), choice, changeButtonText);
    }

    /// <summary>Takes the question of that number out of the open ones; null when it was answered before or never asked.</summary>
    internal Action<bool>? Take(int number) => open.Remove(number, out Action<bool>? callback) ? callback : null;

    public object? OpenModal(string name) => screens.OpenModal(name);
    public object? CloseModal(string name) => screens.CloseModal(name);
    public void SetTabActive(object modal, string path, int index) => screens.SetTabActive(modal, path, index);
    public bool HasBadge(string id) => screens.HasBadge(id);
    public void ShowBadge(string id, string? text) => screens.ShowBadge(id, text);
    public void HideBadge(string id) => screens.HideBadge(id);
    public void PlaySound(string id) => screens.PlaySound(id);
    public void Shake(float duration, float magnitude) => screens.Shake(duration, magnitude);
    public void Flash(Color color, float intensity, float duration) => screens.Flash(color, intensity, duration);
}
