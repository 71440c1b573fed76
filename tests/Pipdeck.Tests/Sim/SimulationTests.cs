/*
 * Checks that strategy, seed, frame length and starting save together determine how a Simulation
 * plays. Play runs one game and returns its exported save, so whole games are compared as text.
 */
using Pipdeck.Sim.Simulation;

namespace Pipdeck.Tests.Sim;

[Collection(GameCollection.Name)]
public class SimulationTests
{
    static string Play(string strategy, int seed, string? saveIn = null, double minutes = 10)
    {
        var simulation = new Simulation(IStrategy.ByName(strategy), seed, 1f / 30, saveIn);
        simulation.Run(minutes * 60);
        return simulation.Export();
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("active")]
    public void The_same_seed_plays_the_same_game(string strategy) =>
        Assert.Equal(Play(strategy, 7), Play(strategy, 7));

    [Fact]
    public void Different_seeds_play_different_games() => Assert.NotEqual(Play("active", 1), Play("active", 2));

    [Fact]
    public void A_run_continues_from_the_save_of_an_earlier_run()
    {
        string first = Play("active", 3);
        var continued = new Simulation(IStrategy.ByName("active"), 3, 1f / 30, first);
        long levelsAtStart = continued.Game.Main.diceUpgrades.upgrades.Sum(u => u.level);
        Assert.True(levelsAtStart > 1, "the saved dice levels are loaded");
        continued.Run(5 * 60);
        // Ten minutes of the first run and five of this one make 900 seconds; the bound is 899.
        Assert.True(continued.Game.Main.passivePlaytime.v.ToDouble() >= 15 * 60 - 1);
        // Arguments are evaluated from left to right, so the continued game is exported before
        // Play starts another one from the same save.
        Assert.Equal(continued.Export(), Play("active", 3, first, minutes: 5));
    }

    [Fact]
    public void A_minute_sample_is_taken_every_simulated_minute()
    {
        var simulation = new Simulation(IStrategy.ByName("idle"), 1, 0.5f, null);
        simulation.Run(5 * 60);
        Assert.Equal(5, simulation.Samples.Count);
        Assert.Equal(60, simulation.Samples[0].Seconds, 1);
    }
}
