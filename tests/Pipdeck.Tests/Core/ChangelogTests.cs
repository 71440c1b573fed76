/*
 * Checks the update notice, which the first frame after a start builds from the last section of
 * the changelog text. The saved lastVersion decides whether it is shown, and checkedForNewVersion
 * stops further checks in the same run. Restarts reuse one platform, so its saved files and its
 * list of recorded popups carry over.
 */
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class ChangelogTests
{
    // Windows line ends, "#" on its own line and trailing blank lines are all tolerated.
    const string TwoVersions = "0.1.0\n2026-11-02\nFirst release\n#\r\n0.2.0\r\n2026-12-01\r\nFaster dice\r\nNew wheel\r\n\r\n";

    readonly HeadlessPlatform platform = new();

    /// <summary>
    /// The changelog is set before the start and lastVersion after it, but both before the first
    /// frame, which makes the comparison. A null lastVersion leaves the save as a new install has
    /// it.
    /// </summary>
    HeadlessGame StartWith(string changelog, string? lastVersion)
    {
        platform.Resources.Texts["changelog"] = changelog;
        HeadlessGame game = HeadlessGame.Start(platform);
        if (lastVersion is not null) Store.SetItem("lastVersion", lastVersion);
        return game;
    }

    [Fact]
    public void After_an_update_the_newest_notes_are_shown_once()
    {
        HeadlessGame game = StartWith(TwoVersions, "0.1.0");
        game.Frame(0.02f);
        RecordedPopup notice = Assert.Single(platform.Presentation.Popups);
        Assert.Equal("New Update: 0.2.0 (2026-12-01)\nFaster dice\nNew wheel", notice.Text);
        Assert.Equal("0.2.0", Store.save.data["lastVersion"]);
        Assert.True(game.Main.checkedForNewVersion);

        game.Frames(3, 0.02f);
        // Quitting writes the save, so the restart below finds 0.2.0 as its last version.
        game.Main.OnApplicationQuit();
        Assert.Single(platform.Presentation.Popups);

        // The popup list belongs to the platform and was not cleared, so a single entry means the
        // restart added none.
        HeadlessGame.Start(platform).Frame(0.02f);
        Assert.Single(platform.Presentation.Popups);
    }

    [Fact]
    public void A_new_install_records_the_version_without_a_notice()
    {
        HeadlessGame game = StartWith(TwoVersions, null);
        game.Frame(0.02f);
        Assert.Empty(platform.Presentation.Popups);
        Assert.Equal("0.2.0", Store.save.data["lastVersion"]);
    }

    /// <summary>
    /// "#0.3.0" is one line with no date or notes; null leaves the platform without a changelog
    /// text.
    /// </summary>
    [Theory]
    [InlineData("#0.3.0")]
    [InlineData(null)]
    public void A_changelog_without_a_usable_newest_section_fails_inside_the_guard_and_is_not_retried(string? changelog)
    {
        if (changelog is not null) platform.Resources.Texts["changelog"] = changelog;
        HeadlessGame game = HeadlessGame.Start(platform);
        game.Frames(3, 0.02f);
        // Three frames but one exception: the check counts as done even when reading fails, so it
        // does not throw on each frame.
        Assert.Single(platform.CrashReporter.Exceptions.OfType<InvalidDataException>());
        Assert.True(game.Main.checkedForNewVersion);
    }

    [Fact]
    public void The_shipped_changelog_reads_as_a_notice()
    {
        var shipped = TestGame.Platform();
        HeadlessGame game = HeadlessGame.Start(shipped);
        Store.SetItem("lastVersion", "0.0.0");
        game.Frame(0.02f);
        RecordedPopup notice = Assert.Single(shipped.Presentation.Popups);
        // The closing \S demands at least one line of notes below the heading.
        Assert.Matches(@"^New Update: \d+\.\d+\.\d+ \(\d{4}-\d{2}-\d{2}\)\n\S", notice.Text);
        Assert.Empty(shipped.CrashReporter.Exceptions.OfType<InvalidDataException>());
    }
}
