using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// A settings row in the window: name ("Text") and description ("Desc") on the left, and on the
/// right a check box ("Toggle"), a slider ("Slider") or a dropdown ("Dropdown").
/// </summary>
public sealed class SettingRowView : ISettingControls
{
    const int ControlWidth = 170;

    public readonly BesidePanel root;
    public readonly Label text, desc;
    public readonly CheckButton toggle = new() { Id = "Toggle", HorizontalAlignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Center };
    public readonly HorizontalSlider slider = new() { Id = "Slider", Width = ControlWidth, VerticalAlignment = VerticalAlignment.Center };
    public readonly ComboView dropdown = new() { Id = "Dropdown", Width = ControlWidth, VerticalAlignment = VerticalAlignment.Center };
    readonly UiKit kit;

    public SettingRowView(UiKit kit)
    {
        this.kit = kit;
        text = kit.Label("", kit.Fonts.Body);
        text.Id = "Text";
        desc = kit.Label("", kit.Fonts.Small, Palette.TextMuted, wrap: true);
        desc.Id = "Desc";
        var texts = new VerticalStackPanel { Spacing = 2 };
        texts.Widgets.Add(text);
        texts.Widgets.Add(desc);
        var control = new Panel();
        foreach (Widget w in new Widget[] { toggle, slider, dropdown }) control.Widgets.Add(w);
        root = new BesidePanel(texts, control, ControlWidth)
        {
            spacing = 12,
            Padding = new Myra.Graphics2D.Thickness(10, 6),
            Background = new SolidBrush(Palette.PanelShade.color),
        };
        toggle.IsCheckedChanged += (_, _) => ToggleChanged?.Invoke(toggle.IsChecked);
        slider.ValueChangedByUser += (_, e) => SliderChanged?.Invoke(e.NewValue);
        slider.TouchDown += (_, _) => dragging = true;
        dropdown.SelectedIndexChanged += (_, _) => DropdownChanged?.Invoke(dropdown.SelectedIndex ?? -1);
        kit.Tooltips.Add(root, Tooltip);
    }

    /// <summary>The row's tooltip, from what the row shows: the name, the description, the control's state and how to change it.</summary>
    Tooltip? Tooltip()
    {
        if (text.Text is not string name || name == "") return null;
        string description = desc.Visible ? desc.Text : "";
        if (toggle.Visible) return SettingTooltip.For(name, description, SettingTooltip.OnOff(toggle.IsChecked), SettingTooltip.ClickToSwitch);
        if (slider.Visible) return SettingTooltip.For(name, description, SettingTooltip.Percent(slider.Value), "Drag the slider to change it");
        string chosen = dropdown.SelectedItem is Label { Text: string option } ? option : "none";
        return SettingTooltip.For(name, description, chosen, "Click to choose another");
    }

    /// <summary>
    /// Once per frame with the mouse in window pixels: a press on the slider drags its knob (the
    /// list's scrolling takes Myra's own drag), and the value is stored when the button is let go,
    /// so the interface size does not rescale the slider under the pointer while it is dragged.
    /// </summary>
    public void DragSlider(Point mouse, bool pressed)
    {
        if (!dragging) return;
        Rectangle bounds = slider.ActualBounds;
        int left = slider.ToGlobal(new Point(bounds.X, bounds.Y)).X;
        int right = slider.ToGlobal(new Point(bounds.X + bounds.Width, bounds.Y)).X;
        if (right > left)
        {
            float fraction = Math.Clamp((mouse.X - left) / (float)(right - left), 0, 1);
            slider.Value = slider.Minimum + fraction * (slider.Maximum - slider.Minimum);
        }
        if (pressed) return;
        dragging = false;
        SliderChanged?.Invoke(slider.Value);
    }

    bool dragging;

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

    /// <summary>
    /// Moves the slider only when the value differs from it by more than the stored rounding: the
    /// player's own drag comes back here as the stored value, and setting it would end the drag.
    /// </summary>
    public void SetSlider(float minimum, float maximum, float value)
    {
        if (slider.Minimum != minimum) slider.Minimum = minimum;
        if (slider.Maximum != maximum) slider.Maximum = maximum;
        float clamped = Math.Clamp(value, minimum, maximum);
        if (Math.Abs(slider.Value - clamped) > SliderTolerance) slider.Value = clamped;
    }

    const float SliderTolerance = 0.006f;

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
