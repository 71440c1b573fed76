/*
 * Checks how Main reacts to the application's pause, focus and quit callbacks, and when its init
 * callbacks run. xUnit builds a new instance of the class for each test, so each starts from a
 * freshly started headless game. The tests call the handlers on Main directly, then read the
 * recorded storage writes and mixer volumes.
 */
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class MainLifecycleTests
{
    readonly HeadlessGame game = TestGame.Start();

    /// <summary>
    /// A file not yet written has no entry in the counts, so it reads as 0.
    /// </summary>
    int SaveWrites => game.Platform.Storage.WriteCounts.GetValueOrDefault(Store.MainFile);

    public static TheoryData<string, Action<Main>, int> Handlers => new()
    {
        { "pause", m => m.OnApplicationPause(true), 1 },
        { "resume", m => m.OnApplicationPause(false), 0 },
        { "focus loss", m => m.OnApplicationFocus(false), 1 },
        { "focus gain", m => m.OnApplicationFocus(true), 0 },
        { "quit", m => m.OnApplicationQuit(), 1 },
    };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void Pause_focus_loss_and_quit_save(string what, Action<Main> handler, int writes)
    {
        handler(game.Main);
        Assert.True(writes == SaveWrites, what + " wrote the save " + SaveWrites + " times");
    }

    [Fact]
    public void Focus_loss_mutes_and_focus_gain_restores_the_volumes()
    {
        RecordingHost host = game.Platform.Host;
        Assert.Equal(0, host.MixerVolumes[Main.MusicVolume]);
        game.Main.OnApplicationFocus(false);
        Assert.Equal(-80, host.MixerVolumes[Main.MusicVolume]);
        Assert.Equal(-80, host.MixerVolumes[Main.SoundVolume]);
        game.Main.OnApplicationFocus(true);
        Assert.Equal(0, host.MixerVolumes[Main.MusicVolume]);
        Assert.Equal(0, host.MixerVolumes[Main.SoundVolume]);
    }

    /// <summary>
    /// The mapping is linear over 80 dB: a slider at 0.5 gives -80 + 0.5 * 80 = -40.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -40f)]
    [InlineData(1f, 0f)]
    public void Volume_sliders_map_to_mixer_decibels(float slider, float decibels) =>
        Assert.Equal(decibels, Main.SliderToDecibels(slider));

    [Fact]
    public void AddOnInit_before_activation_runs_at_activation_and_after_it_at_once_each_only_once()
    {
        // The field initializer has already started a game, so the statics are cleared and a
        // platform installed before a second Main is taken through Create and Activate by hand.
        GameStatics.ResetAll();
        TestGame.Platform().Install();
        var main = new Main();
        main.Create();
        int early = 0, late = 0;
        main.AddOnInit(() => early++);
        Assert.Equal(0, early);

        main.Activate();
        Assert.True(main.inited);
        Assert.Equal(1, early);

        main.AddOnInit(() => late++);
        Assert.Equal(1, late);
        for (int i = 0; i < 5; i++) main.Tick();
        Assert.Equal(1, early);
        Assert.Equal(1, late);
    }
}
