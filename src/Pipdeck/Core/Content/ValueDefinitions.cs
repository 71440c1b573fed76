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

    public static void Build(Main main)
    {
        main.activePlaytime = new Value("activePlaytime", 0) { formatFunc = AsDuration };
        main.passivePlaytime = new Value("passivePlaytime", 0) { formatFunc = AsDuration };
        main.currentRunTime = new Value("currentRunTime", 0) { formatFunc = AsDuration };
        main.timeSinceLastRoll = new Value("timeSinceLastRoll", 0) { formatFunc = AsDuration };
        main.diceAnimationSpeed = new Value("diceAnimationSpeed", 1) { min = 0.2 };
        main.autoRollSpeed = new Value("autoRollSpeed", 0.2);
        main.lastRollsMedian = new Value("lastRollsMedian", 0);
        main.cardProgressionMulti = new Value("cardProgressionMulti", 1);
        main.comboMulti = new Value("comboMulti", 1);
        main.allDiceMulti = new Value("allDiceMulti", 1);
        main.diceRows = new Value("diceRows", 1) { max = 5 };
        main.levelsForAscension = new Value("levelsForAscension", 1) { formatFunc = AsPercent };
        main.levelsForAscensionRaw = new Value("levelsForAscensionRaw", 0);
        main.rerollChance = new Value("rerollChance", 0) { formatFunc = AsPercent };
        main.rerollChanceRaw = new Value("rerollChanceRaw", 0);
        main.cursePrevention = new Value("cursePrevention", 0) { formatFunc = AsPercent };
        main.cursePreventionRaw = new Value("cursePreventionRaw", 0);
        main.deckCompletions = new Value("deckCompletions", 0);
        main.deckCompletionsPrev = new Value("deckCompletionsPrev", 0);
        main.highestDeckCompletions = new Value("highestDeckCompletions", 0);
        main.multiSpins = new Value("multiSpins", 1);
        main.gildingsAvailable = new Value("gildingsAvailable", 0);
        main.prestigeMulti = new Value("prestigeMulti", 1) { min = 0 };
        main.gildingsMulti = new Value("gildingsMulti", 1);
        main.autoDrawSpeed = new Value("autoDrawSpeed", 1);
        main.autoUpgradeSpeed = new Value("autoUpgradeSpeed", 1);
        main.autoUpgradeLevels = new Value("autoUpgradeLevels", 1);
        main.cardEffectMulti = new Value("cardEffectMulti", 1);
        main.multiPerTime = new Value("multiPerTime", 1);
        main.multiPerTimeAdditive = new Value("multiPerTimeAdditive", 0);
        main.multiPerTimeSinceLastRoll = new Value("multiPerTimeSinceLastRoll", 0);
        main.cardProgressionPerCard = new Value("cardProgressionPerCard", 0);
        main.wheelRewardMulti = new Value("wheelRewardMulti", 1) { min = 0 };
        main.noComboMulti = new Value("noComboMulti", 1);
        main.multiSpinEfficiency = new Value("multiSpinEfficiency", 0.6) { max = 1 };
        main.totalDailyLevels = new Value("totalDailyLevels", 0);
        main.challengeMulti = new Value("challengeMulti", 1);
        main.multiPerAscension = new Value("multiPerAscension", 2);
        main.cardsDrawnCurrentRun = new Value("cardsDrawnCurrentRun", 0, "prestige");
        main.highestCardsDrawn = new Value("highestCardsDrawn", 0);
        main.tutorialStep = new Value("tutorialStep", 0);
    }

    /// <summary>The links by which upgrades and values feed other values, in their order.</summary>
    public static void Link(Main main)
    {
        const Multiplier.Type Add = Multiplier.Type.Add, Multiply = Multiplier.Type.Multiply;
        main.multiSpinsUpgrade.value.Connect(main.multiSpins, OneMinusPointNineNine, Multiply, null, "(1-0.99^%value%)");
        main.allDiceMultiPrestige.value.Connect(main.allDiceMulti, Multiply);
        main.cardProgressionMultiPrestige.value.Connect(main.cardProgressionMulti, Multiply);
        main.gildMultiPrestige.value.Connect(main.gildingsMulti, Add);
        main.multiSpinPrestige.value.Connect(main.multiSpinEfficiency, Add);
        main.allDiceMultiGems.value.Connect(main.allDiceMulti, Multiply);
        main.prestigeMultiGems.value.Connect(main.prestigeMulti, Multiply);
        main.cardProgressionMultiGems.value.Connect(main.cardProgressionMulti, Multiply);
        main.levelsForAscensionRaw.Connect(main.levelsForAscension, v => LargeNumber.Pow(0.99, v), Multiply, null, "(0.99^%value%)");
        main.rerollChanceRaw.Connect(main.rerollChance, OneMinusPointNineNine, Add, null, "(1-0.99^%value%)");
        main.cursePreventionRaw.Connect(main.cursePrevention, OneMinusPointNineNine, Add, null, "(1-0.99^%value%)");
        main.autoDrawSpeedUpgrade.value.Connect(main.autoDrawSpeed, Multiply);
        main.autoUpgradeAmount.value.Connect(main.autoUpgradeLevels, Multiply);
        main.currentRunTime.Connect(main.allDiceMulti, v => RunBonus(main, v), Multiply, null, "");
        main.timeSinceLastRoll.Connect(main.allDiceMulti, v => WaitingBonus(main, v), Multiply, null, "");
        main.totalDailyLevels.Connect(main.challengeMulti, v => 1 + v / 100, Multiply, null, "1+%value%/100");
        main.challengeMulti.Connect(main.prestigeMulti, Multiply);
    }

    /// <summary>The run bonus: main.multiPerTime^m + main.multiPerTimeAdditive × m for m whole minutes of the run.</summary>
    static LargeNumber RunBonus(Main main, LargeNumber runSeconds)
    {
        LargeNumber minutes = LargeNumber.Floor(runSeconds / 60);
        return LargeNumber.Pow(main.multiPerTime.ModValue(), minutes.ToDouble()) + main.multiPerTimeAdditive.ModValue() * minutes;
    }

    /// <summary>The waiting bonus: 1 + main.multiPerTimeSinceLastRoll per whole second since the last roll.</summary>
    static LargeNumber WaitingBonus(Main main, LargeNumber secondsSinceRoll) =>
        1 + main.multiPerTimeSinceLastRoll.ModValue() * LargeNumber.Floor(secondsSinceRoll);
}
