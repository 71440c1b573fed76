using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// The scale the interface is drawn at (window pixels per interface unit): the canvas scale (which
/// follows the window's size, so a window sized for a dense display draws larger), lowered where
/// needed so that the window holds at least the interface
/// units every screen is laid out for (<see cref="LandscapeMinimum"/>, <see cref="PortraitMinimum"/>),
/// and stepped down to a twentieth, so that fonts are rasterised for few distinct scales.
/// </summary>
public static class InterfaceScale
{
    /// <summary>The least layout a landscape window gets: the dice beside a tab column with room for an upgrade card.</summary>
    public static readonly Point LandscapeMinimum = new(1000, 640);
    /// <summary>The least layout a portrait window gets: the dice grid's width, and the grid with a few list rows under it.</summary>
    public static readonly Point PortraitMinimum = new(540, 900);
    public const float Step = 0.05f;
    const float Smallest = 0.25f;

    public static Point Minimum(int width, int height) =>
        ScreenOrientation.IsLandscape(width, height) ? LandscapeMinimum : PortraitMinimum;

    /// <param name="canvasFactor">The canvas scale's factor for this window (<see cref="CanvasScale.For"/>).</param>
    public static float Fit(int width, int height, float canvasFactor)
    {
        Point minimum = Minimum(width, height);
        float fitting = MathF.Min(width / (float)minimum.X, height / (float)minimum.Y);
        float scale = MathF.Min(canvasFactor, fitting);
        // The step is rounded down with a little slack, so a scale that is a whole step stays one.
        return MathF.Max(Smallest, MathF.Floor(scale / Step + 1e-4f) * Step);
    }

    /// <summary>The window's size in interface units at that scale.</summary>
    public static Point Layout(Point window, float scale) =>
        new((int)MathF.Ceiling(window.X / scale), (int)MathF.Ceiling(window.Y / scale));
}
