/*
 * Defines the achievement table: each Add call joins a trigger copy, a goal rule and reward
 * copies. BuildCatalog has to run last in the constructor, because Trigger searches
 * triggerTemplates, Unlock, Card and MultiplierOn copy the reward templates, and Goals copies
 * baseOptions. Values and currencies are picked up while the table is built, so they must exist by
 * then; a currentValue trigger that gets a null value subscribes to nothing.
 */
using Pipdeck.Model;

namespace Pipdeck.Meta;

public partial class AchievementsHandler
{
    const IncreaseMethod.Method M = IncreaseMethod.Method.Multiply, A = IncreaseMethod.Method.Add;

    /// <summary>The name of the streak factor that the daily reward raises.</summary>
    const string StreakValueName = "streakMulti";

    /// <summary>The 28 achievements in their order.</summary>
    void BuildCatalog()
    {
        // The first goal is 1000 earned and each further one is 1000 times larger, so card 11 at
        // level 11 takes 1000 × 1000^10 = 1e33.
        Add("totalMoney", Trigger("totalCurrency", currency: economy.money), Goals(1000, 1000, M, 1000),
            new[] { Unlock(1, "autoRoll") }.Concat(MoneyCards()).ToArray());
        Add("rollPoints", Trigger("rollPoints"), Goals(1000, 100, M, 1000),
            Card(111, "111"), Card(222, "222"), Card(333, "333"), Card(444, "444"), Card(555, "555"));
        // The daily-reward part owns the streak factor; it is read by name.
        Add("streakMulti", Trigger("currentValue", value: Value.Get(StreakValueName)), Goals(1.4, 1.4, A, 26));
        // Additive goals of 1, 2, 3 … keep the level equal to the completion count, so card X at
        // level 10 means ten completions.
        Add("completions", Trigger("currentValue", value: economy.deckCompletions), Goals(1, 1, A, 1000),
            Unlock(1, "gold"), Card(2, "P"), Card(3, "G"), Card(4, "F"), Card(5, "PI"), Card(10, "X"));
        Add("levels", Trigger("upgradeAnyDice"), Goals(10, 10, M, 1000),
            Unlock(1, "diceBuyAmount"), Unlock(2, "bonusTab"), Unlock(3, "diceBuyNext"));
        Add("ascension", Trigger("ascendAnyDice"), Goals(1, 2, M, 1000), Unlock(1, "cards"), Unlock(2, "prestige"));
        Add("unlockedCards", Trigger("unlockedCards"), Goals(14, 2, M, 1), Unlock(1, "nextDeck"));
        // Goals double from 5, so level 7 with card 19 takes 5 × 2^6 = 320 draws.
        Add("drawCards", Trigger("drawCards"), Goals(5, 2, M, 1000), Unlock(1, "completionProgress"), Card(7, "19"));
        Add("completions100cards", Trigger("completionXcards", param: "100"), Goals(1, 1, A, 1), Card(1, "52"));
        // The trigger reports the total completion count at a quick finish, not the number of
        // quick finishes, so level 6 needs a run under a minute once that count is 6.
        Add("completeInOneMinute", Trigger("completionInOneMinute"), Goals(1, 1, A, 1000),
            Unlock(1, "s_autoUpgrade"), Card(2, "16"), Card(3, "17"), Card(4, "420"), Card(5, "T3"), Card(6, "T4"));
        // Goals are run times that halve from 600, so level 7 with card 20 needs 600 × 0.5^6 =
        // 9.375 seconds. Only the run that brings the completion count to 1 is measured.
        Add("speedRun", Trigger("completionInTime", param: "1"), Goals(600, 0.5, M, 10, lowerIsBetter: true),
            Unlock(1, "challenges"), Card(2, "R"), Card(7, "20"));
        Add("speederRun", Trigger("completionInTime", param: "2"), Goals(1200, 0.46, M, 10, lowerIsBetter: true), Card(1, "T"));
        Add("speedOfLight", Trigger("completionInTime", param: "4"), Goals(2400, 0.42, M, 10, lowerIsBetter: true), Card(1, "T2"));
        // Without rewards of its own, a level here still pays the gem from PayLevelUp.
        Add("timeControl", Trigger("completionInTime", param: "8"), Goals(4800, 0.39, M, 10, lowerIsBetter: true));
        // Measures the draws held at one moment, so spent draws do not count towards 26, 52 and
        // 104.
        Add("availableCardDraws", Trigger("currentCurrency", currency: economy.cardDraws), Goals(26, 2, M, 3),
            Unlock(1, "s_autoDraw"), Unlock(2, "s_multiDraw"), Card(3, "1"));
        Add("availableSpins", Trigger("currentCurrency", currency: economy.spins), Goals(1, 100, M, 5),
            Unlock(1, "wheel"), Unlock(2, "multiSpin"), Card(3, "360"), Card(4, "W"), Card(5, "WWW"));
        Add("availableGildings", Trigger("currentValue", value: economy.gildingsAvailable), Goals(4, 2, M, 1),
            Unlock(1, "s_gildConfirmation"));
        // The trigger reports only when diceRows changes; the value it holds at subscription is
        // not sent.
        Add("noDiceRows", Trigger("currentValue", value: economy.diceRows), Goals(0, 10, M, 1, lowerIsBetter: true), Card(1, "777"));
        Add("challenger", Trigger("currentValue", value: economy.challengeMulti), Goals(4, 4, M, 1000),
            Unlock(1, "dailyChallenge"), Unlock(2, "presets"));
        Add("draw2First", Trigger("firstDraw", param: "2"), Goals(1, 10, M, 1), MultiplierOn(economy.cardProgressionMulti.name));
        Add("fourKs", Trigger("cardAmount", param: "K"), Goals(4, 10, M, 1), Hidden(Unlock(1, "ratePopupEnabled")));
        // All the combination achievements raise the same comboMulti, but each under a multiplier
        // named after itself, so renaming one changes the key its multiplier is stored under.
        AddComboAchievement("pairCombos", "pair", 400);
        AddComboAchievement("twopairCombos", "twopair", 250);
        AddComboAchievement("tripletCombos", "triplet", 200);
        AddComboAchievement("fullhouseCombos", "fullhouse", 50);
        AddComboAchievement("straightCombos", "straight", 40);
        AddComboAchievement("fourCombos", "four", 25);
        AddComboAchievement("fiveCombos", "five", 1);
    }

    /// <summary>A reward left out of the reward texts.</summary>
    static AchievementReward Hidden(AchievementReward reward)
    {
        // Changes the passed reward itself, so give it a fresh copy and not a template. The copy
        // constructor leaves visible out, so a later copy of a hidden reward would be listed
        // again.
        reward.visible = false;
        return reward;
    }

    /// <summary>Cards 11 … 15, 21 … 25, 31 … 35 and 41 … 45 at the money levels of the same numbers.</summary>
    IEnumerable<AchievementReward> MoneyCards() =>
        from tens in new[] { 10, 20, 30, 40 }
        from units in Enumerable.Range(1, 5)
        select Card(tens + units, (tens + units).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Counts the rows that rolled the combination; ×1.01 per level on the combination multiplier.</summary>
    void AddComboAchievement(string name, string combo, int baseGoal) =>
        Add(name, Trigger("rollCombo", param: combo), Goals(baseGoal, 2, M, 1000), MultiplierOn(economy.comboMulti.name));
}
