using System.Globalization;
using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// Where the window was and how large, and whether it was maximised; kept in the window's own
/// preferences as "width,height,x,y,maximised". A new window takes a large share of the display
/// at a sensible shape (<see cref="FirstSize"/>).
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Maximised)
{
    public const string Key = "window.placement";

    /// <summary>The share of the display a first window takes.</summary>
    public const float DisplayShare = 0.8f;
    /// <summary>The smallest window the game opens at.</summary>
    public const int Smallest = 480;

    public static WindowPlacement? Parse(string text)
    {
        string[] parts = text.Split(',');
        if (parts.Length != 5) return null;
        var numbers = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        if (!bool.TryParse(parts[4], out bool maximised) || numbers[0] < Smallest / 2 || numbers[1] < Smallest / 2) return null;
        return new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], maximised);
    }

    public override string ToString() => string.Join(",", Width, Height, X, Y, Maximised ? "true" : "false");

    /// <summary>
    /// The size of a window opened for the first time on a display of that size: the display's
    /// share in each direction, made no wider than 16:9 and no narrower than 4:3 (or, on a
    /// portrait display, the same turned), and no larger than the display.
    /// </summary>
    public static Point FirstSize(int displayWidth, int displayHeight)
    {
        bool portrait = displayHeight > displayWidth;
        float longSide = (portrait ? displayHeight : displayWidth) * DisplayShare;
        float shortSide = (portrait ? displayWidth : displayHeight) * DisplayShare;
        // Keep the long side within 4:3 to 16:9 of the short side, shrinking whichever side is too long.
        if (longSide > shortSide * 16 / 9) longSide = shortSide * 16 / 9;
        else if (longSide < shortSide * 4 / 3) shortSide = longSide * 3 / 4;
        int l = Math.Max(Smallest, (int)MathF.Round(longSide)), s = Math.Max(Smallest * 3 / 4, (int)MathF.Round(shortSide));
        int width = Math.Min(portrait ? s : l, displayWidth), height = Math.Min(portrait ? l : s, displayHeight);
        return new Point(width, height);
    }

    /// <summary>
    /// The placement made to fit the displays it will open on: no larger than the display that
    /// holds it, and moved onto the first display when its top left corner lies on none of them
    /// (a display that was unplugged), so its title bar stays reachable.
    /// </summary>
    public WindowPlacement OnDisplays(IReadOnlyList<Rectangle> displays)
    {
        if (displays.Count == 0) return this;
        var corner = new Rectangle(X, Y, 64, 32);
        Rectangle display = displays.FirstOrDefault(d => d.Intersects(corner));
        bool onNone = display == Rectangle.Empty;
        if (onNone) display = displays[0];
        int width = Math.Min(Width, display.Width), height = Math.Min(Height, display.Height);
        if (!onNone) return this with { Width = width, Height = height };
        return this with
        {
            Width = width,
            Height = height,
            X = display.X + (display.Width - width) / 2,
            Y = display.Y + (display.Height - height) / 2,
        };
    }
}
