using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Myra.MML;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// A panel that keeps the changes inside it from laying the whole window out again. A widget whose
/// text or size changes tells its parent, and the parent its own, up to the window, which then
/// measures and arranges every widget shown: several milliseconds a time on a busy screen, where
/// counters change every second. When such a change reaches this panel it measures its content
/// again at once, with the room it was last given: if the content keeps its size, so does the
/// panel, and nothing outside it can move, so only the panel's content is arranged again (when it
/// is next drawn). A content that changed size, and any change of the panel itself (shown or hidden,
/// its size limits, margins, alignment or its place in a grid or stack), goes up as usual.
/// </summary>
public class LayoutBoundary : Panel
{
    /// <summary>Whether the layout outside has taken the panel as it is: it was measured or arranged since its last change went up.</summary>
    bool settled;
    /// <summary>The room the content was measured in since then; null when the panel was only arranged, at the size its parent gave it.</summary>
    Point? lastRoom;
    Point lastContent;
    OwnLayout lastOwn;
    /// <summary>
    /// While the panel is measured, arranged or drawn, a change inside goes up as usual: measuring
    /// the content then would rebuild the very lists of widgets the layout is walking.
    /// </summary>
    bool busy;
    /// <summary>How many changes went up, to tell whether one did while the panel was arranged.</summary>
    int goneUp;

    protected override Point InternalMeasure(Point availableSize)
    {
        lastContent = MeasureContent(availableSize);
        lastRoom = availableSize;
        Settle();
        return lastContent;
    }

    protected override void InternalArrange()
    {
        bool settledBefore = settled;
        int goneUpBefore = goneUp;
        bool outer = Enter();
        try
        {
            base.InternalArrange();
        }
        finally
        {
            busy = outer;
        }
        // Arranged at the size its parent gave, unmeasured since its last change went up, and
        // nothing went up meanwhile: the layout outside did not take the content's size.
        if (settledBefore || goneUp != goneUpBefore) return;
        lastRoom = null;
        Settle();
    }

    public override void InternalRender(RenderContext context)
    {
        bool outer = Enter();
        try
        {
            base.InternalRender(context);
        }
        finally
        {
            busy = outer;
        }
    }

    public override void InvalidateMeasure()
    {
        if (!busy && settled && Own() == lastOwn && (lastRoom is not Point room || MeasureContent(room) == lastContent))
        {
            InvalidateArrange();
            return;
        }
        GoUp();
    }

    public override void OnAttachedPropertyChanged(BaseAttachedPropertyInfo propertyInfo)
    {
        base.OnAttachedPropertyChanged(propertyInfo);
        GoUp();
    }

    void Settle()
    {
        settled = true;
        lastOwn = Own();
    }

    void GoUp()
    {
        settled = false;
        goneUp++;
        base.InvalidateMeasure();
    }

    Point MeasureContent(Point room)
    {
        bool outer = Enter();
        try
        {
            return base.InternalMeasure(room);
        }
        finally
        {
            busy = outer;
        }
    }

    /// <summary>Marks the panel busy; returns whether it already was, for the caller to restore.</summary>
    bool Enter()
    {
        bool outer = busy;
        busy = true;
        return outer;
    }

    OwnLayout Own() => new(Visible, Width, Height, MinWidth, MinHeight, MaxWidth, MaxHeight, Left, Top,
        Margin, Padding, BorderThickness, HorizontalAlignment, VerticalAlignment);

    /// <summary>What of the panel itself decides its size and place in its parent.</summary>
    readonly record struct OwnLayout(bool Visible, int? Width, int? Height, int? MinWidth, int? MinHeight, int? MaxWidth, int? MaxHeight,
        int Left, int Top, Myra.Graphics2D.Thickness Margin, Myra.Graphics2D.Thickness Padding, Myra.Graphics2D.Thickness Border,
        HorizontalAlignment Horizontal, VerticalAlignment Vertical);
}
