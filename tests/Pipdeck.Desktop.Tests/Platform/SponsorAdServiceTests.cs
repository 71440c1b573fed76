/*
 * Drives the desktop ad service through Ad, with the test class itself as the window's panel. The
 * constructor installs the service and the panel before Ad.Init, then moves the timers past the
 * loading time, so each test begins with an ad ready. Watching first opens a question; once it is
 * answered with yes, the service passes a SponsorShowing to the panel, and the test runs and
 * closes it. The outcome reported to the game lands in results.
 */
using Pipdeck.Ads;
using Pipdeck.Core;
using Pipdeck.Desktop.Platform;
using Pipdeck.Foundation;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Platform;

/// <summary>The desktop's sponsor panel stand-in, driven through the game's ad bridge.</summary>
[Collection(GameCollection.Name)]
public sealed class SponsorAdServiceTests : ISponsorPanel
{
    readonly HeadlessPlatform platform;
    readonly SponsorAdService service = new();
    readonly List<bool> results = new();
    /// <summary>
    /// Set when the service presents an ad, so null means that nothing was shown.
    /// </summary>
    SponsorShowing? showing;

    public SponsorAdServiceTests()
    {
        GameStatics.ResetAll();
        platform = new HeadlessPlatform();
        platform.RemoteConfig.Fetched[ServicesInit.AdsSwitchKey] = "true";
        GamePlatform.Set(platform.Services with { Ads = service });
        service.Panel = this;
        Ad.Init();
        // The extra tenth of a second keeps rounding from leaving the timer just short of its end.
        Util.UpdateTimers(service.LoadSeconds + 0.1f);
    }

    void ISponsorPanel.Present(SponsorShowing showing) => this.showing = showing;

    void WatchAndConfirm()
    {
        Ad.Watch(null, results.Add);
        // The question opened last is the one Watch has just asked.
        platform.Presentation.Open.Last().Answer(true);
    }

    /// <summary>The panel runs for <paramref name="seconds"/> of frames, the clock with it.</summary>
    void Run(float seconds)
    {
        platform.Clock.Now = platform.Clock.Now.AddSeconds(seconds);
        showing!.Update(seconds);
    }

    [Fact]
    public void The_ad_loads_after_a_moment_and_is_available()
    {
        Assert.True(Ad.adAvailable);
        Assert.True(Ad.rewardedAd!.IsLoaded);
    }

    [Fact]
    public void Watching_to_the_end_of_the_countdown_earns_the_reward_and_closing_loads_the_next_ad()
    {
        WatchAndConfirm();
        Assert.Equal("Reward in 15 s", showing!.Text);

        Run(15);
        // The reward is paid when the countdown ends, while the panel is still open. The same
        // check after Close shows that closing neither pays again nor reports a forfeit.
        Assert.Equal(new[] { true }, results);
        showing.Close();

        Assert.Equal(new[] { true }, results);
        Assert.False(Ad.adAvailable);
        Util.UpdateTimers(service.LoadSeconds + 0.1f);
        Assert.True(Ad.adAvailable);
    }

    [Fact]
    public void Closing_before_the_countdown_ends_forfeits_the_reward()
    {
        WatchAndConfirm();

        Run(10);
        showing!.Close();

        Assert.Equal(new[] { false }, results);
    }

    [Fact]
    public void Without_a_window_panel_the_showing_fails_and_pays_nothing()
    {
        // The panel goes away after the ad has loaded, so the ad counts as available and the
        // failure comes only when it is to be shown.
        service.Panel = null;

        WatchAndConfirm();

        Assert.Equal(new[] { false }, results);
        Assert.Null(showing);
    }
}
