using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// Rescales the whole interface when the window size or the player's scale setting changes; a
/// changed setting acts in the same frame, without any change of size. The scale applied is the
/// canvas scale fitted to the window (<see cref="InterfaceScale.Fit"/>).
/// </summary>
/// <param name="applyScale">Gets the scale factor and the window size it was computed for.</param>
public sealed class CanvasScaleController(Func<float?> uiScalingSlider, Action<float, Point> applyScale)
{
    public float portrait = 800;
    public float landscape = 1600;
    Point lastSize;
    float lastScale = float.NaN;

    public CanvasScale Current { get; private set; }

    /// <summary>The scale applied last.</summary>
    public float Applied { get; private set; } = 1;

    public void Update(Point window)
    {
        float s = CanvasScale.PlayerScale(uiScalingSlider());
        if (window == lastSize && s == lastScale) return;
        lastSize = window;
        lastScale = s;
        Current = CanvasScale.For(window.X, window.Y, s, portrait, landscape);
        Applied = InterfaceScale.Fit(window.X, window.Y, Current.Factor);
        applyScale(Applied, window);
    }
}
