using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
using Pipdeck.Sim.Simulation;
using Pipdeck.Tests.Replay;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

/// <summary>
/// A game played for a while and built again from its save alone holds every value as the running
/// game does: both play one frame on from the moment of the save (same clock, same random state),
/// so the values worked out per frame are fed in both, and then every value's modified value agrees.
/// </summary>
[Collection(GameCollection.Name)]
public class ReloadValueTests
{
    const float FrameSeconds = 1 / 4f;

    /// <summary>The save writes numbers as text, to about 15 significant digits.</summary>
    const double Rounding = 1e-12;

    [Theory]
    [InlineData("late", "active", 4, 3600)]
    [InlineData("late", "skilled", 5, 3600)]
    [InlineData("late", "idle", 7, 1800)]
    [InlineData("new", "active", 1, 7200)]
    public void A_game_built_from_its_save_holds_the_running_games_values(string start, string strategyName, int seed, int seconds)
    {
        HeadlessPlatform platform = TestGame.Platform(seed);
        if (start == "late") platform.Storage.Files[Store.MainFile] = RecordedSession.LateSave(_ => { });
        var running = new PlayedGame(platform, FrameSeconds);
        IStrategy strategy = IStrategy.ByName(strategyName);
        running.Frames((long)(seconds / FrameSeconds), strategy);
        running.UntilQuiet(strategy);
        RestartPoint point = RestartPoint.Of(running);
        // One frame: the strategy acts only at the end of a whole second.
        running.Frames(1, strategy);
        Dictionary<string, LargeNumber> expected = Value.values.ToDictionary(v => v.name, v => v.ModValue());

        var again = new HeadlessPlatform(start: point.Now, resourceFolder: TestGame.AssetsFolder);
        again.Storage.Files[Store.MainFile] = point.Save;
        var rebuilt = new PlayedGame(again, FrameSeconds);
        again.Random.State = point.Random;
        rebuilt.Frames(1, strategy);

        string[] differing = Value.values
            .Where(v => !expected.TryGetValue(v.name, out LargeNumber was) || !Close(was, v.ModValue()))
            .Select(v => v.name + ": " + (expected.TryGetValue(v.name, out LargeNumber was) ? was.ToString() : "none") + " -> " + v.ModValue())
            .ToArray();
        Assert.Empty(differing);
    }

    static bool Close(LargeNumber expected, LargeNumber actual) =>
        expected == actual || (LargeNumber.Abs(actual - expected) / LargeNumber.Abs(expected)).ToDouble() < Rounding;
}
