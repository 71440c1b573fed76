using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// Every value that has a display name, in registry order, as a scrolled list of
/// <see cref="ValueDisplay"/> rows. The rows appear one a frame; once all are there, rows
/// scrolled out of view give way to placeholders, since the list is long and not virtualised.
/// </summary>
public sealed class ValueDisplayContainer
{
    public readonly VerticalStackPanel rows = new() { Spacing = 2 };
    public readonly ScrollViewer root;
    public readonly List<ValueDisplay> displays = new();
    readonly ScrollListViewport viewport;
    SlowActivateChildren? reveal;

    /// <summary>Every row has been shown (the rows appear one a frame while the list is in view).</summary>
    public bool Revealed => reveal is { done: true };
    bool tracking;

    public ValueDisplayContainer(WindowUi ui, Main main)
    {
        root = new FittedScrollViewer(rows);
        viewport = new ScrollListViewport(root, rows);
        main.AddOnInit(() =>
        {
            foreach (Value value in Value.values.Where(v => Txt.Exists("values." + v.name)))
            {
                var display = new ValueDisplay(ui.kit);
                display.Set(value);
                displays.Add(display);
                rows.Widgets.Add(display.button);
            }
            reveal = new SlowActivateChildren(rows);
        });
        ui.EachFrame(root, Update);
    }

    void Update(float seconds)
    {
        if (reveal is null || !root.IsShown()) return;
        if (!reveal.done)
        {
            reveal.Update(seconds);
            return;
        }
        if (!tracking)
        {
            tracking = true;
            foreach (Widget row in rows.Widgets.ToList()) viewport.Track(row);
        }
        viewport.Update();
    }
}
