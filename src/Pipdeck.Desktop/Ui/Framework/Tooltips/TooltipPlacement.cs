using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Framework.Tooltips;

/// <summary>
/// Where a tooltip goes: below the pointer's arrow, else above the pointer, else beside it, and
/// always inside the window (less a margin). It keeps clear of the pointer wherever it fits, so it
/// never lies under the pointer and takes the hover from its own target.
/// </summary>
public static class TooltipPlacement
{
    /// <summary>How far the pointer's arrow reaches right of and below its tip.</summary>
    public static readonly Point Arrow = new(14, 22);

    /// <summary>The room kept between the pointer's tip and a tooltip above or left of it.</summary>
    public const int Gap = 6;

    /// <summary>The tooltip's top left corner, all in interface units.</summary>
    public static Point Place(Point pointer, Point size, Point window, int margin)
    {
        int right = window.X - margin - size.X, bottom = window.Y - margin - size.Y;
        int x = Clamp(pointer.X, margin, right);
        // A pointer inside the margin still has its tooltip inside the window.
        int below = Math.Max(pointer.Y + Arrow.Y, margin), above = Math.Min(pointer.Y - Gap - size.Y, bottom);
        if (below <= bottom) return new Point(x, below);
        if (above >= margin) return new Point(x, above);
        // Taller than the room above and below: beside the pointer, right of it if it fits there, else left.
        int y = Clamp(pointer.Y - size.Y / 2, margin, bottom);
        int besideRight = Math.Max(pointer.X + Arrow.X, margin), besideLeft = Math.Min(pointer.X - Gap - size.X, right);
        x = besideRight <= right ? besideRight : besideLeft >= margin ? besideLeft : Clamp(besideRight, margin, right);
        return new Point(x, y);
    }

    /// <summary>Into [low, high]; a tooltip larger than the room keeps to the low side.</summary>
    static int Clamp(int value, int low, int high) => Math.Max(low, Math.Min(value, high));
}
