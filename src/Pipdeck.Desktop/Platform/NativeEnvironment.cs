using System.Runtime.InteropServices;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// Sets the variables SDL reads when it starts. .NET keeps its own copy of the environment, so they
/// are set in the C library's too; this must run before the window (and with it SDL) is created.
/// </summary>
public static partial class NativeEnvironment
{
    /// <summary>The X11 window class, so desktops group the window and a .desktop file's StartupWMClass finds it.</summary>
    public const string WindowClass = "pipdeck";

    /// <summary>
    /// The window class, and X11 as the video driver whenever an X display is named and no Wayland
    /// one is: SDL would otherwise also probe Wayland, whose library prints
    /// "error: XDG_RUNTIME_DIR is invalid or not set" when the session has no runtime folder.
    /// Variables the player set stay as they are.
    /// </summary>
    public static IReadOnlyDictionary<string, string> SdlVariables(Func<string, string?> environment)
    {
        var variables = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(environment("SDL_VIDEO_X11_WMCLASS"))) variables["SDL_VIDEO_X11_WMCLASS"] = WindowClass;
        if (string.IsNullOrEmpty(environment("SDL_VIDEODRIVER")) && !string.IsNullOrEmpty(environment("DISPLAY"))
            && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            variables["SDL_VIDEODRIVER"] = "x11";
        return variables;
    }

    public static void Apply(IReadOnlyDictionary<string, string> variables)
    {
        foreach ((string name, string value) in variables)
        {
            Environment.SetEnvironmentVariable(name, value);
            if (!OperatingSystem.IsWindows()) SetEnv(name, value, 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
