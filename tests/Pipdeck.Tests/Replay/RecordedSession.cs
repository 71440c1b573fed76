using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Replay;

/// <summary>
/// A headless game recorded as the window records one: the questions numbered, the recording
/// started before the creation, every save noted, every call made through <see cref="Actions"/>.
/// </summary>
sealed class RecordedSession
{
    public const float FrameSeconds = 1 / 60f;

    public HeadlessPlatform Platform { get; }
    public SessionRecorder Recorder { get; }
    MemoryStream recording = new();

    /// <param name="ads">Advertising switched on remotely; the test reports for the ad service, as a network would.</param>
    public RecordedSession(string encodedSave, int seed = 5, bool ads = false)
    {
        Platform = TestGame.Platform(seed);
        Platform.Storage.Files[Store.MainFile] = encodedSave;
        if (ads) Platform.RemoteConfig.Fetched[Pipdeck.Ads.Ad.AdsSwitchKey] = "true";
        Recorder = new SessionRecorder(Platform.Presentation, Platform.Ads);
        HeadlessGame game = HeadlessGame.Prepare(Platform, Platform.Services with { Presentation = Recorder.Questions, Ads = Recorder.Ads });
        Recorder.Start("test");
        Store.exported = _ => Recorder.Saved();
        Actions.Create(game.Main);
        Actions.Activate();
    }

    public Main Main => Main.instance;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Platform.Clock.Advance(FrameSeconds);
            Actions.Frame(FrameSeconds, Platform.Clock.Now);
        }
    }

    /// <summary>The recording's bytes so far.</summary>
    public byte[] Bytes()
    {
        Recorder.Writer.Drain(recording);
        return recording.ToArray();
    }

    /// <summary>
    /// Cuts the recording at a restart point as the window does, once a roll and a spin have ended:
    /// hands back the recording so far with its start save; the new one starts here.
    /// </summary>
    public (string StartSave, byte[] Recording) Restart()
    {
        while (Recorder.NotQuiet() is not null) Frames(1);
        (string StartSave, byte[] Recording) before = (Recorder.StartSave, Bytes());
        recording = new MemoryStream();
        Recorder.Restart("test");
        return before;
    }

    /// <summary>The live save's entries now, as a copy.</summary>
    public static Dictionary<string, string> SaveNow() => new(Store.save.data);

    /// <summary>The late-game save of the benchmarks with <paramref name="change"/> applied to its entries.</summary>
    public static string LateSave(Action<Dictionary<string, string>> change)
    {
        SaveFormat save = SaveCodec.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LateGame.save")).Trim());
        change(save.data);
        return SaveCodec.Encode(save.ToString());
    }
}
