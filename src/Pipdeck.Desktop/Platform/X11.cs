using System.Runtime.InteropServices;

namespace Pipdeck.Desktop.Platform;

/// <summary>The few Xlib calls used to look at the display before the window opens.</summary>
static partial class X11
{
    const string Library = "libX11.so.6";

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr OpenDisplay(string? name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(IntPtr display);

    /// <summary>The X resources of the screen (what xrdb loaded), or null: owned by Xlib.</summary>
    [LibraryImport(Library, EntryPoint = "XResourceManagerString")]
    public static partial IntPtr ResourceManagerString(IntPtr display);

    [LibraryImport(Library, EntryPoint = "XDefaultScreen")]
    public static partial int DefaultScreen(IntPtr display);

    [LibraryImport(Library, EntryPoint = "XDisplayWidth")]
    public static partial int DisplayWidth(IntPtr display, int screen);

    [LibraryImport(Library, EntryPoint = "XDisplayWidthMM")]
    public static partial int DisplayWidthMM(IntPtr display, int screen);
}
