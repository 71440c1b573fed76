using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Sim.Simulation;

/// <summary>
/// A player who plans: buys the dice purchase that pays for itself soonest (counting the wait to
/// afford it and the doubling of an ascension it completes), draws the offered card that helps
/// most and puts the card kinds in that order for the automatic draw, gilds the best kinds, buys
/// the permanent upgrades that widen the choice of cards first, spins the wheel, takes the daily
/// reward, and prestiges when the prestige points gained per second of the run start to fall.
/// </summary>
/// <remarks>
/// Parameters: <c>prestigeRate</c> (default 0.6) prestiges once the run's gain per second has fallen
/// below that share of its best (1: at the best rate itself; the longer runs of 0.6 reach the first
/// deck completion sooner); <c>minRun</c> (seconds, default 300) is the shortest run it ends.
/// </remarks>
public sealed class SkilledStrategy : IStrategy
{
    const int MaxPurchases = 200;
    const double MinPrestigeGain = 200;
    const int FullDeck = 52;

    /// <summary>
    /// Card kinds from the most helpful: deck progression first (more card draws), then the complete
    /// set of kings, the spins paid on every ascension (the wheel pays deck progression too), the
    /// multipliers of all dice, cheaper ascensions, more dice rows and the combination bonus; kinds
    /// not named come after, in catalog order.
    /// </summary>
    static readonly string[] CardPreference =
    {
        "2", "K", "A", "1", "3", "4", "Q", "5", "F", "P", "J", "10", "9", "8", "7", "6", "17", "T3", "G", "PI",
        "11", "12", "13", "14", "15", "21", "22", "23", "24", "25", "52", "18", "R", "X",
    };

    /// <summary>Permanent upgrades bought before the all-dice multiplier takes the rest of the prestige points.</summary>
    static readonly string[] PrestigePriority = { "chooseableCardsNum", "cardProgressionMultiPrestige", "gildMultiPrestige" };

    /// <summary>Gems all go into deck progression, which the deck completion waits for.</summary>
    static readonly string[] GemUpgrades = { "cardProgressionMultiGems" };

    readonly double prestigeRate;
    readonly double minRun;

    double bestRate;
    LargeNumber moneyAfterLastAct;
    LargeNumber income;
    bool placed;
    Dice.Dice[]? dice;

    public SkilledStrategy(StrategyParameters parameters)
    {
        prestigeRate = parameters.Get("prestigeRate", 0.6, 0.01, 1);
        minRun = parameters.Get("minRun", 300, 0, 1e6);
    }

    public void Act(Main main)
    {
        if (!main.gameLoop.isRolling)
        {
            main.TutorialDiceTapped();
            main.gameLoop.RollAll();
        }
        if (!placed) PlaceCards();
        TrackIncome(main);
        BuyDice(main);
        BuyPrestigeUpgrades();
        BuyCheapest(GemUpgrades.Select(Upgrade.Get).OfType<Upgrade>());
        BuyCheapest(Upgrade.upgrades.Where(u => u.currency == main.wheelShards));
        DrawBestCards(main);
        GildBestCards(main);
        if (main.adRewardHandler.DailyRewardAvailable()) main.adRewardHandler.GetReward();
        ActiveStrategy.SpinTheWheel(main);
        ActiveStrategy.SelectUnbeatenChallenge(main);
        PrestigeAtBestRate(main);
        moneyAfterLastAct = main.money.value;
    }

    /// <summary>Each kind's place in <see cref="CardPreference"/>, found once: the draws and the gilding ask it every second.</summary>
    readonly Dictionary<CardType, int> ranks = new(ReferenceEqualityComparer.Instance);

    int Rank(CardType type)
    {
        if (ranks.TryGetValue(type, out int r)) return r;
        r = Array.IndexOf(CardPreference, type.name);
        return ranks[type] = r >= 0 ? r : CardPreference.Length + CardType.cardTypes.IndexOf(type);
    }

    /// <summary>Orders the draw priorities of every kind as this player prefers, so the automatic draw takes the same cards.</summary>
    void PlaceCards()
    {
        List<CardType> ordered = CardType.cardTypes.OrderBy(t => t.curse).ThenBy(Rank).ToList();
        for (int i = 0; i < ordered.Count; i++) ordered[i].SetPriority(i);
        placed = true;
    }

    /// <summary>Money earned per second since the last action, smoothed over about a minute.</summary>
    void TrackIncome(Main main)
    {
        LargeNumber earned = main.money.value - moneyAfterLastAct;
        if (earned < 0) earned = 0;
        income = income == 0 ? earned : income + (earned - income) / 60;
    }

    /// <summary>One way to spend on a die: its levels, their summed price and the value they add to the die.</summary>
    readonly record struct Purchase(Upgrade Upgrade, long Levels, LargeNumber Price, LargeNumber Gain);

    /// <summary>
    /// Buys the dice purchase with the shortest payback: the wait until it is affordable plus its
    /// price over the income it adds. A purchase is one level, or the levels up to the die's next
    /// ascension, which multiplies the die's value. Stops to save when the best is not affordable.
    /// </summary>
    void BuyDice(Main main)
    {
        dice ??= DiceGroup.diceGroups.SelectMany(g => g.dice).ToArray();
        var purchases = dice.Select(die => Purchases(main, die)).ToArray();
        LargeNumber earning = income > 0 ? income : 1e-9;
        for (int i = 0; i < MaxPurchases; i++)
        {
            LargeNumber totalValue = LargeNumber.Zero;
            foreach (Dice.Dice die in dice)
                if (die.upgrade.level > 0) totalValue += die.upgrade.value.ModValue();
            if (totalValue <= 0) return;
            int bestDie = -1;
            Purchase best = default;
            LargeNumber bestPayback = LargeNumber.Zero;
            for (int d = 0; d < dice.Length; d++)
                foreach (Purchase purchase in purchases[d])
                {
                    LargeNumber missing = purchase.Price - main.money.value;
                    LargeNumber wait = missing > 0 ? missing / earning : LargeNumber.Zero;
                    LargeNumber payback = wait + purchase.Price * totalValue / (purchase.Gain * earning);
                    if (bestDie < 0 || payback < bestPayback) (bestDie, best, bestPayback) = (d, purchase, payback);
                }
            if (bestDie < 0 || !best.Upgrade.Affordable(best.Levels) || best.Upgrade.UpgradeMultiple(best.Levels) == 0) return;
            purchases[bestDie] = Purchases(main, dice[bestDie]);
        }
    }

    /// <summary>The purchases a die offers now: one level, and the levels to its next ascension; none while it cannot be bought.</summary>
    static List<Purchase> Purchases(Main main, Dice.Dice die)
    {
        var purchases = new List<Purchase>(2);
        Upgrade upgrade = die.upgrade;
        if (!upgrade.condition() || !upgrade.BelowMaxLevel()) return purchases;
        LargeNumber now = upgrade.value.ModValue();
        void Add(long levels, LargeNumber valueAfter)
        {
            LargeNumber gain = valueAfter - now;
            if (gain > 0) purchases.Add(new Purchase(upgrade, levels, upgrade.GetCummulativePrice(upgrade.level, upgrade.level + levels), gain));
        }
        Add(1, upgrade.value.GetMod(upgrade.GetValueLevel(upgrade.level + 1)));
        long toAscension = (long)Math.Ceiling(die.LevelsFor(die.ascension + 1).ToDouble()) - upgrade.level;
        if (toAscension > 1)
            Add(toAscension, upgrade.value.GetMod(upgrade.GetValueLevel(upgrade.level + toAscension)) * main.multiPerAscension.ModValue());
        return purchases;
    }

    /// <summary>The upgrades that widen the card choice first, saving for one within ten times the points held; the rest into the all-dice multiplier.</summary>
    static void BuyPrestigeUpgrades()
    {
        foreach (Upgrade? upgrade in PrestigePriority.Select(Upgrade.Get))
        {
            if (upgrade is null || upgrade.loc is { unlocked: false } || !upgrade.BelowMaxLevel()) continue;
            for (int i = 0; i < MaxPurchases && upgrade.Upgradeable(); i++) upgrade.UpgradeOnce();
            if (upgrade.BelowMaxLevel() && upgrade.Price() <= upgrade.currency.value * 10) return;
        }
        BuyCheapest(new[] { Upgrade.Get("allDiceMultiPrestige") }.OfType<Upgrade>());
    }

    /// <summary>Buys levels, always of the cheapest unlocked upgrade of the list, while it is affordable.</summary>
    static void BuyCheapest(IEnumerable<Upgrade> upgrades)
    {
        List<Upgrade> open = upgrades.Where(u => u.loc is not { unlocked: false }).ToList();
        for (int i = 0; i < MaxPurchases; i++)
        {
            Upgrade? cheapest = open.Where(u => u.condition() && u.BelowMaxLevel()).MinBy(u => u.Price());
            if (cheapest is null || !cheapest.Upgradeable() || !cheapest.UpgradeOnce()) return;
        }
    }

    /// <summary>Draws, while card draws last, the offered card of the most helpful kind.</summary>
    void DrawBestCards(Main main)
    {
        for (int i = 0; i < MaxPurchases && main.cardDraws.value >= 1 && main.choosePile.cards.Count > 0; i++)
            main.DrawCard(main.choosePile.cards.MinBy(c => Rank(c.cardType))!);
    }

    /// <summary>Gilds the most helpful kinds first, paying each gilding from the allowance as the card screen does.</summary>
    void GildBestCards(Main main)
    {
        foreach (CardType type in main.collection.cardTypes.OrderBy(Rank))
            while (type.Gildable())
            {
                type.Gild();
                main.gildingsAvailable.Set(main.gildingsAvailable.v - CardType.GildCost(type.gold - 1));
            }
    }

    /// <summary>
    /// Prestiges once the prestige points a prestige would pay, per second of the run so far, have
    /// fallen below the chosen share of the best rate of this run.
    /// </summary>
    void PrestigeAtBestRate(Main main)
    {
        double runTime = main.currentRunTime.v.ToDouble();
        if (runTime <= 0 || !Lock.Get("prestige").unlocked || main.nextDeck.cards.Count < FullDeck) return;
        LargeNumber gain = main.CalcPrestige();
        if (gain < MinPrestigeGain) return;
        double rate = gain.ToDouble() / runTime;
        bestRate = Math.Max(bestRate, rate);
        if (runTime < minRun || rate >= bestRate * prestigeRate) return;
        main.Prestige();
        bestRate = 0;
    }
}
