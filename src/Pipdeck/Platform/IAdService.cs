namespace Pipdeck.Platform;

/// <summary>
/// A rewarded-advertisement service. Every callback is delivered on the main thread; an
/// implementation whose network reports elsewhere queues the callbacks for the next frame.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; the completion gets each adapter's name and state.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete);

    /// <summary>A new rewarded ad for the ad unit; it loads on <see cref="IRewardedAd.Load"/>.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);
}

public enum AdapterState
{
    NotReady,
    Ready,
}

/// <summary>One rewarded ad: loaded once, shown once. Each event is raised once per occurrence.</summary>
public interface IRewardedAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;
    event Action? UserEarnedReward;
    event Action? Closed;

    /// <summary>Requests the ad with a default request; the result comes through <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    void Load();

    /// <summary>True when the ad can be shown now.</summary>
    bool IsLoaded { get; }

    /// <summary>Plays the ad full screen; earned reward and closed follow.</summary>
    void Show();
}
