using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Tooltips;

/// <summary>
/// Finds the shown widgets a player can click (buttons, check boxes, sliders, dropdowns) that would
/// show no tooltip when the pointer rests on them: neither they nor a widget around them has one
/// that says something now. Widgets the registry leaves out on purpose (the shades that take the
/// clicks beside a window) are skipped with what lies inside them.
/// </summary>
public static class TooltipAudit
{
    /// <summary>One line per such widget: its path of ids (or type names) and its text.</summary>
    public static List<string> Missing(Widget root, TooltipRegistry tooltips)
    {
        var missing = new List<string>();
        Visit(root, "", covered: false, tooltips, missing);
        return missing;
    }

    /// <summary>Whether the player can click or drag the widget.</summary>
    public static bool Clickable(Widget widget) => widget is ButtonBase2 or Slider or ComboView;

    static void Visit(Widget widget, string parentPath, bool covered, TooltipRegistry tooltips, List<string> missing)
    {
        if (!widget.Visible || tooltips.Silent(widget)) return;
        string path = parentPath == "" ? Name(widget) : parentPath + "/" + Name(widget);
        covered = covered || tooltips.For(widget) is not null;
        if (!covered && Clickable(widget))
        {
            // Its parts (a slider's knob, a dropdown's button) are the same control: named once.
            missing.Add(path + Text(widget));
            return;
        }
        foreach (Widget child in WidgetTree.Children(widget)) Visit(child, path, covered, tooltips, missing);
    }

    static string Name(Widget widget) => widget.Id ?? widget.GetType().Name;

    /// <summary>The first text inside the widget, which names a button for the reader.</summary>
    static string Text(Widget widget)
    {
        foreach (Widget w in WidgetTree.All(widget, shownOnly: true))
            if (w is Label { Text: string text } && text != "")
                return " (\"" + (text.Length > 40 ? text[..40] + "…" : text).Replace("\n", " / ") + "\")";
        return "";
    }
}
