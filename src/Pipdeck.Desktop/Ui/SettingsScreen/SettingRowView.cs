using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Persistence;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// A settings row in the window: name ("Text") and description ("Desc") on the left, and on the
/// right a check box ("Toggle"), a slider ("Slider") or a dropdown ("Dropdown").
/// </summary>
public sealed class SettingRowView : ISettingControls
{
    const int ControlWidth = 170;

    public readonly Grid root = new() { ColumnSpacing = 12, Padding = new Myra.Graphics2D.Thickness(10, 6), Background = new SolidBrush(Palette.PanelShade.color) };
    public readonly Label text, desc;
    public readonly CheckButton toggle = new() { Id = "Toggle", HorizontalAlignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Center };
    public readonly HorizontalSlider slider = new() { Id = "Slider", Width = ControlWidth, VerticalAlignment = VerticalAlignment.Center };
    public readonly ComboView dropdown = new() { Id = "Dropdown", Width = ControlWidth, VerticalAlignment = VerticalAlignment.Center };
    readonly UiKit kit;

    public SettingRowView(UiKit kit)
    {
        this.kit = kit;
        root.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        root.ColumnsProportions.Add(new Proportion(ProportionType.Pixels, ControlWidth));
        text = kit.Label("", kit.Fonts.Body);
        text.Id = "Text";
        desc = kit.Label("", kit.Fonts.Small, Palette.TextMuted, wrap: true);
        desc.Id = "Desc";
        var texts = new VerticalStackPanel { Spacing = 2 };
        texts.Widgets.Add(text);
        texts.Widgets.Add(desc);
        root.Widgets.Add(texts);
        foreach (Widget control in new Widget[] { toggle, slider, dropdown })
        {
            Grid.SetColumn(control, 1);
            root.Widgets.Add(control);
        }
        toggle.IsCheckedChanged += (_, _) => ToggleChanged?.Invoke(toggle.IsChecked);
        slider.ValueChangedByUser += (_, e) => SliderChanged?.Invoke(e.NewValue);
        dropdown.SelectedIndexChanged += (_, _) => DropdownChanged?.Invoke(dropdown.SelectedIndex ?? -1);
    }

    /// <summary>
    /// Fits the texts to a row of <paramref name="rowWidth"/>: a wrapped label in a grid column
    /// does not learn the column's width by itself, so its width is given.
    /// </summary>
    public void FitWidth(int rowWidth)
    {
        int width = Math.Max(80, rowWidth - ControlWidth - root.ColumnSpacing - root.Padding.Left - root.Padding.Right);
        if (desc.Width == width) return;
        text.Width = width;
        desc.Width = width;
    }

    public event Action<bool>? ToggleChanged;
    public event Action<float>? SliderChanged;
    public event Action<int>? DropdownChanged;

    public void SetTexts(string name, string description)
    {
        text.Text = name;
        desc.Text = description;
        desc.Visible = description != "";
    }

    public void Show(Setting.Type type)
    {
        toggle.Visible = type == Setting.Type.BOOLEAN;
        slider.Visible = type == Setting.Type.SLIDER;
        dropdown.Visible = type == Setting.Type.DROPDOWN;
    }

    public void SetToggle(bool on) => toggle.IsChecked = on;

    public void SetSlider(float minimum, float maximum, float value)
    {
        slider.Minimum = minimum;
        slider.Maximum = maximum;
        slider.Value = Math.Clamp(value, minimum, maximum);
    }

    public void SetDropdown(IReadOnlyList<string> options, int index)
    {
        if (dropdown.Widgets.Count != options.Count || !dropdown.Widgets.Select(w => ((Label)w).Text).SequenceEqual(options))
        {
            dropdown.Widgets.Clear();
            foreach (string option in options) dropdown.Widgets.Add(kit.Label(option, kit.Fonts.Small));
        }
        dropdown.SelectedIndex = index >= 0 ? index : null;
    }
}
