/*
 * Checks the start-up of the outside services, in particular the remote switch for advertising.
 * Start sets the default, takes fetched values over it and marks itself done, all within the call
 * on the headless platform.
 */
using Pipdeck.Core;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class ServicesInitTests
{
    readonly HeadlessPlatform platform = TestPlatform.Fresh();
    readonly List<(string Message, LogType Type)> log = new();

    /// <summary>
    /// Listening starts in the constructor, so messages from each test's whole start-up are caught.
    /// </summary>
    public ServicesInitTests() => Log.MessageLogged += (message, _, type) => log.Add((message, type));

    [Fact]
    public void Start_up_completes_at_once_with_advertising_off_by_default()
    {
        var services = new ServicesInit();
        services.Start();
        Assert.True(services.Done);
        Assert.Equal("false", GamePlatform.RemoteConfig.GetString(ServicesInit.AdsSwitchKey));
        Assert.Contains(("adsEnabled: false", LogType.Info), log);
    }

    [Fact]
    public void A_fetched_switch_replaces_the_default()
    {
        // The value must be there before Start, which fetches within the call.
        platform.RemoteConfig.Fetched[ServicesInit.AdsSwitchKey] = "true";
        new ServicesInit().Start();
        Assert.Equal("true", GamePlatform.RemoteConfig.GetString(ServicesInit.AdsSwitchKey));
    }

    [Fact]
    public void Unavailable_services_are_logged_and_start_up_still_finishes()
    {
        var services = new ServicesInit();
        // Called without Start, so no default has been set and the switch reads as empty.
        services.OnDependenciesChecked("MissingDependency");
        Assert.True(services.Done);
        Assert.Equal(("Services are not available: MissingDependency", LogType.Error), Assert.Single(log));
        Assert.Equal("", GamePlatform.RemoteConfig.GetString(ServicesInit.AdsSwitchKey));
    }
}
