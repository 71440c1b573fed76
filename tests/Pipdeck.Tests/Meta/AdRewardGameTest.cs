using Pipdeck.Core;
using Pipdeck.Meta;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

/// <summary>A fresh, activated game whose clock runs in a fixed central European zone.</summary>
public abstract class AdRewardGameTest
{
    protected readonly HeadlessGame game = TestGame.Start();

    protected AdRewardGameTest() => game.Platform.Clock.TimeZone = TestZones.CentralEurope;

    protected Main Main => game.Main;

    protected AdRewardHandler Handler => game.Main.adRewardHandler;

    protected DateTime Now
    {
        get => game.Platform.Clock.Now;
        set => game.Platform.Clock.Now = value;
    }

    /// <summary>A wall time of the test zone, "yyyy-MM-ddTHH:mm:ss".</summary>
    protected static DateTime At(string wallTime) => DateTime.Parse(wallTime, System.Globalization.CultureInfo.InvariantCulture);
}
