/*
 * Checks how statistics are turned into text and kept in storage between sessions. StatisticsFile
 * reads its file when constructed, accepts it only if it is intact and carries the game's seed,
 * and otherwise begins new figures. What it could not read it moves aside and reports in notice,
 * and Save then writes the current figures. In-memory storage that can be told to fail stands
 * behind all the tests.
 */
using Pipdeck.Core.Statistics;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Tests.Core.Statistics;

/// <summary>The statistics file in the data folder: read back as written, set aside when damaged, never another game's.</summary>
public class StatisticsFileTests
{
    const int Seed = 4242;
    static readonly DateTime Start = new(2026, 12, 24, 18, 30, 0);
    readonly MemoryStorage storage = new();

    /// <summary>
    /// Fills the figures with distinct values, so that a mix-up of two fields would show. The
    /// sample also covers a fractional time, numbers far too large for a double and a curve step
    /// other than the first.
    /// </summary>
    static GameStatistics Played()
    {
        var s = new GameStatistics(Seed, Start) { rolls = 1234, prestiges = 2, completions = 7, cardsDrawn = 99, runBestMoney = new LargeNumber(4.5, 120) };
        s.rows[(int)DiceRules.Combo.PAIR] = 600;
        s.rows[(int)DiceRules.Combo.FIVE] = 1;
        s.runMoney.step = 4;
        s.runMoney.points.AddRange([(0, LargeNumber.Zero), (4, new LargeNumber(1.25, 3)), (8.5, new LargeNumber(4.5, 120))]);
        s.AddRun(new RunRecord(3600.5, new LargeNumber(2, 50), 205, 3, Start.AddHours(1)));
        s.AddRun(new RunRecord(86400, new LargeNumber(7, 1000), new LargeNumber(1.5, 9), 12, Start.AddDays(1)));
        return s;
    }

    [Fact]
    public void Statistics_read_back_as_they_were_written()
    {
        GameStatistics written = Played();

        GameStatistics read = StatisticsText.Read(StatisticsText.Write(written));

        // Comparing both texts also covers written fields that the assertions below do not name.
        Assert.Equal(StatisticsText.Write(written), StatisticsText.Write(read));
        Assert.Equal((Seed, Start, 1234L, 2L, 7L, 99L), (read.seed, read.since, read.rolls, read.prestiges, read.completions, read.cardsDrawn));
        Assert.Equal(written.rows, read.rows);
        Assert.Equal(written.runBestMoney, read.runBestMoney);
        Assert.Equal(written.runMoney.points, read.runMoney.points);
        Assert.Equal(4, read.runMoney.step);
        Assert.Equal(written.runs, read.runs);
    }

    /// <summary>
    /// The cases are an empty file, broken JSON, a wrong root type, a number that is no number, a
    /// row too many, a step of zero and a file cut in half. The Replace calls depend on the exact
    /// written form: if that changed they would alter nothing, and the intact text would then fail
    /// the test.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "",
        "{\"Seed\":4242",
        "[1,2,3]",
        StatisticsText.Write(Played()).Replace("\"Gained\":\"", "\"Gained\":\"lots of "),
        StatisticsText.Write(Played()).Replace("\"Rows\":[", "\"Rows\":[5,"),
        StatisticsText.Write(Played()).Replace("\"RunStep\":4", "\"RunStep\":0"),
        StatisticsText.Write(Played())[..(StatisticsText.Write(Played()).Length / 2)],
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_with_a_notice_and_the_counting_begins_anew(string text)
    {
        // Stored before the StatisticsFile is built, because the constructor does the reading.
        storage.Files[StatisticsFile.FileName] = text;

        var file = new StatisticsFile(storage, Seed, Start.AddDays(2));

        Assert.Equal(0, file.figures.rolls);
        Assert.Equal(Start.AddDays(2), file.figures.since);
        string aside = Assert.Single(storage.Files.Keys, k => k.StartsWith("statistics-damaged-", StringComparison.Ordinal));
        // The damaged text is moved as it is, so nothing the player had is lost.
        Assert.Equal(text, storage.Files[aside]);
        Assert.Contains("could not be read", file.notice);
        Assert.Contains(aside, file.notice);
        // Once the damaged file is out of the way, saving under the usual name is allowed again
        // and gives a readable file.
        file.Save();
        Assert.Equal(0, StatisticsText.Read(storage.Files[StatisticsFile.FileName]).rolls);
    }

    /// <summary>
    /// When the move fails, the damaged file is still the only copy. Save then has to leave it
    /// alone, even though the figures have changed, and the notice passes on the storage's reason.
    /// </summary>
    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_never_written_over()
    {
        storage.Files[StatisticsFile.FileName] = "{";
        storage.FailMoves = new IOException("read-only folder");

        var file = new StatisticsFile(storage, Seed, Start);
        file.figures.rolls = 5;
        file.Save();

        Assert.Equal("{", storage.Files[StatisticsFile.FileName]);
        Assert.Contains("read-only folder", file.notice);
    }

    /// <summary>
    /// The seed tells the games apart. A file with another seed is intact, so the new game starts
    /// at zero without a notice of damage.
    /// </summary>
    [Theory]
    [InlineData(Seed, 1234)]
    [InlineData(Seed + 1, 0)]
    public void The_statistics_of_this_game_are_read_and_those_of_another_game_are_not(int seed, long rolls)
    {
        storage.Files[StatisticsFile.FileName] = StatisticsText.Write(Played());

        var file = new StatisticsFile(storage, seed, Start.AddDays(3));

        Assert.Equal(rolls, file.figures.rolls);
        Assert.Equal(seed, file.figures.seed);
        Assert.Equal("", file.notice);
    }

    [Fact]
    public void A_write_that_fails_is_tried_again_at_the_next_save()
    {
        var file = new StatisticsFile(storage, Seed, Start);
        file.figures.rolls = 3;
        storage.FailWrites = new IOException("disk full");

        // Save must not let the storage error escape, since a failed write should not stop the
        // game.
        file.Save();
        Assert.False(storage.Files.ContainsKey(StatisticsFile.FileName));

        storage.FailWrites = null;
        // Nothing has changed since the failed attempt, so this write happens only if the figures
        // still count as unsaved.
        file.Save();
        Assert.Equal(3, StatisticsText.Read(storage.Files[StatisticsFile.FileName]).rolls);
    }
}
