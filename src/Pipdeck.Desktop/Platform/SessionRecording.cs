using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The window's recording of the session in the data folder's "recordings": the save the session
/// loaded ("….start.txt") and what happened from then on ("….pdr"), both named by the recording's
/// start in UTC. Entries collect in memory and reach the file at every save and on quit. Every half
/// hour of play (at the first frame after that with no roll, spin or question under way) a restart
/// point ends the recording and starts the next from the save of that moment and what the game holds
/// beyond it, so a long session is kept as recordings that each play back on their own. Older
/// recordings are removed once the newer ones cover the last two hours.
/// </summary>
public sealed class SessionRecording : IDisposable
{
    public const string FolderName = "recordings";
    public const string StartSuffix = ".start.txt", RecordingSuffix = ".pdr";

    /// <summary>Seconds of play between restart points, and seconds of recordings kept, when the environment sets them (for tests).</summary>
    public const string RestartEveryVariable = "PIPDECK_RESTART_POINT_SECONDS", KeptVariable = "PIPDECK_RECORDING_KEEP_SECONDS";

    public static readonly TimeSpan DefaultRestartEvery = TimeSpan.FromMinutes(30), DefaultKept = TimeSpan.FromHours(2);

    readonly TimeSpan restartEvery, kept;

    /// <summary>Seconds of play recorded since the recording's start or its last restart point.</summary>
    double recordedSeconds;

    /// <summary>A session's files are named by its start in UTC.</summary>
    const string NameFormat = "yyyyMMdd-HHmmss.fff'Z'";

    readonly string folder;
    readonly SessionRecorder recorder;
    FileStream? file;

    /// <summary>The files of this session; empty until the save is loaded.</summary>
    public string StartPath { get; private set; } = "";
    public string RecordingPath { get; private set; } = "";

    /// <summary>Why this session is not recorded; empty while it is.</summary>
    string stopped = "the save is not loaded yet";

    /// <summary>The encoded save this session's recording starts from.</summary>
    public string StartSave => recorder.StartSave;

    /// <param name="ads">The window's ad service, whose reports are recorded.</param>
    /// <param name="environment">Reads <see cref="RestartEveryVariable"/> and <see cref="KeptVariable"/>; without it the defaults hold.</param>
    public SessionRecording(string dataFolder, IPresentation screens, IAdService? ads = null, Func<string, string?>? environment = null)
    {
        folder = Path.Combine(dataFolder, FolderName);
        recorder = new SessionRecorder(screens, ads);
        recorder.Started += Open;
        restartEvery = Seconds(environment, RestartEveryVariable, DefaultRestartEvery);
        kept = Seconds(environment, KeptVariable, DefaultKept);
    }

    static TimeSpan Seconds(Func<string, string?>? environment, string variable, TimeSpan otherwise)
    {
        string? text = environment?.Invoke(variable);
        if (string.IsNullOrEmpty(text)) return otherwise;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds > 0 && seconds < TimeSpan.MaxValue.TotalSeconds)
            return TimeSpan.FromSeconds(seconds);
        Log.Warning(variable + " is \"" + text + "\", not a number of seconds above 0; it stays " + otherwise.TotalSeconds + " s.");
        return otherwise;
    }

    /// <summary>The screens as the game must see them, its questions numbered for the recording.</summary>
    public IPresentation Presentation => recorder.Questions;

    /// <summary>The ad service as the game must see it, its reports recorded; null without one.</summary>
    public IAdService? Ads => recorder.Ads;

    /// <summary>Call before the game is created (after the platform is installed with <see cref="Presentation"/>).</summary>
    public void Start() => recorder.Start(GameVersion.Shipped);

    void Open(string startSave)
    {
        try
        {
            string name = GamePlatform.Clock.Now.ToUniversalTime().ToString(NameFormat, CultureInfo.InvariantCulture);
            Directory.CreateDirectory(folder);
            StartPath = Path.Combine(folder, name + StartSuffix);
            RecordingPath = Path.Combine(folder, name + RecordingSuffix);
            AtomicFile.WriteAllText(StartPath, startSave);
            file = new FileStream(RecordingPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            stopped = "";
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The session is not recorded: " + e.Message);
            stopped = e.Message;
            Actions.recorder = null;
        }
    }

    /// <summary>
    /// After each frame: once the recording covers its span of play, the first frame after that at
    /// which the game is between a roll, a spin and a question ends it and starts the next at a
    /// restart point, then removes what the newer recordings make unneeded.
    /// </summary>
    public void AfterFrame(float seconds)
    {
        if (file is null) return;
        recordedSeconds += seconds;
        if (recordedSeconds < restartEvery.TotalSeconds || recorder.NotQuiet() is not null) return;
        recordedSeconds = 0;
        Flush();
        if (file is null) return;
        string startSave;
        try
        {
            startSave = recorder.Restart(GameVersion.Shipped);
        }
        catch (Exception e)
        {
            // The recording goes on as it is; the next span tries again.
            Log.Warning("No restart point could be taken: " + e.Message);
            return;
        }
        file.Dispose();
        file = null;
        Open(startSave);
    }

    /// <summary>Everything recorded so far, written out first.</summary>
    /// <exception cref="IOException">The session is not recorded (the reason is said), or its file cannot be read.</exception>
    public byte[] Contents()
    {
        Flush();
        if (file is null) throw new IOException("This session is not recorded: " + stopped);
        using var read = new FileStream(RecordingPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new MemoryStream();
        read.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>After each save: notes the save's digest and writes what collected to the file.</summary>
    public void Saved()
    {
        recorder.Saved();
        Flush();
    }

    public void Flush()
    {
        if (file is null) return;
        try
        {
            recorder.Writer.Drain(file);
            file.Flush();
        }
        catch (IOException e)
        {
            Log.Warning("The recording could not be written, so it stops here: " + e.Message);
            stopped = "its file could not be written: " + e.Message;
            Close();
        }
    }

    /// <summary>The sessions kept before this one, oldest first (one whose start save is gone is left out).</summary>
    public IReadOnlyList<EarlierSession> Earlier() =>
        OlderSessions().Reverse()
            .Select(s => (Name: s.File.Name[..^RecordingSuffix.Length], s.File))
            .Where(s => File.Exists(Path.Combine(folder, s.Name + StartSuffix)))
            .Select(s => new EarlierSession(s.Name, File.ReadAllText(Path.Combine(folder, s.Name + StartSuffix)), File.ReadAllBytes(s.File.FullName)))
            .ToList();

    /// <summary>The sessions' recordings in the folder other than this one's, newest first, with their starts.</summary>
    IEnumerable<(FileInfo File, DateTime Started)> OlderSessions() =>
        new DirectoryInfo(folder).GetFiles("*" + RecordingSuffix)
            .Where(f => f.FullName != RecordingPath)
            .Select(f => (File: f, Started: StartOf(f.Name[..^RecordingSuffix.Length])))
            .Where(s => s.Started is not null)
            .Select(s => (s.File, Started: s.Started!.Value))
            .OrderByDescending(s => s.Started)
            .ToList();

    /// <summary>
    /// Removes the oldest recordings once the newer ones before this one cover the kept span (a
    /// recording covers the time from its start to its file's last write). Only files named as
    /// recordings are touched.
    /// </summary>
    void Prune()
    {
        TimeSpan covered = TimeSpan.Zero;
        foreach (var (recording, started) in OlderSessions())
        {
            if (covered >= kept)
            {
                recording.Delete();
                File.Delete(recording.FullName[..^RecordingSuffix.Length] + StartSuffix);
            }
            else covered += recording.LastWriteTimeUtc - started;
        }
    }

    static DateTime? StartOf(string name) =>
        DateTime.TryParseExact(name, NameFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime started)
            ? started : null;

    void Close()
    {
        Actions.recorder = null;
        file?.Dispose();
        file = null;
    }

    public void Dispose()
    {
        Flush();
        Close();
    }
}
