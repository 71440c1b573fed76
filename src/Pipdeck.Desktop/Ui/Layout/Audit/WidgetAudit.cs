using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;

namespace Pipdeck.Desktop.Ui.Layout.Audit;

/// <summary>
/// The shown widget tree as audit nodes, in interface units from the window's top left. Places are
/// taken with every animated scale and rotation set aside (a pulsing badge is where it rests). A
/// widget without shown children (a label, an image, a custom drawing) is measured within its
/// bounds; a container's fit is judged by where its children were placed, because a scroll
/// viewer asks for its whole content and would make every container around it look too small.
/// </summary>
public static class WidgetAudit
{
    public static AuditNode Tree(Widget root, float interfaceScale)
    {
        var animated = WidgetTree.All(root, shownOnly: true).Where(w => w.Scale != Vector2.One || w.Rotation != 0)
            .Select(w => (Widget: w, w.Scale, w.Rotation)).ToList();
        foreach (var (widget, _, _) in animated)
        {
            widget.Scale = Vector2.One;
            widget.Rotation = 0;
        }
        try
        {
            return Node(root, interfaceScale, "");
        }
        finally
        {
            foreach (var (widget, scale, rotation) in animated)
            {
                widget.Scale = scale;
                widget.Rotation = rotation;
            }
        }
    }

    static AuditNode Node(Widget widget, float interfaceScale, string parentPath)
    {
        Rectangle bounds = WidgetTree.Place(widget, interfaceScale);
        Rectangle local = widget.Bounds;
        string path = parentPath == "" ? Name(widget) : parentPath + "/" + Name(widget);
        var children = WidgetTree.Children(widget).Where(c => c.Visible).ToList();
        Point content = children.Count == 0 && local.Width > 0 && local.Height > 0 ? Asked(widget, local.Size) : Point.Zero;
        var node = new AuditNode(path, bounds, content, widget is ScrollViewer,
            Text: widget is Label { Text: string text } && text != "", Over: widget is IDrawnOver);
        foreach (Widget child in children) node.Children.Add(Node(child, interfaceScale, path));
        return node;
    }

    /// <summary>The size a widget asks for within its bounds (its measure counts its margin, which its bounds leave out).</summary>
    static Point Asked(Widget widget, Point size)
    {
        if (widget is Label { Text: null or "" }) return Point.Zero;
        var margin = new Point(widget.Margin.Left + widget.Margin.Right, widget.Margin.Top + widget.Margin.Bottom);
        return widget.Measure(size + margin) - margin;
    }

    static string Name(Widget widget)
    {
        string name = widget.Id ?? widget.GetType().Name;
        if (widget is Label { Text: string text } && text != "")
            name += "(\"" + (text.Length > 40 ? text[..40] + "…" : text).Replace("\n", " / ") + "\")";
        return name;
    }
}
