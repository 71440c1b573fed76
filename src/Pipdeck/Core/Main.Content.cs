using Pipdeck.Cards;
using Pipdeck.Model;
using Pipdeck.Persistence;

using Pipdeck.Dice;

namespace Pipdeck.Core;

/// <summary>The game's content, each object in the field of its own name; the builders in Content fill them.</summary>
public partial class Main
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

    /// <summary>The five dice rows "main", "2g", "3g", "4g", "5g", in roll order.</summary>
    public DiceGroup mainDiceGroup = null!, diceGroup2 = null!, diceGroup3 = null!, diceGroup4 = null!, diceGroup5 = null!;

    /// <summary>Every card that exists, the current run's deck, the next run's deck, the offered cards, the hand and the undrawn cards.</summary>
    public CardPile collection = null!, deck = null!, nextDeck = null!, choosePile = null!, hand = null!, drawPile = null!;
}
