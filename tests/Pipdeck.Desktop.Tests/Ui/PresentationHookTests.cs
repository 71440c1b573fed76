/*
 * Installs a WindowPresentation in the platform and checks that the static PopupHolder,
 * NotificationIcon and ModalController reach the popup layer, badges and windows attached to it.
 * The constructor resets the static state, attaches the parts and then sets the platform, so each
 * test starts with empty registries. Because that platform is static, the class belongs to the
 * game collection, whose tests do not run in parallel with one another.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Audio;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>The model's static hooks reach the window's popup layer, windows and badges once they are attached.</summary>
[Collection(GameCollection.Name)]
public class PresentationHookTests
{
    readonly Tweener tweener = new();
    readonly PopupLayer popups;
    readonly ModalRegistry modals = new();
    readonly BadgeRegistry badges = new();
    string badgeLabel = "";

    public PresentationHookTests()
    {
        GameStatics.ResetAll();
        // With animation off, a pressed button empties the popup list without a tweener update.
        popups = new PopupLayer(new Panel(), tweener, () => false, _ => new FakePopupForm());
        var presentation = new WindowPresentation();
        presentation.Attach(popups, modals, badges, new SoundBank(), new ScreenEffects(new Panel()));
        // Only Presentation is replaced; the other services stay headless.
        GamePlatform.Set(new HeadlessPlatform().Services with { Presentation = presentation });
    }

    [Fact]
    public void A_model_question_becomes_a_popup_whose_answer_reaches_the_caller()
    {
        var answers = new List<bool>();
        var form = (FakePopupForm)PopupHolder.Popup("Prestige now?", answers.Add, true)!;
        Assert.Single(popups.popups);
        Assert.Equal("Prestige now?", form.Text);
        Assert.True(form.NoShown);

        form.PressNo();
        Assert.Equal([false], answers);
        Assert.Empty(popups.popups);
    }

    [Fact]
    public void Badges_and_windows_are_found_only_when_the_screens_have_them()
    {
        // The presentation is attached but its registries are still empty, so both lookups give
        // null.
        Assert.Null(NotificationIcon.Get("card"));
        Assert.Null(ModalController.OpenModal("card"));

        var badge = new Badge("card", new Panel(), text => badgeLabel = text);
        // Start puts the badge in the registry under its name; the window registered next can also
        // be called card, since windows are looked up separately.
        badge.Start(badges, tweener);
        modals.RegisterHolder([new Modal("card", new Panel(), tweener, () => false)]);

        NotificationIcon.Get("card")!.Show("4");
        Assert.True(badge.Visible);
        Assert.Equal("4", badgeLabel);
        NotificationIcon.Get("card")!.Hide();
        Assert.False(badge.Visible);
        Assert.IsType<Modal>(ModalController.OpenModal("card"));
    }
}
