using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;

namespace Pipdeck.Sim.Simulation;

/// <summary>
/// A player who keeps tapping and spends everything: the best dice upgrade for its price first,
/// then whatever else is affordable; draws every offered card, gilds what can be gilded, collects
/// the daily reward, spins the wheel, takes on the challenges it has not yet beaten, and prestiges
/// once the gain is worth it.
/// </summary>
public class ActiveStrategy : IdleStrategy
{
    /// <summary>Purchases per action at most, so one call never stalls the frame loop.</summary>
    const int MaxPurchases = 200;

    /// <summary>The smallest gain the prestige control offers, and the size of deck it needs.</summary>
    const double MinPrestigeGain = 200;
    const int FullDeck = 52;

    /// <summary>A run this long is ended even when its gain does not double the last one.</summary>
    const double LongRunSeconds = 3600;

    LargeNumber lastPrestigeGain = LargeNumber.Zero;

    public override void Act(Main main)
    {
        if (!main.gameLoop.isRolling)
        {
            main.TutorialDiceTapped();
            main.gameLoop.RollAll();
        }
        BuyDice(main);
        BuyAffordable(Upgrade.upgrades.Where(u => u.currency != main.money));
        DrawOfferedCards(main);
        GildCards(main);
        if (main.adRewardHandler.DailyRewardAvailable()) main.adRewardHandler.GetReward();
        SpinTheWheel(main);
        SelectUnbeatenChallenge(main);
        PrestigeWhenWorthIt(main);
    }

    /// <summary>One spin at a time: the multi-spin once it is unlocked, else a single spin.</summary>
    internal static void SpinTheWheel(Main main)
    {
        if (main.wheel.spinning || main.spins.value < 1) return;
        main.wheel.PayAndSpin(Lock.Get("multiSpin").unlocked ? main.wheel.MultiSpinCost() : 1);
    }

    /// <summary>Selects the first unlocked fixed challenge not yet played to its end; it runs from the next prestige.</summary>
    internal static void SelectUnbeatenChallenge(Main main)
    {
        ChallengeHandler challenges = main.challengeHandler;
        if (challenges.selectedChallenge is not null) return;
        Challenge? next = challenges.challenges.Find(c => !c.isDaily && c.loc.unlocked && c.highestLevel < c.endLevel);
        if (next is not null) challenges.SetSelectedChallenge(next);
    }

    /// <summary>Prestiges when the gain doubles the previous one, or after a long run, as a player who plans ahead would.</summary>
    void PrestigeWhenWorthIt(Main main)
    {
        LargeNumber gain = main.CalcPrestige();
        if (!Lock.Get("prestige").unlocked || gain < MinPrestigeGain || main.nextDeck.cards.Count < FullDeck) return;
        bool doubles = gain >= lastPrestigeGain * 2;
        if (!doubles && main.currentRunTime.v < LongRunSeconds) return;
        lastPrestigeGain = gain;
        main.Prestige();
    }

    /// <summary>Repeatedly buys the die whose next level adds the most value per unit of price.</summary>
    static void BuyDice(Main main)
    {
        List<Upgrade> dice = main.diceUpgrades.upgrades;
        for (int i = 0; i < MaxPurchases; i++)
        {
            Upgrade? best = null;
            double bestRatio = 0;
            foreach (Upgrade die in dice)
            {
                if (!die.Upgradeable()) continue;
                double ratio = (die.valueIncrease / die.Price()).ToDouble();
                if (best is null || ratio > bestRatio) (best, bestRatio) = (die, ratio);
            }
            if (best is null || !best.UpgradeOnce()) return;
        }
    }

    static void BuyAffordable(IEnumerable<Upgrade> upgrades)
    {
        foreach (Upgrade upgrade in upgrades)
        {
            if (upgrade.loc is { unlocked: false }) continue;
            for (int i = 0; i < MaxPurchases && upgrade.Upgradeable(); i++) upgrade.UpgradeOnce();
        }
    }

    static void DrawOfferedCards(Main main)
    {
        for (int i = 0; i < MaxPurchases && main.cardDraws.value >= 1 && main.choosePile.cards.Count > 0; i++)
            main.DrawCard(main.choosePile.cards[0]);
    }

    static void GildCards(Main main)
    {
        foreach (CardType type in main.collection.cardTypes)
            while (type.Gildable()) type.Gild();
    }
}
