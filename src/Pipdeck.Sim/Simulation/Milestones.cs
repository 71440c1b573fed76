using Pipdeck.Core;
using Pipdeck.Meta;
using Pipdeck.Model;

namespace Pipdeck.Sim.Simulation;

/// <summary>When, in simulated seconds, the run first reached each milestone, as the game's own events tell.</summary>
public sealed class Milestones
{
    public const string FirstPurchase = "first purchase";
    public const string FirstAscension = "first ascension";
    public const string FirstPrestige = "first prestige";
    public const string FirstCompletion = "first deck completion";

    /// <summary>Quarters of the standard deck: how close a run came to completing it.</summary>
    static readonly int[] CardsInOneRun = { 13, 26, 39 };

    readonly Func<double> now;
    readonly Main main;
    readonly Dictionary<string, double> reached = new();

    public Milestones(Main main, Func<double> now)
    {
        this.now = now;
        this.main = main;
        foreach (Upgrade upgrade in Upgrade.upgrades) upgrade.OnUpgrade += levels => { if (levels > 0) Reach(FirstPurchase); };
        main.OnAnyAscended += () => Reach(FirstAscension);
        main.OnCompletion += () => Reach(FirstCompletion);
        main.OnPrestige += () => Reach(FirstPrestige);
        main.highestCardsDrawn.OnChange += drawn =>
        {
            foreach (int cards in CardsInOneRun)
                if (drawn.ModValue() >= cards) Reach(CardsDrawn(cards));
        };
        foreach (Achievement achievement in Achievement.achievements)
            achievement.OnLevelup += a => Reach(AchievementLevel(a.name, a.level));
        foreach (Challenge challenge in main.challengeHandler.challenges)
        {
            string name = challenge.name;
            challenge.loc.OnUnlocked += () => Reach(ChallengeUnlocked(name));
            if (!string.IsNullOrEmpty(challenge.rewardUnlock))
                Lock.Get(challenge.rewardUnlock).OnUnlocked += () => Reach(ChallengeBeaten(name));
        }
    }

    public static string CardsDrawn(int cards) => $"{cards} cards drawn in one run";
    public static string AchievementLevel(string achievement, long level) => $"achievement {achievement} level {level}";
    /// <summary>Whether the milestone is an achievement level above the first, which the plot leaves to the report's table.</summary>
    public static bool IsLaterAchievementLevel(string milestone) =>
        milestone.StartsWith("achievement ", StringComparison.Ordinal) && !milestone.EndsWith(" level 1", StringComparison.Ordinal);

    public static string ChallengeUnlocked(string challenge) => $"challenge {challenge} unlocked";
    public static string ChallengeBeaten(string challenge) => $"challenge {challenge} beaten";

    /// <summary>Milestones in the order they were reached.</summary>
    public IEnumerable<KeyValuePair<string, double>> Reached => reached.OrderBy(p => p.Value);

    /// <summary>
    /// The milestones this run has not reached yet but a longer one could: the four firsts, the next
    /// level of every achievement below its maximum, and every challenge not yet unlocked or beaten.
    /// </summary>
    public IEnumerable<string> Pending()
    {
        var next = new List<string> { FirstPurchase, FirstAscension, FirstPrestige, FirstCompletion };
        next.AddRange(CardsInOneRun.Select(CardsDrawn));
        next.AddRange(Achievement.achievements.Where(a => a.level < a.maxLevel).Select(a => AchievementLevel(a.name, a.level + 1)));
        foreach (Challenge challenge in main.challengeHandler.challenges)
        {
            if (!challenge.loc.unlocked) next.Add(ChallengeUnlocked(challenge.name));
            if (!string.IsNullOrEmpty(challenge.rewardUnlock) && !Lock.Get(challenge.rewardUnlock).unlocked)
                next.Add(ChallengeBeaten(challenge.name));
        }
        return next.Where(m => !reached.ContainsKey(m));
    }

    public void Reach(string milestone) => reached.TryAdd(milestone, now());
}
