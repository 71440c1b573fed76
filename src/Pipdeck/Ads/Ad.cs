using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Ads;

/// <summary>
/// The bridge between the reward offers and the rewarded-ad service: starts the service, keeps one
/// ad loaded, tells the ad buttons whether one is available, asks the player, shows the ad and
/// reports whether the reward was earned.
/// </summary>
public static class Ad
{
    const string ConfirmText = "Do you want to watch an Ad?";

    /// <summary>A reward notice this soon after the confirmation is not trusted.</summary>
    const double MinRewardSeconds = 1.0;

    /// <summary>An ad closed or failed without a reward notice still pays after this long.</summary>
    const double MinWatchedSeconds = 14.0;

    /// <summary>The remote switch that allows advertising; off unless the configuration says otherwise.</summary>
    public const string AdsSwitchKey = "adsEnabled";

    /// <summary>Raised whenever <see cref="adAvailable"/> is set by a load result or a close.</summary>
    public static event Action? OnChangeAvailability;

    public static bool adAvailable;

    /// <summary>The callback of the offer being shown.</summary>
    public static Action<bool>? OnWatched;

    public static bool initialized;

    /// <summary>The service reported an earned reward for the current showing.</summary>
    public static bool watched;

    public static DateTime lastStartWatch;

    public static IRewardedAd? rewardedAd;

    /// <summary>The layout of the question before an ad plays; the game sets it when it is built.</summary>
    public static PopupTemplate? confirmPopup;

    /// <summary>Master switch for showing: set from the remote advertising switch when starting.</summary>
    public static bool adsEnabled;

    /// <summary>Ad unit ids: one for the Android build, one for every other build.</summary>
    public static string androidAdUnitId = "pipdeck-rewarded-android";
    public static string otherAdUnitId = "pipdeck-rewarded";

    /// <summary>
    /// Starts the service once. Where the remote switch turns advertising off, or the build has no
    /// ad service, nothing is started and no ad ever becomes available.
    /// </summary>
    public static void Init()
    {
        if (initialized) return;
        initialized = true;
        adAvailable = false;
        IAdService? service = GamePlatform.Ads;
        adsEnabled = service is not null && RemoteSwitchOn();
        if (!adsEnabled)
        {
            Log.Info("Advertising is switched off.");
            return;
        }
        service!.Initialize(OnServiceInitialized);
    }

    static bool RemoteSwitchOn() =>
        bool.TryParse(GamePlatform.RemoteConfig.GetString(AdsSwitchKey).Trim(), out bool on) && on;

    static void OnServiceInitialized(IReadOnlyDictionary<string, AdapterState> adapters)
    {
        foreach ((string name, AdapterState state) in adapters)
            Log.Info(state == AdapterState.Ready ? "Adapter: " + name + " is initialized." : "Adapter: " + name + " not ready.");
        LoadRewardedAd();
    }

    /// <summary>Creates and loads a fresh rewarded ad (none without a service); results of an ad that was replaced are ignored.</summary>
    public static void LoadRewardedAd()
    {
        if (GamePlatform.Ads is not IAdService service) return;
        IRewardedAd ad = service.CreateRewardedAd(OperatingSystem.IsAndroid() ? androidAdUnitId : otherAdUnitId);
        rewardedAd = ad;
        ad.Loaded += () => { if (ad == rewardedAd) SetAvailable(true); };
        ad.FailedToLoad += _ => { if (ad == rewardedAd) SetAvailable(false); };
        ad.FailedToShow += _ => { if (ad == rewardedAd) RewardedVideoAdShowFailedEvent(); };
        ad.UserEarnedReward += () => { if (ad == rewardedAd) RewardedVideoAdRewardedEvent(); };
        ad.Closed += () =>
        {
            if (ad != rewardedAd) return;
            RewardedVideoAdClosedEvent();
            LoadRewardedAd();
            SetAvailable(false);
        };
        ad.Load();
        adAvailable = ad.IsLoaded;
    }

    static void SetAvailable(bool available)
    {
        adAvailable = available;
        OnChangeAvailability?.Invoke();
    }

    /// <summary>
    /// Offers an ad: after the player confirms, the loaded ad is shown and <paramref name="OnWatched"/>
    /// learns once whether the reward was earned. Declining calls nothing. <paramref name="placementName"/> is not used.
    /// </summary>
    public static void Watch(string? placementName, Action<bool> OnWatched)
    {
        Init();
        PopupHolder.Popup(confirmPopup, ConfirmText, yes => { if (yes) StartShowing(OnWatched); }, true, true);
    }

    static void StartShowing(Action<bool> callback)
    {
        watched = false;
        OnWatched = callback;
        lastStartWatch = GamePlatform.Clock.Now;
        if (adsEnabled && rewardedAd is { IsLoaded: true }) rewardedAd.Show();
    }

    public static void RewardedVideoAdRewardedEvent()
    {
        watched = true;
        OnWatched?.Invoke(SecondsWatched() > MinRewardSeconds);
    }

    public static void RewardedVideoAdClosedEvent()
    {
        if (watched) return;
        OnWatched?.Invoke(SecondsWatched() > MinWatchedSeconds);
    }

    public static void RewardedVideoAdShowFailedEvent() => OnWatched?.Invoke(SecondsWatched() > MinWatchedSeconds);

    static double SecondsWatched() => LocalTime.SecondsBetween(lastStartWatch, GamePlatform.Clock.Now);

    internal static void ResetStatics()
    {
        OnChangeAvailability = null;
        adAvailable = false;
        OnWatched = null;
        initialized = false;
        watched = false;
        lastStartWatch = default;
        rewardedAd = null;
        adsEnabled = false;
        confirmPopup = null;
    }
}
