using System.Globalization;
using System.Runtime.InteropServices;

namespace Pipdeck.Desktop.Platform;

/// <summary>Whether there is a display to open the window on, and its scale (2 on a display scaled twice).</summary>
/// <param name="Problem">Why the window cannot open (no display), or null.</param>
public sealed record DisplayProbe(string? Problem, float Scale)
{
    public const float BaseDpi = 96;

    /// <summary>
    /// Looks at the display named by DISPLAY: it must open. A Wayland-only session is taken as it
    /// is, at scale 1. Without either variable there is no display.
    /// </summary>
    public static DisplayProbe Look(Func<string, string?> environment)
    {
        string? x = environment("DISPLAY");
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? new DisplayProbe("no display: DISPLAY and WAYLAND_DISPLAY are unset (run under a desktop session, or under xvfb-run)", 1)
                : new DisplayProbe(null, 1);
        IntPtr display;
        try
        {
            display = X11.OpenDisplay(x);
        }
        catch (DllNotFoundException)
        {
            return new DisplayProbe("no display: the X11 library (libX11.so.6) is not installed", 1);
        }
        if (display == IntPtr.Zero) return new DisplayProbe("no display: the X display \"" + x + "\" cannot be opened", 1);
        try
        {
            int screen = X11.DefaultScreen(display);
            string? resources = Marshal.PtrToStringUTF8(X11.ResourceManagerString(display));
            return new DisplayProbe(null, ScaleOf(XftDpi(resources), X11.DisplayWidth(display, screen), X11.DisplayWidthMM(display, screen)));
        }
        finally
        {
            X11.CloseDisplay(display);
        }
    }

    /// <summary>
    /// The display's scale: Xft.dpi / 96 where the desktop set it (what scaled desktops do), to a
    /// quarter; otherwise from the screen's physical size, in whole steps (192 dpi and more is 2), as
    /// monitors often report sizes a little off. Never below 1, at most 4.
    /// </summary>
    public static float ScaleOf(float? xftDpi, int widthPixels, int widthMillimetres)
    {
        float scale = 1;
        if (xftDpi is float dpi && dpi > 0) scale = MathF.Round(dpi / BaseDpi * 4) / 4;
        else if (widthPixels > 0 && widthMillimetres > 0) scale = MathF.Floor(widthPixels * 25.4f / widthMillimetres / BaseDpi + 0.01f);
        return Math.Clamp(scale, 1, 4);
    }

    /// <summary>The value of the "Xft.dpi" resource in the X resources text, or null.</summary>
    public static float? XftDpi(string? resources)
    {
        foreach (string line in (resources ?? "").Split('\n'))
        {
            int colon = line.IndexOf(':');
            if (colon < 0 || line[..colon].Trim() != "Xft.dpi") continue;
            if (float.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float dpi)) return dpi;
        }
        return null;
    }
}
