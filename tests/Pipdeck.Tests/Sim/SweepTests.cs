/*
 * Tests the sweep, which plays each parameter set with each seed and condenses the games into a
 * report. SweepRunner.Run returns the games, BalanceReport groups them into points with one row
 * per milestone, and Tables prints those rows. Some tests play real games through the Sweep
 * helper; the percentile test feeds in results made by hand through Game, so its numbers are
 * exact. A missed milestone has positive infinity as its time, which sorts last and prints as "not
 * reached".
 */
using Pipdeck.Sim.Simulation;
using Pipdeck.Sim.Sweep;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Sim;

[Collection(GameCollection.Name)]
public class SweepTests
{
    /// <summary>
    /// An empty set still counts as one point, so a sweep over it plays one game per seed.
    /// </summary>
    static readonly IReadOnlyDictionary<string, double> NoParameters = new Dictionary<string, double>();

    /// <summary>
    /// SweepOptions takes hours, hence the division: 12 minutes become 0.2. The seeds come last as
    /// params, so callers that skip the optional arguments must name them.
    /// </summary>
    static SweepResult Sweep(int workers, string strategy = "active", double minutes = 12, float dt = 1f / 30, params int[] seeds) =>
        SweepRunner.Run(new SweepOptions(strategy, new[] { NoParameters }, seeds, minutes / 60, dt, workers));

    [Fact]
    public void The_same_seeds_give_the_same_report_whatever_the_number_of_lanes()
    {
        int[] seeds = { 4, 5, 6, 7 };
        string oneLane = new BalanceReport(Sweep(1, seeds: seeds)).Tables();
        string threeLanes = new BalanceReport(Sweep(3, seeds: seeds)).Tables();
        // The tables must not depend on elapsed time or on the order in which games finish, as
        // both can change with the number of workers.
        Assert.Equal(oneLane, threeLanes);
        // Two empty reports would be equal as well; 4/4 shows that the games really got this far.
        Assert.Contains("| first purchase | 4/4 |", oneLane);
        Assert.Contains("| first ascension | 4/4 |", oneLane);
    }

    [Fact]
    public void A_game_in_a_lane_reaches_its_milestones_when_the_same_game_alone_does()
    {
        GameResult[] games = Sweep(2, seeds: new[] { 8, 9 }).Games.ToArray();
        foreach (GameResult game in games)
        {
            var alone = new Simulation(IStrategy.ByName("active"), game.Job.Seed, 1f / 30, null);
            alone.Run(12 * 60);
            // A sweep result lists missed milestones too, with an infinite time, while the lone
            // game keeps reached and pending ones apart. The finite times are therefore compared
            // with Reached and the remaining names with Pending, both sorted because dictionary
            // order means nothing.
            var reached = game.Times.Where(t => double.IsFinite(t.Value)).OrderBy(t => t.Key).ToList();
            Assert.Equal(alone.Milestones.Reached.OrderBy(t => t.Key), reached);
            Assert.Equal(alone.Milestones.Pending().Order(), game.Times.Where(t => !double.IsFinite(t.Value)).Select(t => t.Key).Order());
        }
        // Equal times would suggest that the seed had no effect or that the lanes shared a game.
        Assert.NotEqual(games[0].Times, games[1].Times);
    }

    [Fact]
    public void The_skilled_player_ascends_a_die_while_the_active_one_is_still_buying_levels()
    {
        int[] seeds = { 1, 2, 3, 4 };
        // Each call plays a whole sweep of four games. Seven minutes is the dividing limit: the
        // 12-minute sweep above sees the active player ascend in all its games, so a change to the
        // game's pace can upset this test.
        MilestoneRow Ascension(string strategy) => new BalanceReport(Sweep(4, strategy, minutes: 7, dt: 1f / 60, seeds: seeds))
            .Points.Single().Rows.Single(r => r.Milestone == Milestones.FirstAscension);
        Assert.Equal(4, Ascension("skilled").Reached);
        Assert.Equal(0, Ascension("active").Reached);
    }

    static GameResult Game(int seed, params (string milestone, double seconds)[] times) =>
        new(new SweepJob("active", NoParameters, 0, seed), times.ToDictionary(t => t.milestone, t => t.seconds), TimeSpan.FromSeconds(1));

    [Fact]
    public void Percentiles_count_the_games_that_missed_a_milestone_as_beyond_the_run()
    {
        double never = double.PositiveInfinity;
        var options = new SweepOptions("active", new[] { NoParameters }, Enumerable.Range(1, 10).ToArray(), 1, 1f / 60, 1);
        // Seeds 1 to 10 make purchases at 1 to 10 seconds; seeds 1 to 6 prestige at 100 to 600
        // seconds and the other four miss it.
        GameResult[] games = Enumerable.Range(1, 10)
            .Select(seed => Game(seed, ("first purchase", seed), ("first prestige", seed <= 6 ? 100 * seed : never)))
            .ToArray();
        var report = new BalanceReport(new SweepResult(options, games, TimeSpan.FromSeconds(1)));
        var rows = report.Points.Single().Rows;
        // After the name come the games that reached it, the games played and the 10th, 50th and
        // 90th percentiles: ranks 1, 5 and 9 of ten.
        Assert.Equal(new MilestoneRow("first purchase", 10, 10, 1, 5, 9), rows[0]);
        // Six of ten games prestiged: the median is the fifth time, the 90th percentile is not reached.
        Assert.Equal(new MilestoneRow("first prestige", 6, 10, 100, 500, never), rows[1]);
        Assert.Contains("| first prestige | 6/10 | 0:01:40 | 0:08:20 | not reached |", report.Tables());
    }

    /// <summary>
    /// The rank is p percent of the count, rounded up and counted from 1. Of four values, 50 gives
    /// rank 2 and 90 gives 3.6, so rank 4. No interpolation takes place, so an infinite time is
    /// returned only when the rank itself falls on one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5.0 }, 10, 5.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 50, 2.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 90, 4.0)]
    [InlineData(new[] { 1.0, 2, double.PositiveInfinity }, 50, 2.0)]
    [InlineData(new[] { 1.0, double.PositiveInfinity, double.PositiveInfinity }, 50, double.PositiveInfinity)]
    public void Percentile_is_the_nearest_rank(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, BalanceReport.Percentile(sorted, p));

    [Fact]
    public void The_grid_holds_every_combination_in_a_fixed_order()
    {
        var grid = ParameterGrid.Parse(new[] { "prestigeRate=0.8,0.9", "minRun=60,120,600" });
        // Two values times three make six sets; the first takes the first value of each list, the
        // last the last value of each.
        Assert.Equal(6, grid.Count);
        Assert.Equal(new Dictionary<string, double> { ["prestigeRate"] = 0.8, ["minRun"] = 60 }, grid[0]);
        Assert.Equal(new Dictionary<string, double> { ["prestigeRate"] = 0.9, ["minRun"] = 600 }, grid[5]);
        // Without parameters the grid is one empty set, not an empty grid, so a sweep still has a
        // point to play.
        Assert.Empty(Assert.Single(ParameterGrid.Parse(Array.Empty<string>())));
    }

    [Theory]
    [InlineData("--seeds", "0", "--seeds must be at least 1")]
    [InlineData("--workers", "0", "--workers must be at least 1")]
    [InlineData("--hours", "-1", "--hours must be above 0")]
    [InlineData("--strategy", "lazy", "unknown strategy \"lazy\" (use idle, active, skilled)")]
    [InlineData("--param", "prestigeRate", "--param \"prestigeRate\" is not NAME=VALUE[,VALUE…]")]
    [InlineData("--param", "prestigeRate=0.5,fast", "--param prestigeRate: \"fast\" is not a number")]
    [InlineData("--param", "prestigeRate=2", "strategy skilled: parameter prestigeRate must be between 0.01 and 1, not 2")]
    [InlineData("--param", "speed=2", "strategy skilled has no parameter \"speed\" (takes prestigeRate, minRun)")]
    [InlineData("--report", "/no/such/folder/report.md", "no such folder: /no/such/folder")]
    [InlineData("--plot", "/", "is a folder, not a file: /")]
    public void Sweep_refuses_bad_options_before_it_runs(string option, string value, string error)
    {
        // The option under test comes last, so in the --hours and --seeds rows it must override
        // the value given before it. No strategy is named here, which is why the parameter errors
        // speak of skilled, the default.
        var (exitCode, stdout, stderr) = SimTool.Run("sweep", "--hours", "1000", "--seeds", "100", option, value);
        Assert.Equal(2, exitCode);
        Assert.Equal("", stdout);
        Assert.Equal("pipdeck-sim: " + error, stderr.Trim());
    }

    [Fact]
    public void A_strategy_without_parameters_says_so()
    {
        // The strategy must be named, since the default one accepts prestigeRate.
        var (exitCode, _, stderr) = SimTool.Run("sweep", "--strategy", "active", "--param", "prestigeRate=0.5");
        Assert.Equal(2, exitCode);
        Assert.Equal("pipdeck-sim: strategy active has no parameter \"prestigeRate\" (takes no parameters)", stderr.Trim());
    }
}
