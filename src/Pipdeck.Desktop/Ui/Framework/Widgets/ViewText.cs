using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>Label writes that skip unchanged texts (a rewritten label is measured and laid out again), and a visibility check.</summary>
public static class ViewText
{
    public static void Show(this Label label, string text)
    {
        if (label.Text != text) label.Text = text;
    }

    /// <summary>True when the widget and all its parents are visible, so per-frame work on it can be seen.</summary>
    public static bool IsShown(this Widget widget) => Framework.WidgetTree.Shown(widget);
}
