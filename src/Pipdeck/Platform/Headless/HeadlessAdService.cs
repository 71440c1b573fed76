/*
 * Records what the game asks of its ad service and leaves each outcome to the caller. Initialize
 * only keeps the callback, which CompleteInitialization runs later with the adapters it is given.
 * Created ads are listed, and their Raise methods fire the events that subscribers wait for; Load
 * and Show raise none themselves.
 */
namespace Pipdeck.Platform.Headless;

/// <summary>An ad service that does nothing by itself: tests complete its start-up and raise its ads' callbacks.</summary>
public sealed class HeadlessAdService : IAdService
{
    Action<IReadOnlyDictionary<string, AdapterState>>? pendingInit;

    /// <summary>Every ad created, oldest first.</summary>
    public List<HeadlessRewardedAd> Ads { get; } = new();

    public HeadlessRewardedAd? Latest => Ads.Count > 0 ? Ads[^1] : null;

    public int Initializations { get; private set; }

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete)
    {
        Initializations++;
        // A second call before completion replaces the first callback, which then never runs.
        pendingInit = onComplete;
    }

    /// <summary>Reports the start-up as done with these adapters.</summary>
    public void CompleteInitialization(IReadOnlyDictionary<string, AdapterState> adapters)
    {
        var complete = pendingInit ?? throw new InvalidOperationException("The ad service was not initialised.");
        // Cleared before the call, so a callback that calls Initialize again keeps its new pending
        // callback; completing twice for one Initialize throws.
        pendingInit = null;
        complete(adapters);
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new HeadlessRewardedAd(adUnitId);
        Ads.Add(ad);
        return ad;
    }
}

/// <summary>A rewarded ad whose load and showing results the test raises.</summary>
public sealed class HeadlessRewardedAd(string adUnitId) : IRewardedAd
{
    public string AdUnitId { get; } = adUnitId;
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool IsLoaded { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action? UserEarnedReward;
    public event Action? Closed;

    public void Load() => Loads++;

    public void Show()
    {
        Shows++;
        // A showing uses up the load: IsLoaded stays false until the next RaiseLoaded.
        IsLoaded = false;
    }

    public void RaiseLoaded()
    {
        // Set before the event, so a handler that calls Show at once leaves IsLoaded false, not
        // true.
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void RaiseFailedToLoad(string error = "no fill") => FailedToLoad?.Invoke(error);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseFailedToShow(string error = "failed") => FailedToShow?.Invoke(error);
    public void RaiseUserEarnedReward() => UserEarnedReward?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
}
