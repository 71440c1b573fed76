/*
 * Changes setting texts on a headless game and checks what UiSettings makes of them, both for
 * valid texts and for ones that do not parse.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>The window reads the popup-animation and interface-size settings of the running game.</summary>
[Collection(GameCollection.Name)]
public class UiSettingsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test starts its own game.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.Start(new HeadlessPlatform());

    [Fact]
    public void A_new_game_animates_popups_at_scale_one_and_changes_read_at_once()
    {
        Assert.True(UiSettings.PopupAnimation());
        Assert.Equal(1f, UiSettings.UiScalingSlider());

        game.Main.settings.Get("enablePopupAnim")!.Set("False");
        game.Main.settings.Get("UIScaling")!.Set("0.25");
        Assert.False(UiSettings.PopupAnimation());
        Assert.Equal(0.25f, UiSettings.UiScalingSlider());
    }

    [Fact]
    public void Damaged_setting_texts_read_as_missing_ones_with_one_logged_error_each()
    {
        List<string> errors = Logged.Errors();
        game.Main.settings.Get("enablePopupAnim")!.Set("sometimes");
        game.Main.settings.Get("UIScaling")!.Set("big");
        game.Main.settings.Get("enableScreenshake")!.Set("perhaps");

        // What a damaged text reads as depends on the setting: true here, false for the popup
        // animation and null for the scale.
        Assert.True(UiSettings.Enabled("enableScreenshake"));
        Assert.False(UiSettings.PopupAnimation());
        // Reading the same damaged text again must log nothing more: four reads, three errors.
        Assert.False(UiSettings.PopupAnimation());
        Assert.Null(UiSettings.UiScalingSlider());
        Assert.Equal(3, errors.Count(e => e.Contains("sometimes") || e.Contains("big") || e.Contains("perhaps")));
    }
}
