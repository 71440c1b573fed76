/*
 * Builds a clickable row whose name and amount labels follow one model value. The constructor lays
 * out the widgets and hooks up the click, tooltip and notation handlers while no value is set yet;
 * Set then supplies the value and binds the amount label to it. Those handlers read the shared
 * stat field when they run, so they act on whichever value was set last.
 */
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>One value's name and formatted amount; a click opens the breakdown of its contributions.</summary>
public sealed class ValueDisplay
{
    public Value? stat;
    Subscription? binding;
    public readonly Button button;
    public readonly Label nameText, valueText;

    public ValueDisplay(UiKit kit)
    {
        var row = new Grid { ColumnSpacing = 12 };
        row.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        row.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        nameText = kit.Label("", kit.Fonts.Small);
        nameText.Id = "Name";
        valueText = kit.Label("", kit.Fonts.Small, Palette.Accent);
        valueText.Id = "Value";
        Grid.SetColumn(valueText, 1);
        row.Widgets.Add(nameText);
        row.Widgets.Add(valueText);
        button = new Button
        {
            Content = row,
            HorizontalAlignment = HorizontalAlignment.Stretch,
            Background = new SolidBrush(Palette.Panel.color),
            OverBackground = new SolidBrush(Palette.PanelShade.color),
            Padding = new Myra.Graphics2D.Thickness(10, 3),
        };
        button.Click += (_, _) => OpenBreakdown();
        // Resting on the value shows the same breakdown without a click.
        kit.Tooltips.Add(button, () => stat is null ? null : new Tooltip(ValueBreakdown.Title(stat), [], stat));
        // Added once rather than on each Set: it reads stat when the notation changes, so it
        // reformats the current value and does nothing before the first Set.
        NumberNotation.OnChanged += () => { if (stat is not null) valueText.Show(stat.GetFormattedValue()); };
    }

    public void Set(string name)
    {
        // An unknown name is only logged; the row keeps its previous value and binding.
        if (Value.GetByName(name) is Value value) Set(value);
        else Log.Error("No value \"" + name + "\" to display");
    }

    public void Set(Value value)
    {
        stat = value;
        nameText.Show(Txt.Get("values." + value.name));
        // A display set again follows only its new value.
        binding?.Dispose();
        binding = value.Bind(v => valueText.Show(v.GetFormattedValue()));
    }

    void OpenBreakdown()
    {
        if (stat is null) return;
        // If the popup that opens is not a ValuePopupForm, the cast gives null and no value is
        // handed to it.
        var form = PopupHolder.Popup(PopupTemplate.ValueBreakdown) as Framework.Views.ValuePopupForm;
        form?.popupValue.Set(stat);
    }
}
