/*
 * Drives the advertising code through a headless platform: the tests raise the service's events by
 * hand and set its clock, then read Ad's static state and the values handed to the watch callback.
 * The usual path is StartWithLoadedAd, which must come first, then Offer, After and one of the
 * Raise calls. Ad's state is static, so the class joins the xUnit collection whose tests do not
 * run in parallel with one another.
 */
using Pipdeck.Ads;
using Pipdeck.Core;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Ads;

/// <summary>Starting the ad service, keeping an ad loaded, and the reward decision of a showing.</summary>
[Collection(GameCollection.Name)]
public class AdTests
{
    readonly HeadlessGame game = TestGame.Start();
    readonly List<bool> results = new();
    int availabilityChanges;

    HeadlessAdService Service => game.Platform.Ads;

    /// <summary>Advertising switched on remotely, the service started and its first ad loaded.</summary>
    void StartWithLoadedAd()
    {
        // The switch has to be set before the frame below, since that frame decides whether the
        // service starts. Without it, as the first test shows, Ad counts as initialized while the
        // service was never started.
        game.Platform.RemoteConfig.Fetched[ServicesInit.AdsSwitchKey] = "true";
        game.Frame(0.1f);
        Service.CompleteInitialization(new Dictionary<string, AdapterState> { ["local"] = AdapterState.Ready });
        // Subscribed before the load is raised, so the first load already counts as change 1 in
        // the tests that read the counter.
        Ad.OnChangeAvailability += () => availabilityChanges++;
        Service.Latest!.RaiseLoaded();
    }

    /// <summary>Offers an ad and answers the confirmation popup.</summary>
    void Offer(bool confirm)
    {
        Ad.Watch(null, results.Add);
        RecordedPopup popup = game.Platform.Presentation.Open.Last();
        Assert.Equal(("adPopup", "Do you want to watch an Ad?", true), (popup.Template, popup.Text, popup.Choice));
        popup.Answer(confirm);
    }

    /// <summary>
    /// Sets the clock to a moment counted from the start of the watch instead of moving it on: in
    /// "reward@16 close@17" the close comes 17 seconds after the start, not 33, as long as
    /// lastStartWatch stays put.
    /// </summary>
    void After(double seconds) => game.Platform.Clock.Now = Ad.lastStartWatch.AddSeconds(seconds);

    [Fact]
    public void The_remote_switch_keeps_advertising_off_by_default()
    {
        game.Frame(0.1f);

        Assert.True(Ad.initialized);
        Assert.False(Ad.adsEnabled);
        Assert.Equal(0, Service.Initializations);
        Assert.False(Ad.adAvailable);
    }

    [Fact]
    public void Starting_logs_the_adapters_and_loads_one_ad()
    {
        var lines = new List<string>();
        Log.MessageLogged += (message, _, _) => lines.Add(message);
        game.Platform.RemoteConfig.Fetched[ServicesInit.AdsSwitchKey] = "true";

        // Three frames pass but one initialization is expected, so later frames must not start the
        // service again.
        game.Frames(3, 0.1f);
        Service.CompleteInitialization(new Dictionary<string, AdapterState> { ["a"] = AdapterState.Ready, ["b"] = AdapterState.NotReady });

        Assert.Equal(1, Service.Initializations);
        Assert.Equal(new[] { "Adapter: a is initialized.", "Adapter: b not ready." }, lines.Where(l => l.StartsWith("Adapter")));
        HeadlessRewardedAd ad = Assert.Single(Service.Ads);
        Assert.Equal((1, "pipdeck-rewarded"), (ad.Loads, ad.AdUnitId));
        // A requested ad is not yet an available one; availability waits for the loaded event.
        Assert.False(Ad.adAvailable);
        ad.RaiseLoaded();
        Assert.True(Ad.adAvailable);
    }

    public static TheoryData<string, bool[]> Showings => new()
    {
        // Closed without a reward notice: pays only after more than 14 seconds.
        { "close@10", new[] { false } },
        { "close@15", new[] { true } },
        // A reward notice within the first second is not trusted; the close after it adds nothing.
        { "reward@0.5 close@20", new[] { false } },
        { "reward@16 close@17", new[] { true } },
        // A failed showing follows the close rule.
        { "fail@5", new[] { false } },
        { "fail@15", new[] { true } },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void A_showing_calls_back_once_with_the_reward_decision(string events, bool[] expected)
    {
        StartWithLoadedAd();
        Offer(confirm: true);
        HeadlessRewardedAd ad = Service.Latest!;
        Assert.Equal(1, ad.Shows);

        foreach (string step in events.Split(' '))
        {
            string[] parts = step.Split('@');
            // The invariant culture keeps "0.5" readable on machines whose decimal sign is a
            // comma.
            After(double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            if (parts[0] == "reward") ad.RaiseUserEarnedReward();
            else if (parts[0] == "close") ad.RaiseClosed();
            else ad.RaiseFailedToShow();
        }

        Assert.Equal(expected, results);
    }

    [Fact]
    public void Declining_calls_nothing_and_keeps_the_loaded_ad()
    {
        StartWithLoadedAd();

        Offer(confirm: false);

        Assert.Empty(results);
        HeadlessRewardedAd ad = Assert.Single(Service.Ads);
        Assert.Equal(0, ad.Shows);
        Assert.True(ad.IsLoaded);
        Assert.True(Ad.adAvailable);
    }

    [Fact]
    public void A_close_requests_a_new_ad_and_only_its_results_count()
    {
        StartWithLoadedAd();
        Offer(confirm: true);
        HeadlessRewardedAd shown = Service.Latest!;
        After(20);

        shown.RaiseClosed();

        Assert.Equal(2, Service.Ads.Count);
        Assert.Equal(1, Service.Latest!.Loads);
        Assert.False(Ad.adAvailable);
        // Change 1 was the load and change 2 the close. The old ad's late loaded event must add
        // none, so the new ad's failure brings the count to 3.
        Assert.Equal(2, availabilityChanges);
        shown.RaiseLoaded();
        Assert.False(Ad.adAvailable);
        Service.Latest.RaiseFailedToLoad();
        Assert.False(Ad.adAvailable);
        Assert.Equal(3, availabilityChanges);
    }

    [Fact]
    public void Confirming_when_the_ad_expired_shows_nothing_and_calls_nothing()
    {
        StartWithLoadedAd();
        // Shown directly and not through Ad.Watch. The count of 1 checked below is this very call,
        // which proves that the confirmation showed nothing.
        Service.Latest!.Show();

        Offer(confirm: true);

        Assert.Equal(1, Service.Latest.Shows);
        Assert.Empty(results);
    }

    [Fact]
    public void A_watched_ad_claims_an_ad_reward_once_the_daily_reward_is_taken()
    {
        StartWithLoadedAd();
        var handler = game.Main.adRewardHandler;
        game.Frame(1.5f);
        handler.GetReward();
        // GetReward runs twice in all: once directly for the daily reward, then once from this
        // callback when the watch pays. The close after the reward must not run it a third time.
        Ad.Watch(null, ok => { if (ok) handler.GetReward(); });
        game.Platform.Presentation.Open.Last().Answer(true);

        After(30);
        Service.Latest!.RaiseUserEarnedReward();
        Service.Latest.RaiseClosed();

        Assert.Equal((1, 3), (handler.streak, handler.availableAds));
    }
}
