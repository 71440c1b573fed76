/*
 * Moves one widget between two containers as the window's orientation flips; a call with the same
 * window size as the last one returns before looking at the parents.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>Moves a widget between two parents: one for landscape, one for portrait.</summary>
public sealed class SwapParentsLandscape(Widget child, Container landscapeParent, Container portraitParent)
{
    public readonly Widget child = child;
    public readonly Container landscapeParent = landscapeParent;
    public readonly Container portraitParent = portraitParent;
    readonly SizeWatch size = new();

    public void Update(Point window)
    {
        if (!size.Changed(window)) return;
        Container target = ScreenOrientation.IsLandscape(window.X, window.Y) ? landscapeParent : portraitParent;
        // A resize within the same orientation stops here, so the child isn't re-added at the end.
        if (child.Parent == target) return;
        (child.Parent as Container)?.Widgets.Remove(child);
        target.Widgets.Add(child);
    }
}
