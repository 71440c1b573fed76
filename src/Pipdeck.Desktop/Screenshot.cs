/*
 * Reads the back buffer into an array and through a temporary texture, because the PNG encoder
 * works on a Texture2D.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pipdeck.Desktop;

/// <summary>Saves what the back buffer holds as a PNG file.</summary>
static class Screenshot
{
    /// <summary>
    /// Call between drawing and presenting, since presenting may discard the buffer; an existing
    /// file at the path is overwritten.
    /// </summary>
    public static void Save(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        // One element per pixel, as a full read needs: 1280 by 720 gives 921,600.
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        using FileStream file = File.Create(path);
        texture.SaveAsPng(file, width, height);
    }
}
