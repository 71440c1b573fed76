/*
 * Turns a challenge and the state of the run into the five strings that ChallengeDisplay puts on
 * its labels. For first works out the texts of an ordinary challenge, then replaces the reward and
 * best-run lines of a daily one, depending on whether it is the active challenge. Nothing is kept
 * between calls, so a display has to ask again when the cards drawn or the active challenge
 * change.
 */
using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>The texts of one challenge's display; a daily challenge shows its reward so far while it runs.</summary>
public readonly record struct ChallengeTexts(string Title, string Desc, string Reward, string HighestLevel, string LockText)
{
    public const string DailyOnce = "Can only be attempted once a day!";

    public static ChallengeTexts For(Challenge c, Main main)
    {
        ChallengeHandler handler = main.challengeHandler;
        string title = c.isDaily ? DailyTitle(c.name) : Txt.Get("challenges." + c.name + ".title");
        // Empty once the best run has reached endLevel, and ChallengeDisplay hides the reward
        // label on an empty text: with endLevel 100, a best of 99 still names the reward and 100
        // does not.
        string reward = c.endLevel <= c.highestLevel ? "" : c.GetRewardDesc();
        // A best of 100 cards gives 100^0.99 / 100 + 1, about x1.95.
        string highest = "Highest Cards drawn: " + N(c.highestLevel) + " (Multi x" + N(Math.Pow(c.highestLevel, 0.99) / 100 + 1) + ")";
        string lockText = "Complete your deck " + Plural.Of(Format.Number(c.unlockLevel, 0, 10, true), "time", "times") + " in one run to unlock";
        if (c.isDaily)
        {
            if (handler.activeChallenge == c)
            {
                LargeNumber drawn = main.cardsDrawnCurrentRun.ModValue();
                reward = "Next Gem at card " + handler.NextCeiledReward(drawn);
                highest = "You will get " + handler.GetDailyChallengeReward(drawn) + " Gems if you end the challenge now.";
            }
            else
            {
                // Here the multiplier is linear in the total over the dailies: 250 cards give 1 +
                // 250 / 100, so x3.5.
                LargeNumber total = main.totalDailyLevels.ModValue();
                reward = DailyOnce;
                highest = "Total Cards reached with dailies: " + N(total) + " (Multi x" + N(1 + total / 100) + ")";
            }
        }
        return new ChallengeTexts(title, c.GetDesc(), reward, highest, lockText);
    }

    static string N(LargeNumber x) => Format.Number(x, 2, 10, true);

    /// <summary>A daily challenge is named by its day ("yyyyMMdd"), shown as a date: "Daily Challenge of 25 December 2026".</summary>
    public static string DailyTitle(string day) =>
        "Daily Challenge of " + (DateTime.TryParseExact(day, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date)
            ? date.ToString("d MMMM yyyy", CultureInfo.InvariantCulture)
            : day);
}
