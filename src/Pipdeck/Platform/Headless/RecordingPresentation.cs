using System.Drawing;

namespace Pipdeck.Platform.Headless;

/// <summary>Records what the model shows, so tests can read popups and answer them.</summary>
public sealed class RecordingPresentation : IPresentation
{
    /// <summary>Every popup in the order shown, answered or not.</summary>
    public List<RecordedPopup> Popups { get; } = new();

    public List<string> OpenedModals { get; } = new();
    public List<string> ClosedModals { get; } = new();

    /// <summary>Tabs activated inside opened modals: the modal's name, the tab bar's path, the page.</summary>
    public List<(string Modal, string Path, int Index)> ActivatedTabs { get; } = new();

    /// <summary>Badge id → its label while shown; a hidden badge is absent.</summary>
    public Dictionary<string, string> VisibleBadges { get; } = new();

    /// <summary>Badge ids the screens do not have; every other id exists.</summary>
    public HashSet<string> MissingBadges { get; } = new();

    public List<string> Sounds { get; } = new();
    public List<(float Duration, float Magnitude)> Shakes { get; } = new();
    public List<(Color Color, float Intensity, float Duration)> Flashes { get; } = new();

    /// <summary>The popups not answered yet, oldest first.</summary>
    public IEnumerable<RecordedPopup> Open => Popups.Where(p => !p.Answered);

    public object? Popup(string? template, string text, Action<bool>? callback, bool choice, bool changeButtonText)
    {
        var popup = new RecordedPopup(template, text, callback, choice, changeButtonText);
        Popups.Add(popup);
        return popup;
    }

    public object? OpenModal(string name)
    {
        OpenedModals.Add(name);
        return name;
    }

    public object? CloseModal(string name)
    {
        ClosedModals.Add(name);
        return name;
    }

    public void SetTabActive(object modal, string path, int index) => ActivatedTabs.Add((modal.ToString() ?? "", path, index));

    public bool HasBadge(string id) => !MissingBadges.Contains(id);

    public void ShowBadge(string id, string? text) =>
        VisibleBadges[id] = text ?? VisibleBadges.GetValueOrDefault(id, "");

    public void HideBadge(string id) => VisibleBadges.Remove(id);

    public void PlaySound(string id) => Sounds.Add(id);

    public void Shake(float duration, float magnitude) => Shakes.Add((duration, magnitude));

    public void Flash(Color color, float intensity, float duration) => Flashes.Add((color, intensity, duration));
}
