using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Tooltips;

/// <summary>
/// The tooltip's box over every other layer: a title, its lines, the value breakdown a click on a
/// value opens (the same <see cref="PopupValue"/>, following the value while shown) and the key.
/// </summary>
public sealed class TooltipView
{
    /// <summary>The widest a tooltip grows before its texts wrap, in interface units: as wide as the breakdown's popup, so its rows fit as they do there.</summary>
    public const int Width = PopupValue.Width;

    /// <summary>The room between two parts shown, in interface units.</summary>
    const int Gap = 4;

    public readonly VerticalStackPanel root = new()
    {
        Visible = false,
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Top,
        Background = new SolidBrush(Palette.Panel.color),
        Border = new SolidBrush(Palette.Accent.color),
        BorderThickness = new Thickness(1),
        Padding = new Thickness(10, 8),
        // The gaps are the parts' top margins: a stack keeps its spacing beside a hidden part.
        Spacing = 0,
    };
    readonly Label title, lines, key;
    readonly PopupValue breakdown;
    Value? followed;

    public TooltipView(UiKit kit)
    {
        title = kit.Label("", kit.Fonts.Body, Palette.Accent, wrap: true);
        lines = kit.Label("", kit.Fonts.Small, wrap: true);
        breakdown = new PopupValue(kit);
        key = kit.Label("", kit.Fonts.Small, Palette.TextMuted, wrap: true);
        root.Widgets.Add(title);
        foreach (Widget part in new Widget[] { lines, breakdown.rows, breakdown.totalValueEntry, key })
        {
            part.Margin = new Thickness(part.Margin.Left, Gap, part.Margin.Right, part.Margin.Bottom);
            root.Widgets.Add(part);
        }
        breakdown.rows.Visible = breakdown.totalValueEntry.Visible = false;
    }

    public bool Shown => root.Visible;

    /// <summary>The widget is the tooltip or lies inside it.</summary>
    public bool Holds(Widget widget)
    {
        for (Widget? w = widget; w is not null; w = w.Parent)
            if (w == root) return true;
        return false;
    }

    /// <summary>Shows <paramref name="tip"/> beside the pointer, inside the window; returns its place. All in interface units.</summary>
    public Rectangle Show(Tooltip tip, Point pointer, Point window, int margin)
    {
        Fill(tip);
        int width = Math.Max(1, Math.Min(Width, window.X - 2 * margin)), height = Math.Max(1, window.Y - 2 * margin);
        // Never laid out larger than the window.
        root.MaxWidth = width;
        root.MaxHeight = height;
        Point size = root.Measure(new Point(width, height));
        size = new Point(Math.Min(size.X, width), Math.Min(size.Y, height));
        Point at = TooltipPlacement.Place(pointer, size, window, margin);
        if (root.Left != at.X) root.Left = at.X;
        if (root.Top != at.Y) root.Top = at.Y;
        if (!root.Visible) root.Visible = true;
        return new Rectangle(at, size);
    }

    /// <summary>What the shown tooltip reads, line by line, from its labels (a breakdown row as its name and amount).</summary>
    public IEnumerable<string> ShownText()
    {
        if (!root.Visible) yield break;
        foreach (Label label in new[] { title, lines })
            if (label.Visible) foreach (string line in label.Text.Split('\n')) yield return line;
        if (followed is not null)
        {
            foreach (Widget row in breakdown.rows.Widgets)
                if (row.Visible && row is Grid grid) yield return ((Label)grid.Widgets[0]).Text + ((Label)grid.Widgets[1]).Text.TrimStart();
            yield return ((Label)((Grid)breakdown.totalValueEntry).Widgets[0]).Text + ((Label)((Grid)breakdown.totalValueEntry).Widgets[1]).Text;
        }
        if (key.Visible) yield return key.Text;
    }

    public void Hide()
    {
        if (!root.Visible) return;
        root.Visible = false;
        Follow(null);
    }

    void Fill(Tooltip tip)
    {
        Set(title, tip.Title);
        Set(lines, string.Join("\n", tip.Lines));
        Set(key, tip.Key is null ? "" : Tooltip.KeyLine(tip.Key));
        Follow(tip.Breakdown);
    }

    /// <summary>The breakdown follows one value at a time, and none while hidden.</summary>
    void Follow(Value? value)
    {
        if (value == followed) return;
        followed = value;
        bool shown = value is not null;
        if (shown) breakdown.Set(value!);
        else breakdown.Unbind();
        breakdown.rows.Visible = breakdown.totalValueEntry.Visible = shown;
    }

    static void Set(Label label, string text)
    {
        label.Show(text);
        bool shown = text.Length > 0;
        if (label.Visible != shown) label.Visible = shown;
    }
}
