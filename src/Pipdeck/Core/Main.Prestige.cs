using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>The card screen, whose gilding tab opens after a prestige that allows gilding.</summary>
    const string CardModal = "card";
    const string CardModalTabs = "Content/Tabs";
    const int GildingTab = 1;

    /// <summary>Prestige points a prestige would pay now: the sum of all dice levels times the prestige multiplier.</summary>
    public LargeNumber CalcPrestige()
    {
        long levels = 0;
        foreach (Upgrade upgrade in diceUpgrades.upgrades) levels += upgrade.level;
        return new LargeNumber(levels) * prestigeMulti.ModValue();
    }

    /// <summary>
    /// Ends the run: pays the prestige points, resets dice, run currencies and their upgrades, the
    /// deck and the hand, the deck progression and every value and multiplier marked "prestige";
    /// refills the gildings after a run with a deck completion. Gems, prestige points, wheel shards,
    /// gold, the collection, the next deck and the presets stay.
    /// </summary>
    public void Prestige()
    {
        prestige.Add(CalcPrestige());
        OnBeforePrestige?.Invoke();

        wheelShards.Add(spins.value);
        AbortWheelSpin();

        Upgrade.ResetOfCurrency(money, false);
        Upgrade.ResetOfCurrency(cardDraws, false);
        Upgrade.ResetOfCurrency(spins, false);

        deckCompletionsPrev.Set(deckCompletions.ModValue());
        deckCompletions.Set(0);
        gameLoop.currentAutoRoll = 0;

        deck.Clear();
        deck.CopyCards(nextDeck);
        drawPile.Clear();
        drawPile.CopyCards(deck);
        RemoveAllFromHand();
        SetChooseableCards();

        cardProgression.Reset();
        currentRunTime.Reset();
        RefillGildings();
        autoDraws.Set(LargeNumber.Max(autoDraws.value, startAutoDraws.value.ModValue()));

        Value.ResetAllValues("prestige");
        Value.ResetAllMultipliers("prestige");
        foreach (CardType type in collection.cardTypes) type.SetAmount(0);
        lastRollsMedian.Set(0);

        StartChallengeRun();
        OnPrestige?.Invoke();
    }

    /// <summary>
    /// After a run with a deck completion the gilding allowance is refilled and, when something can
    /// be gilded, the card screen opens on its gilding tab.
    /// </summary>
    void RefillGildings()
    {
        if (!(deckCompletionsPrev.ModValue() > 0)) return;
        gildingsAvailable.Set(gildingsMulti.ModValue());
        if (!AnyCardGildable()) return;
        object? modal = ModalController.OpenModal(CardModal);
        ModalController.SetTabActive(modal, CardModalTabs, GildingTab);
    }

    /// <summary>Stops a running wheel spin (the wheel's abort flag); filled by the wheel.</summary>
    partial void AbortWheelSpin();

    /// <summary>Starts the challenge handler's new run; filled by the challenges.</summary>
    partial void StartChallengeRun();
}
