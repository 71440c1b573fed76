namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>The window is in landscape when it is less high than wide; a square window is portrait.</summary>
public static class ScreenOrientation
{
    public static bool IsLandscape(int width, int height) => height < width;

    public static bool IsPortrait(int width, int height) => !IsLandscape(width, height);
}
