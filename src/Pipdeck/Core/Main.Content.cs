/*
 * Forwards short names on Main to the objects held by one Economy and one CardPiles. Each property
 * looks its object up again on every read, so Main keeps no second reference that could go stale.
 * Both holders are created together with Main, but the dice rows stay null until BuildDiceGroups
 * assigns them during Create. DiceRows builds a new array on each read, so changing that array
 * leaves the rows as they are.
 */
using Pipdeck.Cards;
using Pipdeck.Dice;
using Pipdeck.Model;

namespace Pipdeck.Core;

/// <summary>The game's content under the names other parts know it by; the builders in Content make it.</summary>
public partial class Main
{
    /// <summary>The settings, currencies, upgrades and values; the names below read them from it.</summary>
    public readonly Economy economy = new();

    public Settings settings => economy.settings;
    public Currency gems => economy.gems;
    public Currency money => economy.money;
    public Currency cardDraws => economy.cardDraws;
    /// <summary>
    /// Prestige adds the unspent spins to wheelShards before it resets this currency, so that order
    /// must stay.
    /// </summary>
    public Currency spins => economy.spins;
    public Currency prestige => economy.prestige;
    public Currency wheelShards => economy.wheelShards;
    public Currency gold => economy.gold;
    /// <summary>
    /// Prestige raises this to the startAutoDraws value but never lowers it: with a start value of
    /// 50, 30 becomes 50 and 80 stays 80.
    /// </summary>
    public Currency autoDraws => economy.autoDraws;
    public Levelable cardProgression => economy.cardProgression;
    public Upgrade offlineTime => economy.offlineTime;
    public Upgrade allDiceMultiGems => economy.allDiceMultiGems;
    public Upgrade cardProgressionMultiGems => economy.cardProgressionMultiGems;
    public Upgrade prestigeMultiGems => economy.prestigeMultiGems;
    public Upgrade presetAmount => economy.presetAmount;
    public Upgrade allDiceMultiPrestige => economy.allDiceMultiPrestige;
    public Upgrade choooseableCardsNum => economy.choooseableCardsNum;
    public Upgrade autoDrawSpeedUpgrade => economy.autoDrawSpeedUpgrade;
    public Upgrade autoUpgradeAmount => economy.autoUpgradeAmount;
    public Upgrade cardProgressionMultiPrestige => economy.cardProgressionMultiPrestige;
    public Upgrade gildMultiPrestige => economy.gildMultiPrestige;
    public Upgrade multiSpinPrestige => economy.multiSpinPrestige;
    public Upgrade startAutoDraws => economy.startAutoDraws;
    public Upgrade multiSpinsUpgrade => economy.multiSpinsUpgrade;
    /// <summary>
    /// CalcPrestige sums these levels and multiplies by prestigeMulti: levels 10, 5 and 0 with a
    /// multiplier of 2 pay 30 points.
    /// </summary>
    public UpgradeGroup diceUpgrades => economy.diceUpgrades;
    public Value activePlaytime => economy.activePlaytime;
    /// <summary>
    /// Time away counts here only up to the offline cap, while currentRunTime takes all of it:
    /// 10000 seconds away under a cap of 7200 add 7200 here.
    /// </summary>
    public Value passivePlaytime => economy.passivePlaytime;
    public Value currentRunTime => economy.currentRunTime;
    public Value timeSinceLastRoll => economy.timeSinceLastRoll;
    public Value diceAnimationSpeed => economy.diceAnimationSpeed;
    public Value autoRollSpeed => economy.autoRollSpeed;
    public Value lastRollsMedian => economy.lastRollsMedian;
    public Value cardProgressionMulti => economy.cardProgressionMulti;
    public Value comboMulti => economy.comboMulti;
    public Value allDiceMulti => economy.allDiceMulti;
    public Value diceRows => economy.diceRows;
    public Value levelsForAscension => economy.levelsForAscension;
    public Value levelsForAscensionRaw => economy.levelsForAscensionRaw;
    public Value rerollChance => economy.rerollChance;
    public Value rerollChanceRaw => economy.rerollChanceRaw;
    /// <summary>
    /// AddCurses compares a random draw with this: at 0.25 a draw of 0.1 adds no curse and a draw
    /// of 0.6 adds one.
    /// </summary>
    public Value cursePrevention => economy.cursePrevention;
    public Value cursePreventionRaw => economy.cursePreventionRaw;
    /// <summary>
    /// CompletedDeck raises this only after AddCurses has read it, hence the + 1 there: a stored 3
    /// gives (3 + 1) / 4 = 1 curse roll, a stored 7 gives 2.
    /// </summary>
    public Value deckCompletions => economy.deckCompletions;
    /// <summary>
    /// Prestige copies deckCompletions here before zeroing it, because RefillGildings then needs to
    /// know whether the ended run completed a deck.
    /// </summary>
    public Value deckCompletionsPrev => economy.deckCompletionsPrev;
    public Value highestDeckCompletions => economy.highestDeckCompletions;
    public Value multiSpins => economy.multiSpins;
    /// <summary>
    /// A refill sets this to gildingsMulti instead of adding to it, so unused gildings do not pile
    /// up.
    /// </summary>
    public Value gildingsAvailable => economy.gildingsAvailable;
    public Value prestigeMulti => economy.prestigeMulti;
    public Value gildingsMulti => economy.gildingsMulti;
    public Value autoDrawSpeed => economy.autoDrawSpeed;
    public Value autoUpgradeSpeed => economy.autoUpgradeSpeed;
    public Value autoUpgradeLevels => economy.autoUpgradeLevels;
    public Value cardEffectMulti => economy.cardEffectMulti;
    public Value multiPerTime => economy.multiPerTime;
    public Value multiPerTimeAdditive => economy.multiPerTimeAdditive;
    public Value multiPerTimeSinceLastRoll => economy.multiPerTimeSinceLastRoll;
    public Value cardProgressionPerCard => economy.cardProgressionPerCard;
    public Value wheelRewardMulti => economy.wheelRewardMulti;
    public Value noComboMulti => economy.noComboMulti;
    public Value multiSpinEfficiency => economy.multiSpinEfficiency;
    public Value totalDailyLevels => economy.totalDailyLevels;
    public Value challengeMulti => economy.challengeMulti;
    public Value multiPerAscension => economy.multiPerAscension;
    public Value cardsDrawnCurrentRun => economy.cardsDrawnCurrentRun;
    public Value highestCardsDrawn => economy.highestCardsDrawn;
    public Value tutorialStep => economy.tutorialStep;

    /// <summary>The five dice rows "main", "2g", "3g", "4g", "5g", in roll order.</summary>
    public DiceGroup mainDiceGroup = null!, diceGroup2 = null!, diceGroup3 = null!, diceGroup4 = null!, diceGroup5 = null!;

    /// <summary>The six card piles; the names below read them from it.</summary>
    public readonly CardPiles piles = new();

    public CardPile collection => piles.collection;
    /// <summary>
    /// Curses are added to this pile and not to nextDeck, so the copy made at a prestige drops
    /// them.
    /// </summary>
    public CardPile deck => piles.deck;
    public CardPile nextDeck => piles.nextDeck;
    public CardPile choosePile => piles.choosePile;
    public CardPile hand => piles.hand;
    /// <summary>
    /// Refilled from deck after AddCurses has run, so new curses are already in the next pass.
    /// </summary>
    public CardPile drawPile => piles.drawPile;

    /// <summary>The dice rows in roll order.</summary>
    DiceGroup[] DiceRows => new[] { mainDiceGroup, diceGroup2, diceGroup3, diceGroup4, diceGroup5 };
}
