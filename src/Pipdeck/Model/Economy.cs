namespace Pipdeck.Model;

/// <summary>
/// The game's named economy: its settings, currencies, deck progression bar, upgrades and values,
/// each in the field of its own name. The content builders of Core fill it at creation; the dice,
/// cards and meta parts are handed it to read and change what they scale and pay.
/// </summary>
public sealed class Economy
{
    /// <summary>The player's settings rows, built at creation before the economy.</summary>
    public Settings settings = null!;

    public Currency gems = null!, money = null!, cardDraws = null!, spins = null!, prestige = null!,
        wheelShards = null!, gold = null!, autoDraws = null!;

    /// <summary>The deck progression bar: each level gained is one card draw.</summary>
    public Levelable cardProgression = null!;

    public Upgrade offlineTime = null!, allDiceMultiGems = null!, cardProgressionMultiGems = null!,
        prestigeMultiGems = null!, presetAmount = null!;

    public Upgrade allDiceMultiPrestige = null!, choooseableCardsNum = null!, autoDrawSpeedUpgrade = null!,
        autoUpgradeAmount = null!, cardProgressionMultiPrestige = null!, gildMultiPrestige = null!,
        multiSpinPrestige = null!, startAutoDraws = null!;

    public Upgrade multiSpinsUpgrade = null!;

    /// <summary>The 25 dice upgrades, five per row.</summary>
    public UpgradeGroup diceUpgrades = null!;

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
}
