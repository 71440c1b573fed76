using Microsoft.Xna.Framework.Input;
using Pipdeck.Ads;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Dice;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Meta;
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>
/// The keys of the main screen's actions. Each does what its button's click does, through the same
/// call, and only when that button could be pressed: its feature is unlocked and it is usable now.
/// They act on the main screen, so not while a popup or a window lies over it (Escape closes those);
/// F1 (or "?") lists every key and closes that list again.
/// </summary>
public sealed class ActionKeys
{
    public const Keys BuyDie = Keys.B, Prestige = Keys.P, DrawCard = Keys.D, Spin = Keys.W, DailyReward = Keys.R, Settings = Keys.S, KeyList = Keys.F1;
    public const char KeyListCharacter = '?';

    readonly WindowUi ui;
    readonly MainScreen screen;
    readonly Main main;

    public ActionKeys(WindowUi ui, MainScreen screen, Main main, Modal keyList)
    {
        this.ui = ui;
        this.screen = screen;
        this.main = main;
        KeyboardShortcuts keys = ui.shortcuts;
        TooltipRegistry tooltips = ui.kit.Tooltips;
        KeyHelp buy = keys.On(BuyDie, "Buys the selected amount of the first affordable die", () => Act(BuyFirstAffordableDie));
        tooltips.AddKey(w => screen.dice.ViewOf(w, v => v.upgradeButton.button) is null ? null : buy);
        tooltips.AddKey(screen.prestige.button, keys.On(Prestige, "Prestige (asks first, as the button does)", () => Act(AskPrestige)));
        KeyHelp draw = keys.On(DrawCard, "Draws the first offered card", () => Act(screen.cards.DrawFirstOffered));
        tooltips.AddKey(w => w == screen.cards.offered.FirstView ? draw : null);
        tooltips.AddKey(screen.meta.spin.buyableButton.button, keys.On(Spin, "Spins the wheel once", () => Act(SpinOnce)));
        tooltips.AddKey(screen.meta.dailyReward.button,
            keys.On(DailyReward, "Takes the daily reward (then the ad rewards, as the reward button does)", () => Act(TakeReward)));
        tooltips.AddKey(screen.settingsWindows.openButton, keys.On(Settings, "Opens the settings", () => Act(() => ui.modals.OpenModal(ModalSettings.Name))));
        keys.On(KeyList, "Shows this list of keys, and closes it again", () => Toggle(keyList), character: KeyListCharacter, section: KeySection.Windows);
    }

    /// <summary>Nothing lies over the main screen: no popup, window or sponsor panel.</summary>
    bool ScreenFree => ui.popups.popups.Count == 0 && ui.modals.TopOpen() is null && !ui.sponsor.IsShowing;

    void Act(Action action)
    {
        if (ScreenFree) action();
    }

    void Toggle(Modal keyList)
    {
        if (keyList.IsOpen) keyList.Deactivate();
        else if (ScreenFree) keyList.Activate();
    }

    /// <summary>The first die in sight, row by row, whose button buys the selected amount now.</summary>
    void BuyFirstAffordableDie()
    {
        foreach (DiceGroupComponent row in screen.dice.diceGroupComponents)
            foreach (DiceComponent view in row.views)
                if (view.dice?.upgrade is Upgrade upgrade && screen.dice.IsShown(upgrade) && upgrade.Upgradeable())
                {
                    view.upgradeButton.button.DoClick();
                    return;
                }
    }

    void AskPrestige()
    {
        if (Lock.Get("prestige").unlocked && screen.prestige.button.Enabled) screen.prestige.Click();
    }

    void SpinOnce()
    {
        if (Lock.Get("wheel").unlocked && main.wheel is not null) screen.meta.spin.ClickSpin();
    }

    void TakeReward()
    {
        if (!Lock.Get("bonusTab").unlocked || main.adRewardHandler is null) return;
        if (BonusTexts.DailyButton(main.adRewardHandler, Ad.adAvailable, Ad.adsEnabled).Interactable) screen.meta.dailyReward.Click();
    }
}
