using Pipdeck.Ads;
using Pipdeck.Core.Replay;
using Pipdeck.Foundation;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Replay;

/// <summary>
/// A session in which the ad service started, loaded an ad and paid a reward for watching it plays
/// back to the same save: the service's reports are recorded where they reached the game, those that
/// came while the game ran a call just after it, and a restart point keeps the loaded ad.
/// </summary>
[Collection(GameCollection.Name)]
public class AdReplayTests
{
    /// <summary>The late game, whose day's reward is taken: the reward button offers an ad.</summary>
    static readonly string Start = RecordedSession.LateSave(_ => { });

    static HeadlessRewardedAd Latest(RecordedSession session) => session.Platform.Ads.Latest!;

    /// <summary>The service starts, its ad loads from inside a frame (as the window's does), then it is watched for a reward.</summary>
    static void StartAndLoad(RecordedSession session)
    {
        session.Frames(5);
        session.Platform.Ads.CompleteInitialization(new Dictionary<string, AdapterState> { ["local net"] = AdapterState.Ready });
        Util.Timer(() => Latest(session).RaiseLoaded(), 0.5f);
        session.Frames(60);
        Assert.True(Ad.adAvailable);
    }

    static void WatchToTheEnd(RecordedSession session)
    {
        Actions.TakeReward();
        session.Platform.Presentation.Open.Single(p => p.Text == "Do you want to watch an Ad?").Answer(true);
        Assert.Equal(1, Latest(session).Shows);
        session.Frames(60 * 16);
        HeadlessRewardedAd shown = Latest(session);
        shown.RaiseOpening();
        shown.RaiseUserEarnedReward();
        shown.RaiseClosed();
        session.Frames(120);
        Actions.Quit();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_session_with_an_ad_reward_plays_back_to_the_same_save(bool cutOnceLoaded)
    {
        var session = new RecordedSession(Start, ads: true);
        int adsBefore = session.Main.adRewardHandler.availableAds;
        StartAndLoad(session);
        if (cutOnceLoaded) session.Restart();
        WatchToTheEnd(session);
        Dictionary<string, string> window = RecordedSession.SaveNow();

        ReplayOutcome replay = Replayer.Play(session.Recorder.StartSave, session.Bytes(), TestGame.AssetsFolder);

        Assert.Null(replay.Divergence);
        Assert.Equal(0, replay.Failures);
        // The watched ad paid one of the ad rewards, and the closed ad was followed by a new one.
        Assert.Equal((adsBefore - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), window["availableAds"]);
        Assert.Equal(2, session.Platform.Ads.Ads.Count);
        Assert.Equal(window.OrderBy(p => p.Key), new Dictionary<string, string>(replay.Save.data).OrderBy(p => p.Key));
    }
}
