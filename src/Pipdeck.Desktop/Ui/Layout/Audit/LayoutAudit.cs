using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Layout.Audit;

/// <summary>
/// Finds the shown widgets that do not fit: one line per widget whose content is wider or taller
/// than its bounds, whose bounds reach out of its container, or whose bounds leave the window, and
/// one per text that a widget drawn over others (a badge) covers in its own layer (the root's
/// children are the layers: the screens, then the windows and popups drawn over them, which hide
/// what lies under them). What a scrolling viewer holds may run past the viewer's bottom (and so
/// past the window's), not past its sides.
/// </summary>
public static class LayoutAudit
{
    public static List<string> Check(AuditNode root, Point window)
    {
        var findings = new List<string>();
        Visit(root, null, new Rectangle(Point.Zero, window), insideScroller: false, findings);
        foreach (AuditNode layer in root.Children)
            CoveredTexts(layer, findings);
        return findings;
    }

    static void CoveredTexts(AuditNode layer, List<string> findings)
    {
        var texts = new List<AuditNode>();
        var overs = new List<AuditNode>();
        Collect(layer, texts, overs);
        foreach (AuditNode over in overs)
            foreach (AuditNode text in texts)
                if (over.Bounds.Intersects(text.Bounds) && !Within(text, over))
                    findings.Add("covers a text: " + over.Name + " " + Describe(over.Bounds) + " over " + text.Name + " " + Describe(text.Bounds));
    }

    static void Collect(AuditNode node, List<AuditNode> texts, List<AuditNode> overs)
    {
        if (node.Text && node.Bounds.Width > 0 && node.Bounds.Height > 0) texts.Add(node);
        if (node.Over && node.Bounds.Width > 0 && node.Bounds.Height > 0) overs.Add(node);
        foreach (AuditNode child in node.Children) Collect(child, texts, overs);
    }

    /// <summary>Whether the node is the other one or lies inside it (a badge's own count).</summary>
    static bool Within(AuditNode node, AuditNode other) =>
        ReferenceEquals(node, other) || other.Children.Any(child => Within(node, child));

    static void Visit(AuditNode node, AuditNode? parent, Rectangle window, bool insideScroller, List<string> findings)
    {
        Rectangle b = node.Bounds;
        if (b.Width > 0 && b.Height > 0)
        {
            if (node.Content.X > b.Width || node.Content.Y > b.Height)
                findings.Add("cut: " + node.Name + " " + Describe(b) + ", content " + node.Content.X + "x" + node.Content.Y);
            if (parent is not null && !Fits(b, parent.Bounds, vertical: !parent.Scrolls))
                findings.Add("outside its container (" + parent.Name + " " + Describe(parent.Bounds) + "): " + node.Name + " " + Describe(b));
            else if (!insideScroller && !window.Contains(b))
                findings.Add("outside the window: " + node.Name + " " + Describe(b));
        }
        foreach (AuditNode child in node.Children) Visit(child, node, window, insideScroller || node.Scrolls, findings);
    }

    /// <summary>Inside the container's sides, and inside its top and bottom unless it scrolls.</summary>
    static bool Fits(Rectangle inner, Rectangle outer, bool vertical) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right
        && (!vertical || inner.Top >= outer.Top && inner.Bottom <= outer.Bottom);

    static string Describe(Rectangle r) => "at " + r.X + "," + r.Y + " size " + r.Width + "x" + r.Height;
}
