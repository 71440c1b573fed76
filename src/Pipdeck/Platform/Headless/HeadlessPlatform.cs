/*
 * Creates one set of in-memory and recording services and exposes them by concrete type, so a
 * caller can plant or inspect state that the game reaches through interfaces. Install passes the
 * set to GamePlatform, whose static properties then hold it for the whole process. A later Install
 * of another instance replaces it.
 */
namespace Pipdeck.Platform.Headless;

/// <summary>The headless services with typed access, for tests and the command-line runner.</summary>
public sealed class HeadlessPlatform
{
    public VirtualClock Clock { get; }
    public MemoryStorage Storage { get; } = new();
    public RecordingCrashReporter CrashReporter { get; } = new();
    public SeededRandom Random { get; }
    public HeadlessResources Resources { get; }
    public RecordingHost Host { get; } = new();
    public MemoryClipboard Clipboard { get; } = new();
    public RecordingNotifications Notifications { get; } = new();
    public LocalRemoteConfig RemoteConfig { get; } = new();
    public RecordingPresentation Presentation { get; } = new();
    public HeadlessAdService Ads { get; } = new();

    public HeadlessPlatform(int seed = 1, DateTime? start = null, string? resourceFolder = null)
    {
        // The default start is a fixed local time, not the machine's, so runs without arguments
        // begin alike.
        Clock = new VirtualClock(start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        Random = new SeededRandom(seed);
        Resources = new HeadlessResources { Folder = resourceFolder };
    }

    /// <summary>
    /// Each read builds a new record around the same service instances, so their state carries
    /// over.
    /// </summary>
    public PlatformServices Services => new(Clock, Storage, CrashReporter, Random, Resources, Host, Clipboard)
    {
        Notifications = Notifications,
        RemoteConfig = RemoteConfig,
        Presentation = Presentation,
        Ads = Ads,
    };

    /// <summary>Makes these the services the game uses.</summary>
    public HeadlessPlatform Install()
    {
        GamePlatform.Set(Services);
        return this;
    }
}
