using System.Buffers.Binary;
using System.Globalization;
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Desktop.Tests;

/// <summary>How the window meets the desktop: its icon is the game's own and its class is "pipdeck".</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopIntegrationTests : GameFolderTest
{
    /// <summary>The icon embedded in the program, as ARGB values from the top row down.</summary>
    static (int Width, int Height, uint[] Argb) EmbeddedIcon()
    {
        using Stream stream = typeof(PipdeckGame).Assembly.GetManifestResourceStream("Icon.bmp")
            ?? throw new InvalidDataException("No Icon.bmp resource in the program.");
        var bmp = new byte[stream.Length];
        stream.ReadExactly(bmp);
        int pixels = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(10));
        int width = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(18)), height = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(22));
        var argb = new uint[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                // Rows are stored from the bottom up, each pixel as blue, green, red, alpha.
                argb[y * width + x] = BinaryPrimitives.ReadUInt32LittleEndian(bmp.AsSpan(pixels + ((height - 1 - y) * width + x) * 4));
        return (width, height, argb);
    }

    [DisplayFact]
    public void The_window_shows_the_games_own_icon_and_has_the_class_pipdeck()
    {
        using var game = new GameProcess(root);
        string window = GameProcess.Run("xdotool", Patience, "search", "--sync", "--name", "^Pipdeck$").Split('\n')[0];

        string wmClass = GameProcess.Run("xprop", Patience, "-id", window, "WM_CLASS");
        Assert.Contains("\"" + NativeEnvironment.WindowClass + "\"", wmClass);
        // _NET_WM_ICON: width, height, then one ARGB value per pixel.
        string property = GameProcess.Run("xprop", Patience, "-id", window, "-notype", "32c", "_NET_WM_ICON");
        uint[] values = property[(property.IndexOf('=') + 1)..].Split(',').Select(v => uint.Parse(v.Trim(), CultureInfo.InvariantCulture)).ToArray();
        var (width, height, argb) = EmbeddedIcon();
        Assert.Equal((width, height), ((int)values[0], (int)values[1]));
        Assert.Equal(argb, values[2..(2 + width * height)]);
        // Not a blank picture: the die, the card and the ground are drawn.
        Assert.True(argb.Distinct().Count() > 50);
    }
}
