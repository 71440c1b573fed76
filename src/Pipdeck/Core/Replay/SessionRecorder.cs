using Pipdeck.Ads;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core.Replay;

/// <summary>
/// Records a session from the moment its save is loaded: notes the clock and the random generator
/// before the game is built, takes the loaded save as the recording's start, and from then on
/// lets every <see cref="Actions"/> call and every save write itself to <see cref="Writer"/>.
/// </summary>
public sealed class SessionRecorder(IPresentation screens, IAdService? ads = null)
{
    /// <summary>Where the entries of the recording being made go; a new one at each restart point.</summary>
    public RecordingWriter Writer { get; private set; } = new();

    /// <summary>The screens with the game's own questions numbered: install this as the presentation.</summary>
    public GameQuestions Questions { get; } = new(screens);

    /// <summary>The ad service with its reports recorded: install this as the ad service; null without one.</summary>
    public RecordedAds? Ads { get; } = ads is null ? null : new RecordedAds(ads);

    /// <summary>The encoded save the recording starts from; "" until the game loaded it.</summary>
    public string StartSave { get; private set; } = "";

    /// <summary>Raised with <see cref="StartSave"/> once the load chose it, before the recording's first entry.</summary>
    public event Action<string>? Started;

    /// <summary>
    /// Call after the platform services (with <see cref="Questions"/>) are installed and before the
    /// game is created: the recording starts when the creation has loaded the save.
    /// </summary>
    public void Start(string gameVersion)
    {
        Actions.questions = Questions;
        Actions.ads = Ads;
        var before = new RecordingHeader(gameVersion, GamePlatform.Clock.Now, GamePlatform.Clock.TimeZone.Id,
            GamePlatform.Random.State, GamePlatform.RemoteConfig.GetString(Ad.AdsSwitchKey), "");
        Store.loaded = save =>
        {
            // Only the start-up load starts the recording.
            Store.loaded = _ => { };
            StartSave = SaveCodec.Encode(save.ToString());
            Writer.Header(before with { SaveDigest = SaveDigest.OfEncoded(StartSave) });
            Actions.recorder = Writer;
            Started?.Invoke(StartSave);
        };
    }

    /// <summary>Why a restart point cannot be taken now (a roll or a spin under way, a question open …); null when it can.</summary>
    public string? NotQuiet() => Actions.recorder != Writer ? "the session is not recorded" : RestartState.NotQuiet(Main.instance, Questions);

    /// <summary>
    /// Starts a new recording at this moment, between two frames (see <see cref="NotQuiet"/>): from
    /// the save as it is now and what the game holds beyond it, so it plays back on its own. The
    /// entries so far stay in the writer before; the caller drains it first. Returns the new start save.
    /// </summary>
    public string Restart(string gameVersion)
    {
        string save = SaveCodec.Encode(Store.save.ToString());
        string state = RestartState.Capture(Main.instance, Questions);
        Writer = new RecordingWriter();
        Writer.Header(new RecordingHeader(gameVersion, GamePlatform.Clock.Now, GamePlatform.Clock.TimeZone.Id, GamePlatform.Random.State,
            GamePlatform.RemoteConfig.GetString(Ad.AdsSwitchKey), SaveDigest.OfEncoded(save), state));
        Actions.recorder = Writer;
        StartSave = save;
        return save;
    }

    /// <summary>Notes the digest of the save just written; the window calls it after every save.</summary>
    public void Saved()
    {
        if (Actions.recorder == Writer) Writer.Checkpoint(SaveDigest.Of(Store.save));
    }
}
