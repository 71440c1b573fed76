using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>Tells a helper whether the window size changed since it last acted (the first look counts as a change).</summary>
public sealed class SizeWatch
{
    Point? last;

    public bool Changed(Point size)
    {
        if (last == size) return false;
        last = size;
        return true;
    }
}
