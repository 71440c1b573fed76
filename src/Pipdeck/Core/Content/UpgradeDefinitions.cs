/*
 * Creates the upgrades and puts them into economy fields and named groups. The currencies must
 * exist before Build runs, because the options read them at once, and ValueDefinitions.Link can
 * run only afterwards, because it connects the values of these upgrades. Each builder prepares
 * options for its currency and copies them where a single upgrade differs. The numbers given to an
 * upgrade are its first price, its starting value, the price step and the value step.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Core.Content;

/// <summary>
/// The upgrades with their prices and values, and their groups. The registry holds them in the
/// order built here: gem upgrades, prestige upgrades, the 25 dice, the wheel upgrade.
/// </summary>
public static class UpgradeDefinitions
{
    /// <summary>Row ids with each row's first price and first value per level; within a row both grow tenfold and twofold.</summary>
    static readonly (string row, LargeNumber[] prices, LargeNumber firstValue)[] DiceRows =
    {
        ("main", Tenfold(10), 1),
        ("2g", Tenfold(2e6), 32),
        ("3g", Tenfold(4e11), 1000),
        // The fourth row jumps a hundredfold between its third and fourth die.
        ("4g", new LargeNumber[] { 8e16, 8e17, 8e18, 8e20, 8e21 }, 32000),
        ("5g", Tenfold(1.6e23), 1_000_000),
    };

    /// <summary>
    /// Gives the five first prices of a row, each ten times the last: Tenfold(2e6) yields 2e6, 2e7,
    /// 2e8, 2e9 and 2e10. The length of the array also decides how many dice the row gets.
    /// </summary>
    static LargeNumber[] Tenfold(double first) =>
        Enumerable.Range(0, 5).Select(k => new LargeNumber(first) * LargeNumber.Pow10(k)).ToArray();

    static IncreaseMethod AddRule => IncreaseMethod.Get(IncreaseMethod.Method.Add);
    static IncreaseMethod MultiplyRule => IncreaseMethod.Get(IncreaseMethod.Method.Multiply);

    public static void Build(Economy economy)
    {
        BuildGemUpgrades(economy);
        _ = new UpgradeGroup("moneyUpgrades");
        BuildPrestigeUpgrades(economy);
        BuildDiceUpgrades(economy);
        BuildWheelUpgrades(economy);
    }

    static void BuildGemUpgrades(Economy economy)
    {
        var gemOptions = new UpgradeOptions { currency = economy.gems, priceIncreaseMethod = AddRule };
        economy.offlineTime = new Upgrade("offlineTime", 5, 6, 5, 1, gemOptions);
        // The lock id goes on a copy, so the upgrades built from gemOptions afterwards do not
        // receive it.
        economy.presetAmount = new Upgrade("presetAmount", 30, 2, 10, 1, new UpgradeOptions(gemOptions) { lockId = "presets" });
        // Set only now, because the two upgrades above are built without this rule. The three
        // below start at 1 and grow by a factor of 1.1, so they need it; moving the line up would
        // hand it to offlineTime and presetAmount too.
        gemOptions.valueIncreaseMethod = MultiplyRule;
        economy.allDiceMultiGems = new Upgrade("allDiceMultiGems", 20, 1, 5, 1.1, gemOptions);
        economy.prestigeMultiGems = new Upgrade("prestigeMultiGems", 40, 1, 10, 1.1, gemOptions);
        economy.cardProgressionMultiGems = new Upgrade("cardProgressionMultiGems", 80, 1, 20, 1.1, gemOptions);
        _ = new UpgradeGroup("gemUpgrades", new List<Upgrade>
            { economy.offlineTime, economy.presetAmount, economy.allDiceMultiGems, economy.prestigeMultiGems, economy.cardProgressionMultiGems });
    }

    static void BuildPrestigeUpgrades(Economy economy)
    {
        var options = new UpgradeOptions
            { currency = economy.prestige, priceIncreaseMethod = MultiplyRule, valueIncreaseMethod = AddRule };
        // Gives each upgrade its own copy, so a lock, level limit or format set for one does not
        // reach the others. Both named members are overwritten on the copy, with null and -1 when
        // the caller leaves them out.
        UpgradeOptions With(string? lockId = null, long maxLevel = -1) =>
            new(options) { lockId = lockId, maxLevel = maxLevel };

        economy.allDiceMultiPrestige = new Upgrade("allDiceMultiPrestige", 100, 1, 1.1, 1, With());
        economy.choooseableCardsNum = new Upgrade("chooseableCardsNum", 1000, 2, 25, 1, With(maxLevel: 7));
        economy.gildMultiPrestige = new Upgrade("gildMultiPrestige", 10_000, 0, 100, 1, With("gildMultiPrestige"));
        economy.cardProgressionMultiPrestige = new Upgrade("cardProgressionMultiPrestige", 100_000, 1, 10, 1,
            With("cardProgressionMultiPrestige"));
        economy.autoDrawSpeedUpgrade = new Upgrade("autoDrawSpeed", 1_000_000, 0.02, 2, 0.01, With("s_autoDraw"));
        economy.autoUpgradeAmount = new Upgrade("autoUpgradeAmount", 10_000_000, 10, 1.1, 1, With("s_autoUpgrade"));
        // Kept in a variable so that the format can be set before the upgrade is built. The format
        // reads multiSpinEfficiency when it is called, not here: with a base of 0.6 and an upgrade
        // value of 0.05 it shows 0.65.
        var spinOptions = With("multiSpinPrestige", maxLevel: 400);
        // Shown as the efficiency it leads to: the efficiency's base plus this upgrade's value.
        spinOptions.format = v => Format.Number(economy.multiSpinEfficiency.v + v, 2, 10, true);
        economy.multiSpinPrestige = new Upgrade("multiSpinPrestige", 100_000_000, 0, 10, 0.01, spinOptions);
        economy.startAutoDraws = new Upgrade("startAutoDraws", 1_000_000_000, 0, 1.1, 10, With("startAutoDraws"));

        // The order in this list differs from the order of construction above: the two automation
        // upgrades come before the card progression and gild multipliers.
        _ = new UpgradeGroup("prestigeUpgrades", new List<Upgrade>
        {
            economy.allDiceMultiPrestige, economy.choooseableCardsNum, economy.autoDrawSpeedUpgrade, economy.autoUpgradeAmount,
            economy.cardProgressionMultiPrestige, economy.gildMultiPrestige, economy.multiSpinPrestige, economy.startAutoDraws,
        });
    }

    static void BuildDiceUpgrades(Economy economy)
    {
        var options = new UpgradeOptions
            { currency = economy.money, priceIncreaseMethod = MultiplyRule, valueIncreaseMethod = AddRule, maxLevel = -1 };
        var dice = new List<Upgrade>();
        foreach (var (row, prices, firstValue) in DiceRows)
        {
            for (int k = 0; k < prices.Length; k++)
            {
                string id = row + k;
                // Only the first die of the first row starts at level 1. It gets a copy of the
                // options, since the other dice share one object.
                var own = id == "main0" ? new UpgradeOptions(options) { initialLevel = 1 } : options;
                // Die 3 of row "2g", for example, first costs 2e9 and adds 32 × 2^3 = 256 per
                // level, while its price grows by 8 percent a level.
                dice.Add(new Upgrade("dice_" + id, prices[k], 0, 1.08, firstValue * LargeNumber.Pow(2, k), own));
            }
        }
        economy.diceUpgrades = new UpgradeGroup("diceUpgrades", dice);
    }

    static void BuildWheelUpgrades(Economy economy)
    {
        // The format repeats the formula by which ValueDefinitions.Link feeds multiSpins, so the
        // two must change together. A value of 1 reads as 1 percent, a value of 10 as about 9.6
        // percent.
        var options = new UpgradeOptions
        {
            currency = economy.wheelShards,
            priceIncreaseMethod = MultiplyRule,
            lockId = "multiSpin",
            format = v => Format.Percent(1 - LargeNumber.Pow(0.99, v)),
        };
        economy.multiSpinsUpgrade = new Upgrade("multiSpins", 5, 1, 2, 1, options);
        _ = new UpgradeGroup("wheelUpgrades", new List<Upgrade> { economy.multiSpinsUpgrade });
    }
}
