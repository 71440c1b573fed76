using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>Every value that has a display name, in registry order, as a scrolled list of <see cref="ValueDisplay"/> rows.</summary>
public sealed class ValueDisplayContainer
{
    public readonly VerticalStackPanel rows = new() { Spacing = 2 };
    public readonly ScrollViewer root;

    public ValueDisplayContainer(UiKit kit, Main main)
    {
        root = new ScrollViewer { Content = rows, ShowHorizontalScrollBar = false };
        main.AddOnInit(() =>
        {
            foreach (Value value in Value.values.Where(v => Txt.Exists("values." + v.name)))
            {
                var display = new ValueDisplay(kit);
                display.Set(value);
                rows.Widgets.Add(display.button);
            }
        });
    }
}
