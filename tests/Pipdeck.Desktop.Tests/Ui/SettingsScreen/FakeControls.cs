using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Tests.Ui.SettingsScreen;

/// <summary>A settings row without widgets: records what it shows; the test plays the player's edits.</summary>
sealed class FakeSettingControls : ISettingControls
{
    public string Name = "", Desc = "";
    public Setting.Type? Shown;
    public bool Toggle;
    public (float Minimum, float Maximum, float Value) Slider;
    public IReadOnlyList<string> Options = [];
    public int Index = -2;

    public event Action<bool>? ToggleChanged;
    public event Action<float>? SliderChanged;
    public event Action<int>? DropdownChanged;

    public void SetTexts(string name, string desc) => (Name, Desc) = (name, desc);
    public void Show(Setting.Type type) => Shown = type;

    // A real check box, slider or dropdown reports a change made from code as well.
    public void SetToggle(bool on)
    {
        Toggle = on;
        ToggleChanged?.Invoke(on);
    }

    public void SetSlider(float minimum, float maximum, float value)
    {
        Slider = (minimum, maximum, value);
        SliderChanged?.Invoke(value);
    }

    public void SetDropdown(IReadOnlyList<string> options, int index)
    {
        (Options, Index) = (options, index);
        DropdownChanged?.Invoke(index);
    }

    public void PlayerToggles(bool on) => ToggleChanged?.Invoke(on);
    public void PlayerSlides(float value) => SliderChanged?.Invoke(value);
    public void PlayerChooses(int index) => DropdownChanged?.Invoke(index);
}

/// <summary>The save window's field and buttons without widgets.</summary>
sealed class FakeSaveControls : ISaveControls
{
    public string Text { get; set; } = "";
    public string Hint { get; set; } = "";
    public bool Readonly { get; set; }
    public bool CopyShown, ImportShown;

    public void ShowCopyButton(bool show) => CopyShown = show;
    public void ShowImportButton(bool show) => ImportShown = show;
}

/// <summary>The backups window's list without widgets: the rows as texts, and the restore action of each backup.</summary>
sealed class FakeBackupList : IBackupList
{
    public readonly List<(string Title, string Holds, Action? Restore)> Rows = new();

    public void Clear() => Rows.Clear();
    public void AddBackup(string title, string holds, Action restore) => Rows.Add((title, holds, restore));
    public void AddNote(string text) => Rows.Add((text, "", null));
}
