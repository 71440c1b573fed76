using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>A widget that draws a picture of its own.</summary>
public interface IDrawnView
{
    void Draw(RenderContext context);
}

/// <summary>
/// Draws a widget's own picture so that a failure in it hides that widget and is reported,
/// while the rest of the frame is drawn: the exception never leaves the frame's drawing half done.
/// </summary>
public static class GuardedDraw
{
    public static void Run<TView>(TView view, RenderContext context) where TView : Widget, IDrawnView
    {
        try
        {
            view.Draw(context);
        }
        catch (Exception e)
        {
            view.Visible = false;
            FrameGuard.Report("A view failed to draw and is hidden (" + (view.Id ?? view.GetType().Name) + ")", e);
        }
    }
}
