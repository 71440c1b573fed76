using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Layout.Audit;

/// <summary>
/// One shown widget as the layout audit sees it: its name, its place in interface units (from the
/// window's top left), the size its content asks for, whether it scrolls its content vertically (a
/// list longer than its viewer is not cut), whether it shows a text, and whether it is drawn over
/// other widgets (a badge), where it must leave their texts uncovered.
/// </summary>
public sealed record AuditNode(string Name, Rectangle Bounds, Point Content, bool Scrolls = false, bool Text = false, bool Over = false)
{
    public List<AuditNode> Children { get; } = new();

    public AuditNode With(params AuditNode[] children)
    {
        Children.AddRange(children);
        return this;
    }
}
