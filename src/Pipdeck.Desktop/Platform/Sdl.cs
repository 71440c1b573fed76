/*
 * Binds native SDL2 functions for the clipboard, screen saver, window state and displays. The
 * imports hand back SDL's raw results, so callers check return codes and release native memory
 * themselves. DisplayBounds combines two imports into a managed list.
 */
using System.Runtime.InteropServices;

namespace Pipdeck.Desktop.Platform;

/// <summary>The few SDL2 calls the desktop needs, from the library MonoGame ships.</summary>
static partial class Sdl
{
    // "SDL2" does not resolve on Linux; the versioned file name does.
    const string Library = "libSDL2-2.0.so.0";

    /// <summary>
    /// Bit masks to test against the result of GetWindowFlags, which can carry several flags at
    /// once.
    /// </summary>
    public const uint WindowMinimized = 0x40;
    public const uint WindowMaximized = 0x80;

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    /// <summary>
    /// Returns UTF-8 text that SDL allocated; the caller owns it and must pass it to Free after
    /// copying it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    public static partial IntPtr GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_HasClipboardText")]
    public static partial int HasClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    public static partial void Free(IntPtr memory);

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_MaximizeWindow")]
    public static partial void MaximizeWindow(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    public static partial int GetNumVideoDisplays();

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    public static partial int GetDisplayBounds(int displayIndex, out Rect rect);

    /// <summary>
    /// SDL writes into this through a pointer, so the field order and 32-bit ints must match its
    /// SDL_Rect.
    /// </summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    public struct Rect
    {
        public int X, Y, W, H;
    }

    /// <summary>Every display's bounds in desktop pixels, the primary first.</summary>
    public static List<Microsoft.Xna.Framework.Rectangle> DisplayBounds()
    {
        var displays = new List<Microsoft.Xna.Framework.Rectangle>();
        // A display whose query fails is skipped, so list positions can differ from SDL's indexes:
        // of displays 0 to 2, if 1 fails, entry 1 is display 2.
        for (int i = 0; i < GetNumVideoDisplays(); i++)
            if (GetDisplayBounds(i, out Rect r) == 0) displays.Add(new(r.X, r.Y, r.W, r.H));
        return displays;
    }
}
