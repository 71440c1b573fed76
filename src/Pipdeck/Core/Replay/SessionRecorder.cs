using Pipdeck.Ads;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core.Replay;

/// <summary>
/// Records a session from the moment its save is loaded: notes the clock and the random generator
/// before the game is built, takes the loaded save as the recording's start, and from then on
/// lets every <see cref="Actions"/> call and every save write itself to <see cref="Writer"/>.
/// </summary>
public sealed class SessionRecorder(IPresentation screens)
{
    public RecordingWriter Writer { get; } = new();

    /// <summary>The screens with the game's own questions numbered: install this as the presentation.</summary>
    public GameQuestions Questions { get; } = new(screens);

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

    /// <summary>Notes the digest of the save just written; the window calls it after every save.</summary>
    public void Saved()
    {
        if (Actions.recorder == Writer) Writer.Checkpoint(SaveDigest.Of(Store.save));
    }
}
