/*
 * Checks the settings rows of a headless game: their defaults and locks, how OnAdd announces them,
 * and how a changed value reaches the save, the mixer and the screen-on flag. xUnit builds a new
 * instance of the class for each test, so each test starts with its own game. Store.save and Lock
 * are static, and xUnit runs the tests of one collection one after another, so they do not overlap
 * on that state.
 */
using Pipdeck.Core;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Content;

[Collection(GameCollection.Name)]
public class SettingsTests
{
    /// <summary>
    /// Assert.Equal compares sequences in order, so these ids must stand in the order the rows have
    /// in Settings.settings.
    /// </summary>
    static readonly string[] LockedRows =
        { "autoDraw", "autoUpgrade", "autoUpgradeIfNoCardDraws", "gildConfirmation", "multiDraw", "repeatChallenge" };

    readonly HeadlessGame game = TestGame.Start();
    Settings Settings => game.Main.settings;

    [Fact]
    public void A_new_game_has_the_default_settings_with_the_automation_rows_locked()
    {
        Assert.Equal(14, Settings.settings.Count);
        Assert.Equal(1f, Settings.Get("enableMusic")!.GetSlider());
        Assert.False(Settings.Get("keepScreenActive")!.GetBoolean());
        Assert.True(Settings.Get("gildConfirmation")!.GetBoolean());
        Assert.Equal(LockedRows, Settings.settings.Where(s => !s.loc.unlocked).Select(s => s.id));
        // An open row's lock is saved as "True" under "lock_s_" plus the row's id.
        Assert.Equal("True", Store.save.data["lock_s_enableMusic"]);
        Assert.Null(Settings.Get("noSuchSetting"));
    }

    [Fact]
    public void The_two_automatic_upgrade_rows_are_offered_together()
    {
        var offered = new List<string>();
        // Subscribed after the start, so the list holds only what is offered from here on.
        Settings.OnAdd += s => offered.Add(s.id);
        // One unlock offers both rows: autoUpgradeIfNoCardDraws follows without an unlock of its
        // own.
        Lock.Unlock("s_autoUpgrade");
        Assert.Equal(new[] { "autoUpgrade", "autoUpgradeIfNoCardDraws" }, offered);
    }

    [Fact]
    public void Open_rows_are_offered_as_they_are_added()
    {
        var rows = new Settings();
        var offered = new List<string>();
        rows.OnAdd += s => offered.Add(s.id);
        rows.Add(new Setting("open", Setting.Type.BOOLEAN, "true"));
        rows.Add(new Setting("closed", Setting.Type.BOOLEAN, "true", defaultLocked: true));
        Assert.Equal(new[] { "open" }, offered);
        // The row's lock is named "s_" plus its id; opening it raises the OnAdd that Add held
        // back.
        Lock.Unlock("s_closed");
        Assert.Equal(new[] { "open", "closed" }, offered);
    }

    [Fact]
    public void A_boolean_set_to_True_saves_True_and_reads_true()
    {
        Setting flash = Settings.Get("enableFlash")!;
        // Moving away from the default first makes the later "True" a real change.
        flash.Set("False");
        Assert.False(flash.GetBoolean());
        flash.Set("True");
        Assert.Equal("True", Store.save.data["s_enableFlash"]);
        Assert.True(flash.GetBoolean());
    }

    [Fact]
    public void A_settings_text_changed_without_Set_is_read_anew()
    {
        Setting flash = Settings.Get("enableFlash")!;
        Setting music = Settings.Get("enableMusic")!;
        // Both rows are read once before the change, so a parsed value kept from this read would
        // show up as stale below.
        Assert.True(flash.GetBoolean());
        Assert.Equal(1f, music.GetSlider());
        // Assigning value directly goes around Set, so the getters have to notice the new text
        // themselves.
        flash.value = "False";
        music.value = "0.25";
        Assert.False(flash.GetBoolean());
        Assert.Equal(0.25f, music.GetSlider());

        // The frame applies a slider whose text changed, as it applies one after a focus loss.
        game.Frame(0.02f);
        Assert.Equal(Main.SliderToDecibels(0.25f), game.Platform.Host.MixerVolumes[Main.MusicVolume]);
    }

    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -40f)]
    [InlineData(1f, 0f)]
    public void The_music_slider_sets_the_mixer_volume(float slider, float decibels)
    {
        // The invariant culture writes 0.5 with a point on any machine. No frame runs before the
        // checks, so Set itself must reach the mixer.
        Settings.Get("enableMusic")!.Set(slider.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(decibels, game.Platform.Host.MixerVolumes[Main.MusicVolume]);
        // The sound channel stays at 0 dB, which shows that the music slider moves only its own
        // channel.
        Assert.Equal(0f, game.Platform.Host.MixerVolumes[Main.SoundVolume]);
    }

    [Fact]
    public void Keeping_the_screen_on_takes_effect_at_once()
    {
        Assert.False(game.Platform.Host.KeepScreenOn);
        Settings.Get("keepScreenActive")!.Set("true");
        Assert.True(game.Platform.Host.KeepScreenOn);
    }

    [Theory]
    [InlineData("s_enableMusic", "loud", "enableMusic", "1")]
    [InlineData("s_enableFlash", "maybe", "enableFlash", "true")]
    public void A_damaged_saved_setting_falls_back_to_its_default(string key, string damaged, string id, string expected)
    {
        var platform = TestGame.Platform();
        // The damaged save must be in storage before the start, because the start is what loads
        // it.
        platform.Storage.Files[Store.MainFile] = SaveCodec.Encode("{" + key + "=" + damaged + "}");
        var restarted = HeadlessGame.Start(platform);
        Assert.Equal(expected, restarted.Main.settings.Get(id)!.value);
        // The rejected text has to appear in the crash log, so a fallback is never silent: "loud"
        // becomes "1" and leaves a line naming "loud".
        Assert.Contains(platform.CrashReporter.Lines, line => line.Contains(damaged));
    }
}
