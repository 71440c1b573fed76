/*
 * Guards the public surface of Main by looking up each listed name through reflection. Members
 * feeds the names to the theory one at a time, so a lost name fails as its own case and the others
 * still run. The lookup checks that a name exists and is public, not its type, signature or value.
 */
using System.Reflection;
using Pipdeck.Core;

namespace Pipdeck.Tests.Architecture;

/// <summary>
/// Every name the other parts, the window and the tests know the central object by is public on it,
/// as a field, a property that forwards to the feature holding it, a method or an event.
/// </summary>
public class MainNamesTests
{
    /// <summary>
    /// The names are plain strings rather than nameof expressions, so renaming a member of Main
    /// does not carry over to this list and its case fails. The lookup is case-sensitive and exact,
    /// so spellings such as "choooseableCardsNum" must match the member letter for letter.
    /// </summary>
    public static TheoryData<string> Members => new()
    {
        "instance", "updateCounter", "saveCounter", "minuteCounter", "lastTime", "timeScale",
        "gems", "money", "cardDraws", "spins", "prestige", "wheelShards", "gold", "autoDraws",
        "gameLoop", "achievementsHandler", "notificationHandler", "adRewardHandler", "challengeHandler", "cardManager", "wheel",
        "adPopup", "cardPopup", "settings", "checkedForNewVersion", "rateCounter", "lastError",
        "offlineTime", "allDiceMultiGems", "cardProgressionMultiGems", "prestigeMultiGems", "presetAmount",
        "allDiceMultiPrestige", "choooseableCardsNum", "autoDrawSpeedUpgrade", "autoUpgradeAmount",
        "cardProgressionMultiPrestige", "gildMultiPrestige", "multiSpinPrestige", "startAutoDraws", "multiSpinsUpgrade",
        "diceUpgrades", "cardProgression", "inited", "individualSeed", "ttSeed",
        "activePlaytime", "passivePlaytime", "currentRunTime", "timeSinceLastRoll", "diceAnimationSpeed", "autoRollSpeed",
        "lastRollsMedian", "cardProgressionMulti", "comboMulti", "allDiceMulti", "diceRows", "levelsForAscension",
        "levelsForAscensionRaw", "rerollChance", "rerollChanceRaw", "cursePrevention", "cursePreventionRaw",
        "deckCompletions", "deckCompletionsPrev", "highestDeckCompletions", "multiSpins", "gildingsAvailable",
        "prestigeMulti", "gildingsMulti", "autoDrawSpeed", "autoUpgradeSpeed", "autoUpgradeLevels", "cardEffectMulti",
        "multiPerTime", "multiPerTimeAdditive", "multiPerTimeSinceLastRoll", "cardProgressionPerCard", "wheelRewardMulti",
        "noComboMulti", "multiSpinEfficiency", "totalDailyLevels", "challengeMulti", "multiPerAscension",
        "cardsDrawnCurrentRun", "highestCardsDrawn", "tutorialStep",
        "mainDiceGroup", "diceGroup2", "diceGroup3", "diceGroup4", "diceGroup5",
        "collection", "deck", "nextDeck", "choosePile", "drawPile", "hand", "deckPresets",
        "OnInit", "OnUpdate", "OnSecond", "OnMinute", "OnPrestige", "OnBeforePrestige", "OnCompletion",
        "OnAnyAscended", "OnDrawCard", "OnDeckPresetsChanged",
        "AddOnInit", "AnyAscended", "LoadChangelog", "RatePopupRoutine",
        "OnApplicationPause", "OnApplicationFocus", "OnApplicationQuit",
        "HandleTimeAway", "OfflineMoney", "OfflineRolls", "OfflineRollsPerSecond",
        "CalcPrestige", "Prestige", "CompletedDeck", "SaveDeckPreset", "DeleteDeckPreset", "LoadDeckPreset",
        "DrawCard", "AddCardToHand", "RemoveFromHand", "RemoveAllFromHand", "SetChooseableCards", "AnyCardGildable",
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void The_central_object_keeps_the_name(string name)
    {
        // Instance and static are both asked for, so a member may move between the two, or from
        // field to property, without failing. Once binding flags are given, Public must be named
        // as well, or nothing is found.
        MemberInfo[] found = typeof(Main).GetMember(name, MemberTypes.Field | MemberTypes.Property | MemberTypes.Method | MemberTypes.Event,
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        // GetMember returns an empty array for an unknown name instead of null, and several
        // entries for an overloaded method, so one match or more is enough.
        Assert.NotEmpty(found);
    }
}
