/*
 * Checks the static hooks through which game code asks for popups, modals, badges, sounds, shakes
 * and flashes. Each hook passes its call to the presentation held by the installed platform, here
 * a recorder that the tests inspect. With no presentation installed, the hooks must still be
 * callable and do nothing.
 */
using System.Drawing;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class PresentationHookTests
{
    readonly HeadlessPlatform platform = TestPlatform.Fresh();

    [Fact]
    public void With_no_screens_registered_every_hook_does_nothing_and_returns_null()
    {
        // The with expression copies the installed services and changes the presentation alone.
        GamePlatform.Set(platform.Services with { Presentation = null });
        bool called = false;
        Assert.Null(PopupHolder.Popup("text", () => called = true));
        Assert.Null(PopupHolder.Popup(new PopupTemplate("valuePopup")));
        Assert.Null(ModalController.OpenModal("settings"));
        Assert.Null(ModalController.CloseModal("settings"));
        Assert.Null(NotificationIcon.Get("card"));
        SoundPlayer.Play("pair");
        ShakeBehavior.Shake(0.5f, 10);
        Flash.MakeFlash(Color.White);
        // A popup that cannot be shown must not count as confirmed, so its callback stays
        // uncalled.
        Assert.False(called);
    }

    [Fact]
    public void The_popup_forms_reach_the_screens_with_their_choice_and_callback()
    {
        var answers = new List<bool>();
        int confirmed = 0;
        PopupHolder.Popup("plain");
        PopupHolder.Popup("confirm", () => confirmed++);
        PopupHolder.Popup("question", answers.Add, true);
        PopupHolder.Popup(new PopupTemplate("adPopup"));

        List<RecordedPopup> popups = platform.Presentation.Popups;
        Assert.Equal(new string?[] { null, null, null, "adPopup" }, popups.Select(p => p.Template));
        Assert.Equal(new[] { false, false, true, false }, popups.Select(p => p.Choice));
        // A popup without a choice can only be confirmed. Answering no throws and does not use the
        // popup up, so the yes that follows still reaches the callback.
        Assert.Throws<InvalidOperationException>(() => popups[1].Answer(false));
        popups[1].Answer(true);
        popups[2].Answer(false);
        // The plain popup has no callback, and answering it must work all the same.
        popups[0].Answer(true);
        Assert.Equal(1, confirmed);
        Assert.Equal(new[] { false }, answers);
        // Each popup takes one answer; a second one throws instead of running the callback again.
        Assert.Throws<InvalidOperationException>(() => popups[2].Answer(true));
    }

    [Fact]
    public void Badges_sounds_shakes_and_flashes_are_recorded()
    {
        NotificationIcon badge = NotificationIcon.Get("tutorial")!;
        badge.Show("new");
        // Showing a badge again without a text keeps the text it already has.
        badge.Show();
        Assert.Equal("new", platform.Presentation.VisibleBadges["tutorial"]);
        badge.Hide();
        Assert.Empty(platform.Presentation.VisibleBadges);

        SoundPlayer.Play("five");
        ShakeBehavior.Shake(0.5f, 250);
        Flash.MakeFlash(Color.White, 0.2f, 0.2f);
        Assert.Equal(new[] { "five" }, platform.Presentation.Sounds);
        Assert.Equal((0.5f, 250f), Assert.Single(platform.Presentation.Shakes));
        Assert.Equal((Color.White, 0.2f, 0.2f), Assert.Single(platform.Presentation.Flashes));
    }
}
