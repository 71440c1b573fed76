/*
 * Passes text to and from SDL's clipboard, logging a failed copy instead of throwing and reading
 * missing text as an empty string.
 */
using System.Runtime.InteropServices;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>The system clipboard (not the X primary selection) through SDL2.</summary>
public sealed class SdlClipboard : IClipboard
{
    public void SetText(string text)
    {
        if (Sdl.SetClipboardText(text) != 0) Log.Error("Copying to the clipboard failed.");
    }

    public string GetText()
    {
        if (Sdl.HasClipboardText() == 0) return "";
        IntPtr text = Sdl.GetClipboardText();
        try
        {
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        finally
        {
            // The managed string is already a copy, so SDL's buffer can go, even when decoding
            // throws.
            Sdl.Free(text);
        }
    }
}
