namespace Pipdeck.Platform;

/// <summary>
/// The services the game reaches the outside world through, set once at start-up by the host
/// (desktop window, tests, command-line runner).
/// </summary>
public static class GamePlatform
{
    public static IClock Clock { get; private set; } = null!;
    public static IStorage Storage { get; private set; } = null!;
    public static ICrashReporter CrashReporter { get; private set; } = null!;
    public static IRandomSource Random { get; private set; } = null!;
    public static ITextResources Resources { get; private set; } = null!;
    public static IHost Host { get; private set; } = null!;
    public static IClipboard Clipboard { get; private set; } = null!;
    public static INotificationService? Notifications { get; private set; }
    public static IRemoteConfig RemoteConfig { get; private set; } = new LocalRemoteConfig();

    /// <summary>The rewarded-ad service; null where the build has none (then no ad is ever available).</summary>
    public static IAdService? Ads { get; private set; }

    /// <summary>The screens; null when none are registered, and then the presentation hooks do nothing.</summary>
    public static IPresentation? Presentation { get; private set; }

    public static void Set(PlatformServices services)
    {
        Clock = services.Clock;
        Storage = services.Storage;
        CrashReporter = services.CrashReporter;
        Random = services.Random;
        Resources = services.Resources;
        Host = services.Host;
        Clipboard = services.Clipboard;
        Notifications = services.Notifications;
        RemoteConfig = services.RemoteConfig;
        Ads = services.Ads;
        Presentation = services.Presentation;
    }
}

/// <summary>One set of platform implementations, handed to <see cref="GamePlatform.Set"/>.</summary>
public sealed record PlatformServices(
    IClock Clock,
    IStorage Storage,
    ICrashReporter CrashReporter,
    IRandomSource Random,
    ITextResources Resources,
    IHost Host,
    IClipboard Clipboard)
{
    /// <summary>null: no local notifications (the notification handler stays uninitialised).</summary>
    public INotificationService? Notifications { get; init; }

    public IRemoteConfig RemoteConfig { get; init; } = new LocalRemoteConfig();

    /// <summary>null: no rewarded ads.</summary>
    public IAdService? Ads { get; init; }

    public IPresentation? Presentation { get; init; }
}
