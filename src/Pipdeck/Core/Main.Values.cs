/*
 * Creates the named numbers that rolling, time away, prestige and the tutorial read, then links
 * them so that one number feeds into another. BuildValues must run before BuildValueLinks, because
 * the links dereference the fields that BuildValues assigns. A link either adds to or multiplies
 * its target, sometimes after passing the source through a function such as RunBonus. Readers take
 * the combined result through ModValue, as the offline roll and money calculations do.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>
    /// Null until BuildValues has run; the null! only quiets the compiler, so an earlier read fails
    /// with a null reference.
    /// </summary>
    public Value activePlaytime = null!, passivePlaytime = null!, currentRunTime = null!, timeSinceLastRoll = null!,
        diceAnimationSpeed = null!, autoRollSpeed = null!, lastRollsMedian = null!, cardProgressionMulti = null!,
        comboMulti = null!, allDiceMulti = null!, diceRows = null!, levelsForAscension = null!,
        levelsForAscensionRaw = null!, rerollChance = null!, rerollChanceRaw = null!, cursePrevention = null!,
        cursePreventionRaw = null!, deckCompletions = null!, deckCompletionsPrev = null!,
        highestDeckCompletions = null!, multiSpins = null!, gildingsAvailable = null!, prestigeMulti = null!,
        gildingsMulti = null!, autoDrawSpeed = null!, autoUpgradeSpeed = null!, autoUpgradeLevels = null!,
        cardEffectMulti = null!, multiPerTime = null!, multiPerTimeAdditive = null!,
        multiPerTimeSinceLastRoll = null!, cardProgressionPerCard = null!, wheelRewardMulti = null!,
        noComboMulti = null!, multiSpinEfficiency = null!, totalDailyLevels = null!, challengeMulti = null!,
        multiPerAscension = null!, cardsDrawnCurrentRun = null!, highestCardsDrawn = null!, tutorialStep = null!;

    /// <summary>
    /// Takes seconds, like the four time values that use it as their formatFunc.
    /// </summary>
    static string AsDuration(LargeNumber v) => Format.Date(v);

    static string AsPercent(LargeNumber v) => Format.Percent(v);

    /// <summary>Diminishing returns: approaches 1 without reaching it.</summary>
    static LargeNumber OneMinusPointNineNine(LargeNumber v) => 1 - LargeNumber.Pow(0.99, v);

    /// <summary>
    /// Each starting amount has to suit the links made later: a target that is only multiplied
    /// needs a start other than 0, while a chance that is built up by adding starts at 0.
    /// </summary>
    void BuildValues()
    {
        activePlaytime = new Value("activePlaytime", 0) { formatFunc = AsDuration };
        passivePlaytime = new Value("passivePlaytime", 0) { formatFunc = AsDuration };
        currentRunTime = new Value("currentRunTime", 0) { formatFunc = AsDuration };
        // After time away this is set to the average gap between rolls, not to the length of the
        // absence: 600 seconds with 100 whole rolls gives 6.
        timeSinceLastRoll = new Value("timeSinceLastRoll", 0) { formatFunc = AsDuration };
        // OfflineRollsPerSecond divides by this value, so the minimum keeps a strong slowdown away
        // from zero.
        diceAnimationSpeed = new Value("diceAnimationSpeed", 1) { min = 0.2 };
        // Rolls per second of waiting. With the starting amounts and no rerolls, a cycle lasts
        // 1/0.2 + 1/1 = 6 seconds, so 600 seconds away are worth 100 rolls.
        autoRollSpeed = new Value("autoRollSpeed", 0.2);
        // OfflineMoney multiplies by this, so time away earns no roll money while it is 0.
        lastRollsMedian = new Value("lastRollsMedian", 0);
        cardProgressionMulti = new Value("cardProgressionMulti", 1);
        comboMulti = new Value("comboMulti", 1);
        allDiceMulti = new Value("allDiceMulti", 1);
        // Scales the expected combination counts in ReplayMissedCombos, so the limit of 5 bounds
        // that payout too.
        diceRows = new Value("diceRows", 1) { max = 5 };
        levelsForAscension = new Value("levelsForAscension", 1) { formatFunc = AsPercent };
        levelsForAscensionRaw = new Value("levelsForAscensionRaw", 0);
        rerollChance = new Value("rerollChance", 0) { formatFunc = AsPercent };
        // Holds unbounded points; the link to rerollChance turns them into a chance below 1. The
        // other Raw values work the same way.
        rerollChanceRaw = new Value("rerollChanceRaw", 0);
        cursePrevention = new Value("cursePrevention", 0) { formatFunc = AsPercent };
        cursePreventionRaw = new Value("cursePreventionRaw", 0);
        deckCompletions = new Value("deckCompletions", 0);
        deckCompletionsPrev = new Value("deckCompletionsPrev", 0);
        highestDeckCompletions = new Value("highestDeckCompletions", 0);
        multiSpins = new Value("multiSpins", 1);
        gildingsAvailable = new Value("gildingsAvailable", 0);
        prestigeMulti = new Value("prestigeMulti", 1) { min = 0 };
        gildingsMulti = new Value("gildingsMulti", 1);
        autoDrawSpeed = new Value("autoDrawSpeed", 1);
        autoUpgradeSpeed = new Value("autoUpgradeSpeed", 1);
        autoUpgradeLevels = new Value("autoUpgradeLevels", 1);
        cardEffectMulti = new Value("cardEffectMulti", 1);
        multiPerTime = new Value("multiPerTime", 1);
        multiPerTimeAdditive = new Value("multiPerTimeAdditive", 0);
        multiPerTimeSinceLastRoll = new Value("multiPerTimeSinceLastRoll", 0);
        cardProgressionPerCard = new Value("cardProgressionPerCard", 0);
        wheelRewardMulti = new Value("wheelRewardMulti", 1) { min = 0 };
        noComboMulti = new Value("noComboMulti", 1);
        multiSpinEfficiency = new Value("multiSpinEfficiency", 0.6) { max = 1 };
        totalDailyLevels = new Value("totalDailyLevels", 0);
        challengeMulti = new Value("challengeMulti", 1);
        multiPerAscension = new Value("multiPerAscension", 2);
        cardsDrawnCurrentRun = new Value("cardsDrawnCurrentRun", 0, "prestige");
        highestCardsDrawn = new Value("highestCardsDrawn", 0);
        // AdvanceTutorial compares this by equality, so a step number that no transition starts
        // from would stop the tutorial there.
        tutorialStep = new Value("tutorialStep", 0);
    }

    /// <summary>The links by which upgrades and values feed other values, in their order.</summary>
    void BuildValueLinks()
    {
        const Multiplier.Type Add = Multiplier.Type.Add, Multiply = Multiplier.Type.Multiply;
        // Multiplies the starting 1, so multiSpins itself becomes 1-0.99^v: 0 at an upgrade value
        // of 0, about 0.63 at 100. The text repeats the formula and has to change together with
        // the function.
        multiSpinsUpgrade.value.Connect(multiSpins, OneMinusPointNineNine, Multiply, null, "(1-0.99^%value%)");
        allDiceMultiPrestige.value.Connect(allDiceMulti, Multiply);
        cardProgressionMultiPrestige.value.Connect(cardProgressionMulti, Multiply);
        gildMultiPrestige.value.Connect(gildingsMulti, Add);
        multiSpinPrestige.value.Connect(multiSpinEfficiency, Add);
        allDiceMultiGems.value.Connect(allDiceMulti, Multiply);
        prestigeMultiGems.value.Connect(prestigeMulti, Multiply);
        cardProgressionMultiGems.value.Connect(cardProgressionMulti, Multiply);
        // Shrinks the requirement without reaching zero: 10 raw points leave 0.99^10, about 90
        // percent.
        levelsForAscensionRaw.Connect(levelsForAscension, v => LargeNumber.Pow(0.99, v), Multiply, null, "(0.99^%value%)");
        // Added, because rerollChance starts at 0 and a product would stay 0. Ten raw points give
        // about 9.6 percent.
        rerollChanceRaw.Connect(rerollChance, OneMinusPointNineNine, Add, null, "(1-0.99^%value%)");
        cursePreventionRaw.Connect(cursePrevention, OneMinusPointNineNine, Add, null, "(1-0.99^%value%)");
        autoDrawSpeedUpgrade.value.Connect(autoDrawSpeed, Multiply);
        autoUpgradeAmount.value.Connect(autoUpgradeLevels, Multiply);
        // Only the run time is connected here; RunBonus reads multiPerTime and
        // multiPerTimeAdditive itself when it is called.
        currentRunTime.Connect(allDiceMulti, RunBonus, Multiply, null, "");
        timeSinceLastRoll.Connect(allDiceMulti, WaitingBonus, Multiply, null, "");
        // Each daily level is worth one percent: 25 levels give a factor of 1.25, which the next
        // link passes on to prestigeMulti.
        totalDailyLevels.Connect(challengeMulti, v => 1 + v / 100, Multiply, null, "1+%value%/100");
        challengeMulti.Connect(prestigeMulti, Multiply);
    }

    /// <summary>The run bonus: multiPerTime^m + multiPerTimeAdditive × m for m whole minutes of the run.</summary>
    LargeNumber RunBonus(LargeNumber runSeconds)
    {
        // Whole minutes make the bonus rise in steps. At 150 seconds m is 2, so multiPerTime 1.1
        // and multiPerTimeAdditive 0.05 give 1.21 + 0.10 = 1.31; during the first minute m is 0
        // and the result is 1.
        LargeNumber minutes = LargeNumber.Floor(runSeconds / 60);
        return LargeNumber.Pow(multiPerTime.ModValue(), minutes.ToDouble()) + multiPerTimeAdditive.ModValue() * minutes;
    }

    /// <summary>The waiting bonus: 1 + multiPerTimeSinceLastRoll per whole second since the last roll.</summary>
    LargeNumber WaitingBonus(LargeNumber secondsSinceRoll) =>
        1 + multiPerTimeSinceLastRoll.ModValue() * LargeNumber.Floor(secondsSinceRoll);
}
