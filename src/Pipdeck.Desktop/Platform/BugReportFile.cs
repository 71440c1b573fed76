using System.Globalization;
using Pipdeck.Core.Replay;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// Writes bug reports into the data folder's "bug-reports": the session's start save, its recording
/// up to now and the save just made, with the earlier sessions still kept, in one file named by the
/// time in UTC, which the runner's replay plays back as it is.
/// </summary>
public sealed class BugReportFile(string dataFolder, SessionRecording recording, IClock clock)
{
    public const string FolderName = "bug-reports";

    /// <summary>Writes the report ending in <paramref name="save"/> (encoded) and returns its path.</summary>
    /// <exception cref="IOException">The session is not recorded, or the file cannot be written.</exception>
    public string Write(string save)
    {
        string name = "pipdeck-bug-report-" + clock.Now.ToUniversalTime().ToString("yyyyMMdd-HHmmss'Z'", CultureInfo.InvariantCulture) + ".zip";
        string path = Path.Combine(dataFolder, FolderName, name);
        var report = new BugReport(recording.StartSave, recording.Contents(), save) { Earlier = recording.Earlier() };
        AtomicFile.WriteAllBytes(path, report.ToBytes());
        return path;
    }
}
