using Pipdeck.Platform;

namespace Pipdeck.Core.Replay;

/// <summary>
/// The ad service as the game sees it while a session is recorded or played back. Every report of
/// the service behind it (its start, and the loading, showing, reward and close of the game's current
/// ad) reaches the game through <see cref="Actions.AdEvent"/>, so it is recorded and plays back at the
/// same place: a report that comes while the game runs a call waits until that call has ended.
/// Reports about an ad the game has replaced are left out, as the game ignores them. An ad counts as
/// loaded from its report on until it is shown. Played back, the service behind it never reports by
/// itself, and the recording's reports are delivered instead.
/// </summary>
public sealed class RecordedAds(IAdService service) : IAdService
{
    /// <summary>The game's completion of the start, until the service reported it.</summary>
    Action<IReadOnlyDictionary<string, AdapterState>>? starting;

    /// <summary>The game's current ad: the one made last.</summary>
    RecordedAd? current;

    /// <summary>Reports that came while the game ran a call, with the ad each is about (null for the start).</summary>
    readonly Queue<(RecordedAd? Ad, AdNotice Notice, string Text)> waiting = new();

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete)
    {
        starting = onComplete;
        service.Initialize(adapters => Report(null, AdNotice.Started, AdapterText.Write(adapters)));
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        IRewardedAd behind = service.CreateRewardedAd(adUnitId);
        var ad = new RecordedAd(behind);
        current = ad;
        behind.Loaded += () => Report(ad, AdNotice.Loaded, "");
        behind.FailedToLoad += error => Report(ad, AdNotice.FailedToLoad, error);
        behind.Opening += () => Report(ad, AdNotice.Opening, "");
        behind.FailedToShow += error => Report(ad, AdNotice.FailedToShow, error);
        behind.UserEarnedReward += () => Report(ad, AdNotice.EarnedReward, "");
        behind.Closed += () => Report(ad, AdNotice.Closed, "");
        return ad;
    }

    void Report(RecordedAd? ad, AdNotice notice, string text)
    {
        if (ad is not null && ad != current) return;
        waiting.Enqueue((ad, notice, text));
        if (!Actions.InGame) DeliverWaiting();
    }

    /// <summary>Hands the waiting reports to the game, each as an action of its own; <see cref="Actions"/> calls it when a call ends.</summary>
    internal void DeliverWaiting()
    {
        while (waiting.TryDequeue(out var report))
            if (report.Ad is null || report.Ad == current) Actions.AdEvent(report.Notice, report.Text);
    }

    /// <summary>Gives the game a report of the service: the window's as it came, a playback's as recorded.</summary>
    /// <exception cref="ReplayDivergence">The report is about an ad, or a start, the game has not asked for.</exception>
    internal void Deliver(AdNotice notice, string text)
    {
        if (notice == AdNotice.Started)
        {
            Action<IReadOnlyDictionary<string, AdapterState>> complete = starting ?? throw new ReplayDivergence("the ad service reports a start the game did not ask for");
            starting = null;
            complete(AdapterText.Read(text));
            return;
        }
        RecordedAd ad = current ?? throw new ReplayDivergence("the ad service reports on an ad the game has not made");
        ad.Raise(notice, text);
    }

    /// <summary>Why a restart point cannot be taken now (the service starting, an ad on screen); null when it can.</summary>
    public string? NotQuiet() =>
        starting is not null ? "the ad service is starting"
        : current is { Showing: true } ? "an ad is showing"
        : null;

    /// <summary>The game's current ad as a restart point holds it: "-" for none, else whether it is loaded.</summary>
    internal string CurrentText() => current is null ? "-" : current.IsLoaded ? "loaded" : "loading";

    /// <summary>Gives the restored game the current ad that <paramref name="text"/> describes, made as the game makes one.</summary>
    internal void RestoreCurrent(string text, Action makeAd)
    {
        if (text == "-") return;
        if (text is not ("loaded" or "loading")) throw new FormatException("\"" + text + "\" is not -, loaded or loading");
        makeAd();
        (current ?? throw new FormatException("the game made no ad")).IsLoaded = text == "loaded";
    }

    /// <summary>The game's side of one ad: the reports as delivered, the calls passed on.</summary>
    sealed class RecordedAd(IRewardedAd behind) : IRewardedAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action? UserEarnedReward;
        public event Action? Closed;

        public bool IsLoaded { get; set; }

        /// <summary>Shown, and not yet closed or failed to show.</summary>
        public bool Showing { get; private set; }

        public void Load() => behind.Load();

        public void Show()
        {
            IsLoaded = false;
            Showing = true;
            behind.Show();
        }

        public void Raise(AdNotice notice, string text)
        {
            switch (notice)
            {
                case AdNotice.Loaded:
                    IsLoaded = true;
                    Loaded?.Invoke();
                    break;
                case AdNotice.FailedToLoad: FailedToLoad?.Invoke(text); break;
                case AdNotice.Opening: Opening?.Invoke(); break;
                case AdNotice.FailedToShow:
                    Showing = false;
                    FailedToShow?.Invoke(text);
                    break;
                case AdNotice.EarnedReward: UserEarnedReward?.Invoke(); break;
                case AdNotice.Closed:
                    Showing = false;
                    Closed?.Invoke();
                    break;
                default: throw new RecordingException("Unknown ad notice " + (int)notice + ": the recording is damaged or from a newer build.");
            }
        }
    }
}

/// <summary>The adapters of a started ad service as text: "name=state" split by "|", each name escaped.</summary>
static class AdapterText
{
    public static string Write(IReadOnlyDictionary<string, AdapterState> adapters) =>
        string.Join("|", adapters.Select(a => Uri.EscapeDataString(a.Key) + "=" + a.Value));

    public static IReadOnlyDictionary<string, AdapterState> Read(string text)
    {
        var adapters = new Dictionary<string, AdapterState>();
        foreach (string pair in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            int cut = pair.IndexOf('=');
            if (cut < 0 || !Enum.TryParse(pair[(cut + 1)..], out AdapterState state))
                throw new RecordingException("\"" + pair + "\" is not an ad adapter and its state.");
            adapters[Uri.UnescapeDataString(pair[..cut])] = state;
        }
        return adapters;
    }
}
