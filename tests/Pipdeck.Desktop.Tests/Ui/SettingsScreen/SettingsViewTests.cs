/*
 * Checks how a setting becomes a row, how an edit reaches the save and how the list of rows grows,
 * with fake controls in place of widgets. The constructor resets the static state and then starts
 * a headless game, so each test begins from a new one. Rows are bound to the settings of that
 * game, and an edit made through the fake controls ends up in the static Store.save, where Saved
 * looks it up. Locks are static too, which is why the tests can open and close them by name.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui.SettingsScreen;

/// <summary>The settings rows, their list and the toggle buttons, worked out without a window.</summary>
[Collection(GameCollection.Name)]
public sealed class SettingsViewTests
{
    readonly Main main;
    /// <summary>
    /// Filled by the factory in Container, one entry per call, so a test can tell whether the list
    /// made more controls than it has rows.
    /// </summary>
    readonly List<FakeSettingControls> rows = new();

    public SettingsViewTests()
    {
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        main = HeadlessGame.Start(new HeadlessPlatform(3)).Main;
        Txt.SetTable(new Dictionary<string, string>
        {
            ["settings.enableMusic.name"] = "Music",
            ["settings.enableMusic.desc"] = "Volume of the music.",
            ["settings.keepScreenActive.name"] = "Keep screen on",
        });
    }

    /// <summary>
    /// Binds the setting through Set and leaves Start out, so the row depends on neither
    /// settingsName nor a container.
    /// </summary>
    SettingDisplay Display(Setting setting)
    {
        var display = new SettingDisplay(new FakeSettingControls());
        display.Set(setting);
        return display;
    }

    /// <summary>
    /// The cast holds because every display in these tests is built over a FakeSettingControls.
    /// </summary>
    static FakeSettingControls Controls(SettingDisplay display) => (FakeSettingControls)display.controls;

    SettingsContainer Container()
    {
        return new SettingsContainer(() =>
        {
            var controls = new FakeSettingControls();
            rows.Add(controls);
            return new SettingDisplay(controls);
        });
    }

    /// <summary>
    /// Settings are stored under "s_" plus their id. A key that was never written gives "(none)",
    /// so a failed comparison shows that instead of throwing.
    /// </summary>
    static string Saved(string id) => Store.save.data.GetValueOrDefault("s_" + id, "(none)");

    [Theory]
    [InlineData("enableMusic", Setting.Type.SLIDER, "Music", "Volume of the music.")]
    [InlineData("keepScreenActive", Setting.Type.BOOLEAN, "Keep screen on", "")]
    [InlineData("enableFlash", Setting.Type.BOOLEAN, "settings.enableFlash.name", "")]
    public void A_row_shows_the_control_of_its_type_its_name_and_its_description_only_when_that_text_exists(string id, Setting.Type type, string name, string desc)
    {
        // The text table has no entry for enableFlash, so its name falls back to the key itself,
        // while a missing description, as for keepScreenActive, becomes empty.
        FakeSettingControls controls = Controls(Display(main.settings.Get(id)!));
        Assert.Equal(type, controls.Shown);
        Assert.Equal((name, desc), (controls.Name, controls.Desc));
    }

    [Fact]
    public void A_new_game_starts_the_controls_at_the_stored_values_and_showing_them_stores_nothing()
    {
        // The tuple reads as lowest, highest and current value: UIScaling runs from 0.5 to 1.5 and
        // starts at 1.
        Assert.Equal((0f, 1f, 1f), Controls(Display(main.settings.Get("enableMusic")!)).Slider);
        Assert.Equal((0.5f, 1.5f, 1f), Controls(Display(main.settings.Get("UIScaling")!)).Slider);
        Assert.True(Controls(Display(main.settings.Get("enableFlash")!)).Toggle);
        Assert.False(Controls(Display(main.settings.Get("keepScreenActive")!)).Toggle);
        // The fake reports the start values as changes, as real widgets do; none of them is stored.
        Assert.DoesNotContain(Store.save.data.Keys, k => k.StartsWith("s_"));
    }

    [Theory]
    [InlineData("keepScreenActive", "toggle", 1f, "True")]
    [InlineData("enableFlash", "toggle", 0f, "False")]
    [InlineData("enableMusic", "slider", 0.25f, "0.25")]
    [InlineData("enableSound", "slider", 0.7345f, "0.73")]
    [InlineData("UIScaling", "slider", 1.5f, "1.5")]
    public void An_edit_stores_the_text_its_type_reads_back(string id, string control, float input, string stored)
    {
        Setting setting = main.settings.Get(id)!;
        FakeSettingControls controls = Controls(Display(setting));
        if (control == "toggle") controls.PlayerToggles(input == 1);
        else controls.PlayerSlides(input);

        // The save and the setting must agree on the same text: a toggle is kept as "True" or
        // "False", and a slider at 0.7345 as "0.73".
        Assert.Equal(stored, Saved(id));
        Assert.Equal(stored, setting.GetString());
        // The expected number comes from the stored text, not from the input, because rounding
        // loses digits: 0.7345 reads back as 0.73. The invariant culture keeps the point a decimal
        // separator on any machine.
        if (control == "toggle") Assert.Equal(input == 1, setting.GetBoolean());
        else Assert.Equal(double.Parse(stored, System.Globalization.CultureInfo.InvariantCulture), setting.GetSlider(), 5);
    }

    [Fact]
    public void The_music_slider_sets_the_music_volume_through_the_game()
    {
        Controls(Display(main.settings.Get("enableMusic")!)).PlayerSlides(0.5f);
        var host = (RecordingHost)Pipdeck.Platform.GamePlatform.Host;
        // The expected volume comes from the game's own conversion, so this pins the path from
        // slider to mixer and not a decibel figure.
        Assert.Equal(Main.SliderToDecibels(0.5f), host.MixerVolumes[Main.MusicVolume]);
    }

    [Theory]
    [InlineData("medium", 1)]
    [InlineData("low", 0)]
    [InlineData("ultra", -1)]
    public void A_dropdown_lists_its_options_and_starts_at_the_current_one_or_at_none(string value, int index)
    {
        // This setting is never added to main.settings, yet the row can show and store it. "ultra"
        // is not among the options, which gives index -1.
        var setting = new Setting("quality", Setting.Type.DROPDOWN, value, ["low", "medium", "high"]);
        FakeSettingControls controls = Controls(Display(setting));
        Assert.Equal(Setting.Type.DROPDOWN, controls.Shown);
        Assert.Equal(["low", "medium", "high"], controls.Options);
        Assert.Equal(index, controls.Index);
        // Showing the row must not replace a value that is missing from the options: "ultra" stays
        // until the player chooses.
        Assert.Equal(value, setting.value);

        controls.PlayerChooses(2);
        Assert.Equal("high", Saved("quality"));
        // Index 3 is one past the last of the three options, so the choice is ignored and "high"
        // stays.
        controls.PlayerChooses(3);
        Assert.Equal("high", setting.value);
    }

    [Fact]
    public void A_row_started_with_only_a_name_shows_that_setting_and_an_empty_name_shows_nothing()
    {
        var named = new SettingDisplay(new FakeSettingControls()) { settingsName = "enableFlash" };
        named.Start();
        // Start finds the setting by its name in the running game and takes that very instance, so
        // edits through the row reach the game.
        Assert.Same(main.settings.Get("enableFlash"), named.setting);

        var unnamed = new SettingDisplay(new FakeSettingControls());
        unnamed.Start();
        Assert.Null(unnamed.setting);
        Assert.Null(Controls(unnamed).Shown);
    }

    [Fact]
    public void The_list_shows_the_open_settings_in_order_and_a_setting_unlocked_later_at_that_moment()
    {
        SettingsContainer container = Container();
        container.Start(main.settings);
        // The order is part of the check. The two autoUpgrade settings are absent because their
        // lock is still closed in a new game.
        string[] open = ["enableMusic", "enableSound", "UIScaling", "enableScreenshake", "enableFlash", "enablePopupAnim", "enableAnim", "keepScreenActive"];
        Assert.Equal(open, container.displays.Select(d => d.setting!.id));

        // Both rows behind "s_autoUpgrade" arrive together when it opens.
        Lock.Unlock("s_autoUpgrade");
        // New rows go to the end, so the eight open ones keep their places.
        Assert.Equal([.. open, "autoUpgrade", "autoUpgradeIfNoCardDraws"], container.displays.Select(d => d.setting!.id));
        Assert.Equal(container.displays.Count, rows.Count);

        // A lock closed and opened again does not add a second row; starting again adds nothing.
        Lock.Dolock("s_autoUpgrade");
        Lock.Unlock("s_autoUpgrade");
        container.Start(main.settings);
        // Eight open settings plus the two unlocked ones make ten, however often the lock or the
        // list is started again.
        Assert.Equal(open.Length + 2, container.displays.Count);
    }

    [Fact]
    public void A_setting_added_after_the_list_was_built_gets_a_row_and_a_locked_one_when_its_lock_opens()
    {
        SettingsContainer container = Container();
        container.Start(main.settings);
        int before = container.displays.Count;

        main.settings.Add(new Setting("lateOption", Setting.Type.BOOLEAN, "false"));
        // The list keeps following the settings after Start, so a setting added later gets its row
        // at once, in last place.
        Assert.Equal("lateOption", container.displays[^1].setting!.id);

        main.settings.Add(new Setting("lateLocked", Setting.Type.BOOLEAN, "false", defaultLocked: true));
        // The locked setting adds no row yet: the count stays at one more than before until
        // "s_lateLocked" opens, then becomes two more.
        Assert.Equal(before + 1, container.displays.Count);
        Lock.Unlock("s_lateLocked");
        Assert.Equal("lateLocked", container.displays[^1].setting!.id);
        Assert.Equal(before + 2, container.displays.Count);
    }

    [Fact]
    public void A_toggle_button_is_opaque_while_its_setting_is_on_and_a_click_flips_it_and_the_row_follows()
    {
        // Begins outside the range of an alpha, so the check after Start passes only if the button
        // has called back.
        float alpha = -1;
        var button = new SettingsButton("autoUpgrade", a => alpha = a);
        button.Start();
        Assert.Equal(SettingsButton.OffAlpha, alpha);
        // The row and the button share one Setting, so a change made through either must reach the
        // other. Its lock is closed here, which keeps it out of the list but not from being
        // toggled.
        FakeSettingControls row = Controls(Display(main.settings.Get("autoUpgrade")!));
        Assert.False(row.Toggle);

        button.Click();
        Assert.Equal(1, alpha);
        Assert.Equal("True", Saved("autoUpgrade"));
        Assert.True(row.Toggle);

        row.PlayerToggles(false);
        Assert.Equal(SettingsButton.OffAlpha, alpha);
        Assert.Equal("False", Saved("autoUpgrade"));
    }

    [Fact]
    public void A_toggle_button_for_an_unknown_setting_fails_clearly()
    {
        // The lambda covers both construction and Start, so the test leaves open which of them
        // throws.
        var error = Assert.Throws<ArgumentException>(() => new SettingsButton("noSuchSetting", _ => { }).Start());
        Assert.Contains("noSuchSetting", error.Message);
    }
}
