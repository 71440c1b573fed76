namespace Pipdeck.Desktop.Platform;

/// <summary>The game's icon as a file, for desktop notices (the window's own icon is embedded in the program).</summary>
public static class DesktopIcon
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "Assets", "Icon", "pipdeck.png");
}
