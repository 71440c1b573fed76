namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// The interface scale: the player's scale s (2 − the "UIScaling" slider) sets a reference size
/// of (s × 1600, 480) in landscape or (s × 800, 480) in portrait, and the window is matched to it
/// halfway between width and height (the geometric mean of the two ratios).
/// </summary>
public readonly record struct CanvasScale(float ReferenceWidth, float ReferenceHeight, float Factor)
{
    public const float ReferenceHeightPixels = 480;

    public static float PlayerScale(float? slider) => slider is float s ? 2 - s : 1;

    public static CanvasScale For(int width, int height, float playerScale, float portrait = 800, float landscape = 1600)
    {
        float referenceWidth = playerScale * (ScreenOrientation.IsLandscape(width, height) ? landscape : portrait);
        float factor = MathF.Sqrt(width / referenceWidth * (height / ReferenceHeightPixels));
        return new CanvasScale(referenceWidth, ReferenceHeightPixels, factor);
    }
}
