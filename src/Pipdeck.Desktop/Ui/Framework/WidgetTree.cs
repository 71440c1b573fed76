using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>Walks a widget tree: a widget, then its children (a container's widgets, a button's or scroll viewer's content) depth first; optionally only the shown ones.</summary>
public static class WidgetTree
{
    public static IEnumerable<Widget> All(Widget root, bool shownOnly = false)
    {
        if (shownOnly && !root.Visible) yield break;
        yield return root;
        foreach (Widget child in Children(root))
            foreach (Widget widget in All(child, shownOnly))
                yield return widget;
    }

    /// <summary>The widget's own children, in drawing order.</summary>
    public static IEnumerable<Widget> Children(Widget widget) => widget.GetChildren(false, Any);

    static readonly Func<Widget, bool> Any = _ => true;

    /// <summary>True when the widget and all its parents are visible, so per-frame work on it can be seen.</summary>
    public static bool Shown(Widget widget)
    {
        for (Widget? w = widget; w is not null; w = w.Parent)
            if (!w.Visible) return false;
        return true;
    }

    /// <summary>
    /// The widget's bounds in interface units from the window's top left, as laid out: the place
    /// ignores the scales and rotations that animate it (set them aside before asking).
    /// </summary>
    public static Microsoft.Xna.Framework.Rectangle Place(Widget widget, float interfaceScale)
    {
        Microsoft.Xna.Framework.Rectangle local = widget.Bounds;
        Microsoft.Xna.Framework.Vector2 origin = widget.ToGlobal(Microsoft.Xna.Framework.Vector2.Zero) / interfaceScale;
        return new((int)MathF.Round(origin.X) + local.X, (int)MathF.Round(origin.Y) + local.Y, local.Width, local.Height);
    }
}
