/*
 * Builds the pages for achievements, challenges and bonus rewards once, in the constructor, and
 * keeps their parts in fields; the wheel's page is put together later by WheelPage, which needs
 * the upgrades widget from its caller. The constructor also registers what lies over the pages
 * with the window: the banner, the ad popup's template and the challenge window. The parts follow
 * the game through their own callbacks, so nothing here updates them. Order matters in the
 * constructor, because the page methods read fields that must be set before they are called.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;

using Pipdeck.Desktop.Ui.Framework.Tooltips;
namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// The pages of the meta progression for the main tabs: achievements, challenges (with the
/// challenge window), the bonus rewards and the wheel; and the level-up banner and the ad question popup over the window.
/// </summary>
public sealed class MetaScreens
{
    /// <summary>
    /// Identifies the reward when it is taken and when the button checks whether it was taken
    /// before, so under another id an earlier claim would not be found.
    /// </summary>
    public const string LinkRewardId = "visitPage";
    public const string ChooseChallengeText = "Choose a challenge";

    public readonly AchievementList achievements;
    public readonly AchievementUnlockedDisplay banner;
    public readonly ActiveChallenge activeChallenge;
    public readonly ChallengeContainer challengeList;
    public readonly DailyRewardButton dailyReward;
    public readonly WheelComponent wheel;
    public readonly WheelSpinButton spin, multiSpin;
    /// <summary>The challenges page's button that opens the challenge window.</summary>
    public readonly Button chooseChallenge;
    readonly Hidelock hidelock = new();

    public readonly Widget achievementsPage, challengesPage, bonusPage;

    public MetaScreens(WindowUi ui, Main main)
    {
        achievements = new AchievementList(ui);
        achievementsPage = achievements.root;
        banner = new AchievementUnlockedDisplay(ui);
        ui.popupHolder.Widgets.Add(banner.button);
        // Registers a factory rather than a popup: each IntAdPopup it makes starts with its own
        // full countdown.
        ui.AddPopupTemplate(IntAdPopup.TemplateName, () => new IntAdPopup(ui));

        challengeList = new ChallengeContainer(ui, main);
        // The name ties three places together: this window, the button below that opens it, and
        // ChallengeDisplay, which closes it by the same name after a choice.
        ui.AddModals(ModalWindow.Create(ui, ChallengeDisplay.ModalName, "Challenges", challengeList.root, 680, 620));
        activeChallenge = new ActiveChallenge(ui, main);
        chooseChallenge = OpenModalButton.Bind(ui.kit.Button(ChooseChallengeText, id: "ChooseChallenge"), ui.modals, ChallengeDisplay.ModalName);
        ui.kit.Tooltips.Add(chooseChallenge, new Tooltip("Opens the list of challenges", ["The one you choose starts with your next prestige"]));
        // Needs activeChallenge and chooseChallenge, both set above.
        challengesPage = ChallengesPage();

        dailyReward = new DailyRewardButton(ui, main);
        bonusPage = BonusPage(ui, main);

        wheel = new WheelComponent(ui, main);
        spin = new WheelSpinButton(ui, main, false);
        multiSpin = new WheelSpinButton(ui, main, true);
        // The second spin button appears and disappears with the "multiSpin" lock; the first has
        // no lock here. The entry is added before Init is called on the hidelock.
        hidelock.Add("multiSpin", show => multiSpin.buyableButton.button.Visible = show);
        hidelock.Init();
    }

    Widget ChallengesPage()
    {
        var page = new VerticalStackPanel { Spacing = 8 };
        chooseChallenge.HorizontalAlignment = HorizontalAlignment.Left;
        page.Widgets.Add(chooseChallenge);
        var list = new FittedScrollViewer(activeChallenge.root);
        page.Widgets.Add(list);
        // The list takes the height left under the button, so a long challenge scrolls inside it
        // instead of stretching the page.
        StackPanel.SetProportionType(list, ProportionType.Fill);
        return page;
    }

    Widget BonusPage(WindowUi ui, Main main)
    {
        var page = new VerticalStackPanel { Spacing = 10 };
        page.Widgets.Add(new CurrentStreakText(ui, main).text);
        page.Widgets.Add(dailyReward.root);
        page.Widgets.Add(ui.kit.Label("What a reward can be", ui.kit.Fonts.Small, Palette.TextMuted));
        page.Widgets.Add(new RewardElementContainer(ui, main).root);
        // The "+50" is plain text, while the gems paid come from LinkRewardButton's default reward
        // of 50; change the two together.
        page.Widgets.Add(new LinkRewardButton(ui, main, LinkRewardId, Main.storePageLink, "Visit the Pipdeck page (+50 Gems)").button);
        return new FittedScrollViewer(page);
    }

    /// <summary>The wheel tab: the reel and the spin buttons over the wheel's upgrades.</summary>
    public Widget WheelPage(Widget upgrades)
    {
        var page = new VerticalStackPanel { Spacing = 8 };
        page.Widgets.Add(wheel.root);
        var buttons = new HorizontalStackPanel { Spacing = 12, HorizontalAlignment = HorizontalAlignment.Center };
        buttons.Widgets.Add(spin.buyableButton.button);
        buttons.Widgets.Add(multiSpin.buyableButton.button);
        page.Widgets.Add(buttons);
        page.Widgets.Add(upgrades);
        // The upgrades get the height that the reel and the buttons leave over.
        StackPanel.SetProportionType(upgrades, ProportionType.Fill);
        return page;
    }
}
