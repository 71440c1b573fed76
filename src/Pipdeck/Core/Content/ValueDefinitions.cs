/*
 * Creates the economy's named values and then connects them, so that upgrades and values feed the
 * values that depend on them. Build must run before Link, and the upgrades must exist by then too,
 * because Link reads both. Links can form chains: totalDailyLevels feeds challengeMulti, which
 * feeds prestigeMulti. The values ending in "Raw" hold plain numbers that Link turns into shares
 * through powers of 0.99.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Core.Content;

/// <summary>The named values with their bases, clamps and displays, and the links by which upgrades and values feed values.</summary>
public static class ValueDefinitions
{
    static string AsDuration(LargeNumber v) => Format.Date(v);

    static string AsPercent(LargeNumber v) => Format.Percent(v);

    /// <summary>Diminishing returns: approaches 1 without reaching it.</summary>
    static LargeNumber OneMinusPointNineNine(LargeNumber v) => 1 - LargeNumber.Pow(0.99, v);

    public static void Build(Economy economy)
    {
        economy.activePlaytime = new Value("activePlaytime", 0) { formatFunc = AsDuration };
        economy.passivePlaytime = new Value("passivePlaytime", 0) { formatFunc = AsDuration };
        economy.currentRunTime = new Value("currentRunTime", 0) { formatFunc = AsDuration };
        economy.timeSinceLastRoll = new Value("timeSinceLastRoll", 0) { formatFunc = AsDuration };
        economy.diceAnimationSpeed = new Value("diceAnimationSpeed", 1) { min = 0.2 };
        economy.autoRollSpeed = new Value("autoRollSpeed", 0.2);
        economy.lastRollsMedian = new Value("lastRollsMedian", 0);
        economy.cardProgressionMulti = new Value("cardProgressionMulti", 1);
        economy.comboMulti = new Value("comboMulti", 1);
        economy.allDiceMulti = new Value("allDiceMulti", 1);
        // The limit matches the five dice rows that DiceDefinitions builds.
        economy.diceRows = new Value("diceRows", 1) { max = 5 };
        economy.levelsForAscension = new Value("levelsForAscension", 1) { formatFunc = AsPercent };
        economy.levelsForAscensionRaw = new Value("levelsForAscensionRaw", 0);
        economy.rerollChance = new Value("rerollChance", 0) { formatFunc = AsPercent };
        economy.rerollChanceRaw = new Value("rerollChanceRaw", 0);
        economy.cursePrevention = new Value("cursePrevention", 0) { formatFunc = AsPercent };
        economy.cursePreventionRaw = new Value("cursePreventionRaw", 0);
        economy.deckCompletions = new Value("deckCompletions", 0);
        economy.deckCompletionsPrev = new Value("deckCompletionsPrev", 0);
        economy.highestDeckCompletions = new Value("highestDeckCompletions", 0);
        economy.multiSpins = new Value("multiSpins", 1);
        economy.gildingsAvailable = new Value("gildingsAvailable", 0);
        economy.prestigeMulti = new Value("prestigeMulti", 1) { min = 0 };
        economy.gildingsMulti = new Value("gildingsMulti", 1);
        economy.autoDrawSpeed = new Value("autoDrawSpeed", 1);
        economy.autoUpgradeSpeed = new Value("autoUpgradeSpeed", 1);
        economy.autoUpgradeLevels = new Value("autoUpgradeLevels", 1);
        economy.cardEffectMulti = new Value("cardEffectMulti", 1);
        // The bases of this value and the next two leave the time bonuses neutral: 1^m + 0 × m = 1
        // for the run and 1 + 0 × s = 1 for the wait.
        economy.multiPerTime = new Value("multiPerTime", 1);
        economy.multiPerTimeAdditive = new Value("multiPerTimeAdditive", 0);
        economy.multiPerTimeSinceLastRoll = new Value("multiPerTimeSinceLastRoll", 0);
        economy.cardProgressionPerCard = new Value("cardProgressionPerCard", 0);
        economy.wheelRewardMulti = new Value("wheelRewardMulti", 1) { min = 0 };
        economy.noComboMulti = new Value("noComboMulti", 1);
        // Link adds the multiSpinPrestige value to this base, and the limit holds the sum at 1.
        economy.multiSpinEfficiency = new Value("multiSpinEfficiency", 0.6) { max = 1 };
        economy.totalDailyLevels = new Value("totalDailyLevels", 0);
        economy.challengeMulti = new Value("challengeMulti", 1);
        economy.multiPerAscension = new Value("multiPerAscension", 2);
        economy.cardsDrawnCurrentRun = new Value("cardsDrawnCurrentRun", 0, "prestige");
        economy.highestCardsDrawn = new Value("highestCardsDrawn", 0);
        economy.tutorialStep = new Value("tutorialStep", 0);
    }

    /// <summary>The links by which upgrades and values feed other values, in their order.</summary>
    public static void Link(Economy economy)
    {
        const Multiplier.Type Add = Multiplier.Type.Add, Multiply = Multiplier.Type.Multiply;
        // With a base of 1, the product is the share itself, about 0.01 for an upgrade value of 1.
        // The template at the end spells out the same formula for display, so keep it in step with
        // the function.
        economy.multiSpinsUpgrade.value.Connect(economy.multiSpins, OneMinusPointNineNine, Multiply, null, "(1-0.99^%value%)");
        economy.allDiceMultiPrestige.value.Connect(economy.allDiceMulti, Multiply);
        economy.cardProgressionMultiPrestige.value.Connect(economy.cardProgressionMulti, Multiply);
        // Added, not multiplied, because this upgrade starts at 0 and would wipe out the base of
        // 1. A value of 3 gives 1 + 3 = 4.
        economy.gildMultiPrestige.value.Connect(economy.gildingsMulti, Add);
        economy.multiSpinPrestige.value.Connect(economy.multiSpinEfficiency, Add);
        economy.allDiceMultiGems.value.Connect(economy.allDiceMulti, Multiply);
        economy.prestigeMultiGems.value.Connect(economy.prestigeMulti, Multiply);
        economy.cardProgressionMultiGems.value.Connect(economy.cardProgressionMulti, Multiply);
        // A raw 0 gives the neutral factor 1, and higher raw values shrink the result: 10 gives
        // about 0.904, shown as a percentage.
        economy.levelsForAscensionRaw.Connect(economy.levelsForAscension, v => LargeNumber.Pow(0.99, v), Multiply, null, "(0.99^%value%)");
        // Added because the target's base is 0, which no factor could raise. A raw 50 gives 1 -
        // 0.99^50, about 0.39; cursePrevention below works the same way.
        economy.rerollChanceRaw.Connect(economy.rerollChance, OneMinusPointNineNine, Add, null, "(1-0.99^%value%)");
        economy.cursePreventionRaw.Connect(economy.cursePrevention, OneMinusPointNineNine, Add, null, "(1-0.99^%value%)");
        // The base of 1 lets the upgrade's value stand as the speed, so it begins at 0.02.
        economy.autoDrawSpeedUpgrade.value.Connect(economy.autoDrawSpeed, Multiply);
        economy.autoUpgradeAmount.value.Connect(economy.autoUpgradeLevels, Multiply);
        // One object serves both links below and lives on through their delegates, because it
        // keeps the last inputs and results between calls.
        var bonuses = new TimeBonuses(economy);
        // For 150 seconds, multiPerTime 1.1 and multiPerTimeAdditive 0.5, two whole minutes count
        // and the factor is 1.1^2 + 0.5 × 2 = 2.21.
        economy.currentRunTime.Connect(economy.allDiceMulti, bonuses.Run, Multiply, null, "");
        economy.timeSinceLastRoll.Connect(economy.allDiceMulti, bonuses.Waiting, Multiply, null, "");
        // Each daily level adds one percentage point: 25 levels give 1.25, which the next link
        // passes on to prestigeMulti as a factor.
        economy.totalDailyLevels.Connect(economy.challengeMulti, v => 1 + v / 100, Multiply, null, "1+%value%/100");
        economy.challengeMulti.Connect(economy.prestigeMulti, Multiply);
    }
}
