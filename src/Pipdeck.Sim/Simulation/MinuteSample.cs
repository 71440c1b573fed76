/*
 * Freezes the counters and multipliers of a running game into one row, which is later written as
 * CSV or drawn as a point. The header text and the row text are built separately, so a new column
 * has to go into both at the same position.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Meta;

namespace Pipdeck.Sim.Simulation;

/// <summary>The state of the run at one simulated minute: one CSV row, one point of the plot.</summary>
public sealed record MinuteSample(
    double Seconds,
    LargeNumber Money,
    LargeNumber Prestige,
    LargeNumber Gems,
    long DiceLevels,
    LargeNumber DeckCompletions,
    LargeNumber CardsDrawn,
    LargeNumber LastRollsMedian,
    LargeNumber AllDiceMulti,
    LargeNumber ComboMulti,
    LargeNumber PrestigeMulti,
    long AchievementLevels)
{
    /// <summary>
    /// Dice and achievement levels are summed over their whole lists; the cast makes the
    /// achievement sum run in long.
    /// </summary>
    public static MinuteSample Of(Main main, double seconds) => new(
        seconds,
        main.money.value,
        main.prestige.value,
        main.gems.value,
        main.diceUpgrades.upgrades.Sum(u => u.level),
        main.deckCompletions.ModValue(),
        main.cardsDrawnCurrentRun.ModValue(),
        main.lastRollsMedian.ModValue(),
        main.allDiceMulti.ModValue(),
        main.comboMulti.ModValue(),
        main.prestigeMulti.ModValue(),
        Achievement.achievements.Sum(a => (long)a.level));

    public const string CsvHeader =
        "seconds,money,prestige,gems,dice_levels,deck_completions,cards_drawn,last_rolls_median,all_dice_multi,combo_multi,prestige_multi,achievement_levels";

    /// <summary>
    /// Seconds are rounded to whole numbers, so 60.02 is written as 60. Nothing is quoted, so no
    /// value's text may contain a comma.
    /// </summary>
    public string ToCsv() => string.Join(",", Seconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture),
        Money, Prestige, Gems, DiceLevels, DeckCompletions, CardsDrawn, LastRollsMedian, AllDiceMulti, ComboMulti, PrestigeMulti, AchievementLevels);
}
