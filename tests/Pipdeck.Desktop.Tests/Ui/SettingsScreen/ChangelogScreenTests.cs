/*
 * Checks how ModalChangelog turns the changelog text into entries, and how the window places them.
 * Entries is tested directly on short texts: a section starts at a hash, its first two lines
 * become the title and the rest the notes, and the order is reversed. The window tests install a
 * headless platform first, because Start loads the text from its resources, and they collect the
 * entries through the callback given to the constructor.
 */
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui.SettingsScreen;

/// <summary>The changelog window's entries from the changelog text.</summary>
[Collection(GameCollection.Name)]
public sealed class ChangelogScreenTests
{
    [Fact]
    public void Every_section_after_a_hash_is_an_entry_newest_first_with_version_and_date_as_title()
    {
        // The first section ends its lines with \n, the second with \r\n and a blank line at its
        // end. Neither the carriage returns nor the trailing blank line may reach the entry.
        const string text = "#\n0.1.0\n2026-11-02\nFirst release\n#\r\n0.2.0\r\n2026-12-01\r\nFaster dice\r\nNew wheel\r\n\r\n";
        Assert.Equal(
            [("0.2.0\n2026-12-01", "\nFaster dice\nNew wheel"), ("0.1.0\n2026-11-02", "\nFirst release")],
            ModalChangelog.Entries(text));
    }

    /// <summary>
    /// The third text has three hashes, but the last two sections are blank, so one entry remains.
    /// In the second text the version follows the hash on the same line and still counts.
    /// </summary>
    [Theory]
    [InlineData("0.1.0\n2026-11-02\nFirst release", 0)]
    [InlineData("notes before the first section\n#0.1.0\n2026-11-02", 1)]
    [InlineData("#\n0.1.0\n2026-11-02\n#\n\n#", 1)]
    [InlineData("", 0)]
    public void The_text_before_the_first_hash_and_blank_sections_give_no_entry(string text, int entries) =>
        Assert.Equal(entries, ModalChangelog.Entries(text).Count);

    /// <summary>
    /// With no second line the title has no line break, and the notes are empty rather than a lone
    /// "\n".
    /// </summary>
    [Fact]
    public void A_section_of_only_a_version_is_titled_by_it_and_has_no_notes() =>
        Assert.Equal([("0.3.0", "")], ModalChangelog.Entries("#0.3.0"));

    [Fact]
    public void The_shipped_changelog_lists_every_version_once_the_window_is_first_opened()
    {
        // Points the resources at the Assets folder beside the test binaries, so the real
        // changelog is read.
        var platform = new HeadlessPlatform(resourceFolder: Path.Combine(AppContext.BaseDirectory, "Assets")).Install();
        string shipped = platform.Resources.Load("changelog")!;
        // Counts the lines that are nothing but a version, such as 0.1.0; Trim drops a carriage
        // return that would defeat the "$".
        int versions = shipped.Split('\n').Count(line => System.Text.RegularExpressions.Regex.IsMatch(line.Trim(), @"^\d+\.\d+\.\d+$"));
        Assert.True(versions >= 2);

        var placed = new List<(string Title, string Text)>();
        var window = new ModalChangelog((title, notes) => placed.Add((title, notes)));
        window.Start();
        // A second Start must add nothing, or the count below would be double.
        window.Start();

        Assert.Equal(versions, placed.Count);
        Assert.All(placed, e => Assert.Matches(@"^\d+\.\d+\.\d+\n\d{4}-\d{2}-\d{2}$", e.Title));
        Assert.All(placed, e => Assert.StartsWith("\n", e.Text));
        // The oldest version comes last.
        Assert.StartsWith("0.1.0\n", placed[^1].Title);
    }

    [Fact]
    public void A_missing_changelog_shows_no_entries_and_logs_an_error()
    {
        var platform = new HeadlessPlatform().Install();
        var errors = new List<string>();
        // Log.Sink is static, so the finally block puts the old one back for the tests that
        // follow.
        Action<string, LogType>? sink = Log.Sink;
        Log.Sink = (message, type) => { if (type == LogType.Error) errors.Add(message); };
        try
        {
            var placed = 0;
            new ModalChangelog((_, _) => placed++).Start();
            Assert.Equal(0, placed);
            Assert.Single(errors);
        }
        finally
        {
            Log.Sink = sink;
        }
    }
}
