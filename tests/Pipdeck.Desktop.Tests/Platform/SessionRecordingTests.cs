using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Platform;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Platform;

/// <summary>
/// The window's recordings beside the save: a new session keeps the older ones that cover the
/// last two hours and removes the rest, and a bug report takes the kept ones; a session that cannot be recorded says why when a bug
/// report asks for its recording.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SessionRecordingTests : GameFolderTest
{
    readonly HeadlessPlatform platform = new(3, start: new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc).ToLocalTime());
    string Recordings => Path.Combine(DataFolder, SessionRecording.FolderName);

    SessionRecording Start()
    {
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        var recording = new SessionRecording(DataFolder, platform.Presentation);
        HeadlessGame game = HeadlessGame.Prepare(platform, platform.Services with { Presentation = recording.Presentation });
        recording.Start();
        Actions.Create(game.Main);
        Actions.Activate();
        return recording;
    }

    /// <summary>A session's two files, started <paramref name="startedAgo"/> before the new session and last written <paramref name="lasted"/> later.</summary>
    string Plant(double startedAgo, double lasted)
    {
        DateTime started = platform.Clock.Now.ToUniversalTime().AddHours(-startedAgo);
        string name = Path.Combine(Recordings, started.ToString("yyyyMMdd-HHmmss.fff'Z'", CultureInfo.InvariantCulture));
        File.WriteAllText(name + SessionRecording.StartSuffix, "start");
        File.WriteAllText(name + SessionRecording.RecordingSuffix, "recording");
        File.SetLastWriteTimeUtc(name + SessionRecording.RecordingSuffix, started.AddHours(lasted));
        return Path.GetFileName(name);
    }

    string[] Sessions() => Directory.GetFiles(Recordings).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void A_new_session_keeps_the_older_ones_that_cover_the_last_two_hours_and_removes_the_rest()
    {
        Directory.CreateDirectory(Recordings);
        string oldest = Plant(startedAgo: 9, lasted: 3);
        string second = Plant(startedAgo: 5, lasted: 1.5);
        string newest = Plant(startedAgo: 1, lasted: 0.75);
        File.WriteAllText(Path.Combine(Recordings, "notes.pdr"), "not a session");

        using SessionRecording recording = Start();

        string current = Path.GetFileName(recording.RecordingPath)[..^SessionRecording.RecordingSuffix.Length];
        // The newest covers 45 minutes, the second brings that to 2¼ hours; the oldest goes.
        string[] kept = new[] { second, newest, current }
            .SelectMany(s => new[] { s + SessionRecording.RecordingSuffix, s + SessionRecording.StartSuffix })
            .Append("notes.pdr").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(kept, Sessions());
        Assert.DoesNotContain(Sessions(), f => f.StartsWith(oldest, StringComparison.Ordinal));
        Assert.Equal(recording.StartSave, File.ReadAllText(recording.StartPath));
        // A bug report takes the kept ones, oldest first.
        Assert.Equal([(second, "start", "recording"), (newest, "start", "recording")],
            recording.Earlier().Select(e => (e.Name, e.StartSave, System.Text.Encoding.UTF8.GetString(e.Recording))));
    }

    [Fact]
    public void A_session_that_cannot_be_recorded_says_why_when_its_recording_is_asked_for()
    {
        Directory.CreateDirectory(DataFolder);
        // A file where the folder of recordings should be.
        File.WriteAllText(Recordings, "");

        using SessionRecording recording = Start();
        Actions.Frame(0.02f, platform.Clock.Now);

        var refused = Assert.Throws<IOException>(() => new BugReportFile(DataFolder, recording, platform.Clock).Write("save"));
        Assert.StartsWith("This session is not recorded: ", refused.Message);
        Assert.Contains(Recordings, refused.Message);
        Assert.Null(Actions.recorder);
    }
}
