/*
 * Sets Visible on the listed widgets from the window's orientation, only when the size watch
 * reports a change.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>Shows some widgets only in landscape and others only in portrait.</summary>
public sealed class DisableInPortrait
{
    public readonly List<Widget> objectsToDisablePortrait = new();
    public readonly List<Widget> objectsToDisableLandscape = new();
    readonly SizeWatch size = new();

    public void Update(Point window)
    {
        // A widget listed after this keeps its visibility until the next reported change.
        if (!size.Changed(window)) return;
        bool portrait = ScreenOrientation.IsPortrait(window.X, window.Y);
        foreach (Widget w in objectsToDisableLandscape) w.Visible = portrait;
        // Runs last, so a widget in both lists is shown only in landscape.
        foreach (Widget w in objectsToDisablePortrait) w.Visible = !portrait;
    }
}
