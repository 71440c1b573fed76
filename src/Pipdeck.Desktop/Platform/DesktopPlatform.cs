using Pipdeck.Core;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>The desktop implementations of the platform services, with typed access for the window.</summary>
public sealed class DesktopPlatform
{
    public DesktopClock Clock { get; } = new();
    public DesktopStorage Storage { get; }
    public CrashLogReporter CrashReporter { get; }
    public DesktopResources Resources { get; }
    public DesktopHost Host { get; }
    public DesktopNotifications Notifications { get; } = new(SessionTimers.OfSession(DesktopIcon.Path));
    public SponsorAdService Ads { get; } = new();
    public LocalRemoteConfig RemoteConfig { get; } = new();

    public string CrashLogPath => Path.Combine(Storage.DataFolder, "crash.log");

    /// <summary>Stands in for the remote advertising switch: "true" turns the sponsor panel on.</summary>
    public const string AdsSwitchVariable = "PIPDECK_ADS_ENABLED";

    public DesktopPlatform(Action quit, Func<string, string?> environment)
    {
        Storage = new DesktopStorage(DesktopPaths.DataFolder(environment), DesktopPaths.ConfigFolder(environment));
        CrashReporter = new CrashLogReporter(CrashLogPath, Clock);
        Resources = new DesktopResources(Path.Combine(AppContext.BaseDirectory, "Assets"),
            DesktopResources.LanguageFromEnvironment(environment));
        Host = new DesktopHost(quit);
        if (environment(AdsSwitchVariable) is string adsSwitch) RemoteConfig.Fetched[ServicesInit.AdsSwitchKey] = adsSwitch;
    }

    /// <summary>Longest log line echoed to stderr in full; error lines still reach the crash log whole.</summary>
    public const int EchoedLineLimit = 300;

    /// <summary>
    /// Makes these the services the game uses (with the window's screens, and <paramref name="ads"/> in
    /// front of the sponsor panels when given); log messages are echoed to stderr.
    /// </summary>
    public void Install(IPresentation? presentation = null, IAdService? ads = null)
    {
        Log.Sink = (message, type) => Console.Error.WriteLine("[" + type + "] " + Echoed(message));
        // The random source is seeded once per process; the game keeps its own per-install seeds in the save.
        var random = new SeededRandom(System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue));
        GamePlatform.Set(new PlatformServices(Clock, Storage, CrashReporter, random, Resources, Host, new SdlClipboard())
        {
            Notifications = Notifications,
            RemoteConfig = RemoteConfig,
            Ads = ads ?? Ads,
            Presentation = presentation,
        });
    }

    /// <summary>A long line (a whole save text, say) cut for the terminal, with its length.</summary>
    public static string Echoed(string message) =>
        message.Length <= EchoedLineLimit ? message : message[..EchoedLineLimit] + "… (" + message.Length + " characters)";
}
