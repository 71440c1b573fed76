using System.Runtime.InteropServices;

namespace Pipdeck.Desktop.Platform;

/// <summary>The few SDL2 calls the desktop needs, from the library MonoGame ships.</summary>
static partial class Sdl
{
    // "SDL2" does not resolve on Linux; the versioned file name does.
    const string Library = "libSDL2-2.0.so.0";

    public const uint WindowMinimized = 0x40;

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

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
}
