using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Core.Features;

/// <summary>The prestige: ends the run for prestige points and resets it, keeping the permanent progress.</summary>
public sealed class PrestigeRun
{
    /// <summary>The card screen, whose gilding tab opens after a prestige that allows gilding.</summary>
    const string CardModal = "card";
    const string CardModalTabs = "Content/Tabs";
    const int GildingTab = 1;

    readonly Main main;
    readonly Action raiseBeforePrestige, raisePrestige;

    /// <param name="raiseBeforePrestige">Raises the central object's event before any reset.</param>
    /// <param name="raisePrestige">Raises the central object's event at the very end.</param>
    public PrestigeRun(Main main, Action raiseBeforePrestige, Action raisePrestige)
    {
        this.main = main;
        this.raiseBeforePrestige = raiseBeforePrestige;
        this.raisePrestige = raisePrestige;
    }

    /// <summary>The prestige points the last prestige of this session paid (0 before any).</summary>
    public LargeNumber lastGain;

    /// <summary>Prestige points a prestige would pay now: the sum of all dice levels times the prestige multiplier.</summary>
    public LargeNumber CalcPrestige()
    {
        long levels = 0;
        foreach (Upgrade upgrade in main.diceUpgrades.upgrades) levels += upgrade.level;
        return new LargeNumber(levels) * main.prestigeMulti.ModValue();
    }

    /// <summary>
    /// Ends the run: pays the prestige points, resets dice, run currencies and their upgrades, the
    /// deck and the hand, the deck progression and every value and multiplier marked "prestige";
    /// refills the gildings after a run with a deck completion. Gems, prestige points, wheel shards,
    /// gold, the collection, the next deck and the presets stay.
    /// </summary>
    public void Prestige()
    {
        Main m = main;
        lastGain = CalcPrestige();
        m.prestige.Add(lastGain);
        raiseBeforePrestige();

        m.wheelShards.Add(m.spins.value);
        m.wheel.abortSpin = true;

        Upgrade.ResetOfCurrency(m.money, false);
        Upgrade.ResetOfCurrency(m.cardDraws, false);
        Upgrade.ResetOfCurrency(m.spins, false);

        m.deckCompletionsPrev.Set(m.deckCompletions.ModValue());
        m.deckCompletions.Set(0);
        m.gameLoop.currentAutoRoll = 0;

        m.deck.Clear();
        m.deck.CopyCards(m.nextDeck);
        m.drawPile.Clear();
        m.drawPile.CopyCards(m.deck);
        m.RemoveAllFromHand();
        m.SetChooseableCards();

        m.cardProgression.Reset();
        m.currentRunTime.Reset();
        RefillGildings();
        m.autoDraws.Set(LargeNumber.Max(m.autoDraws.value, m.startAutoDraws.value.ModValue()));

        Value.ResetAllValues("prestige");
        Value.ResetAllMultipliers("prestige");
        foreach (CardType type in m.collection.cardTypes) type.SetAmount(0);
        m.lastRollsMedian.Set(0);

        m.challengeHandler.StartRun();
        raisePrestige();
    }

    /// <summary>
    /// After a run with a deck completion the gilding allowance is refilled and, when something can
    /// be gilded, the card screen opens on its gilding tab.
    /// </summary>
    void RefillGildings()
    {
        if (!(main.deckCompletionsPrev.ModValue() > 0)) return;
        main.gildingsAvailable.Set(main.gildingsMulti.ModValue());
        if (!main.AnyCardGildable()) return;
        object? modal = ModalController.OpenModal(CardModal);
        ModalController.SetTabActive(modal, CardModalTabs, GildingTab);
    }
}
