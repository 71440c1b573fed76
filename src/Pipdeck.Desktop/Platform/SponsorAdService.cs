using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The desktop's rewarded-ad service: there is no ad network, so an "ad" is a full-window sponsor
/// panel with a countdown and a close button. Loading takes a moment, as a real request would;
/// everything is reported on the main thread from the frame tick.
/// </summary>
public sealed class SponsorAdService : IAdService
{
    public const string AdapterName = "sponsorPanel";

    /// <summary>Where a shown ad goes; the window layer sets it and draws the panel. Without one a showing fails.</summary>
    public ISponsorPanel? Panel { get; set; }

    public float LoadSeconds { get; init; } = 1;

    public float ShowSeconds { get; init; } = 15;

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete) =>
        onComplete(new Dictionary<string, AdapterState> { [AdapterName] = AdapterState.Ready });

    public IRewardedAd CreateRewardedAd(string adUnitId) => new SponsorAd(this);

    sealed class SponsorAd(SponsorAdService service) : IRewardedAd
    {
        bool requested;
        bool shown;

        public event Action? Loaded;
        /// <summary>A local panel always loads.</summary>
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action? UserEarnedReward;
        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void Load()
        {
            if (requested) return;
            requested = true;
            Util.Timer(() =>
            {
                IsLoaded = true;
                Loaded?.Invoke();
            }, service.LoadSeconds);
        }

        public void Show()
        {
            if (!IsLoaded || shown)
            {
                FailedToShow?.Invoke("The sponsor panel is not loaded.");
                return;
            }
            if (service.Panel is not ISponsorPanel panel)
            {
                FailedToShow?.Invoke("No window shows the sponsor panel.");
                return;
            }
            shown = true;
            IsLoaded = false;
            Opening?.Invoke();
            panel.Present(new SponsorShowing(service.ShowSeconds, () => UserEarnedReward?.Invoke(), () => Closed?.Invoke()));
        }
    }
}

/// <summary>The window layer's full-window sponsor panel.</summary>
public interface ISponsorPanel
{
    /// <summary>Shows the panel for <paramref name="showing"/>, advances it every frame and closes it with its close button.</summary>
    void Present(SponsorShowing showing);
}
