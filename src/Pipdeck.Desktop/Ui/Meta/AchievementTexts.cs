using Pipdeck.Foundation;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>What an achievement entry shows: its bar, level, reward and description, for the next level or at the maximum.</summary>
public static class AchievementTexts
{
    public const float CheckmarkOpen = 0.1f;
    public const string GemReward = "+1 Gem";

    public static bool AtMaxLevel(Achievement a) => a.level >= a.maxLevel;

    public static string Title(Achievement a) => Txt.Get("achievements." + a.name + ".name");

    /// <summary>The bar's text and fill: value against goal below the maximum level, the value alone and a full bar at it.</summary>
    public static (string Text, float Fill) Progress(Achievement a)
    {
        if (AtMaxLevel(a)) return (N(a.value), 1);
        return (N(a.value) + " / " + N(a.goal), (float)a.GetProgress().ToDouble());
    }

    public static string Level(Achievement a) =>
        Txt.Get("level") + " " + Format.Number(a.level, 0, 10, true) + "/" + Format.Number(a.maxLevel, 0, 10, true);

    /// <summary>The next level's rewards and its gem; empty at the maximum level.</summary>
    public static string Reward(Achievement a)
    {
        if (AtMaxLevel(a)) return "";
        string rewards = a.GetRewardText(a.level + 1);
        return (rewards == "" ? "" : rewards + "; ") + GemReward;
    }

    /// <summary>What the next level takes; at the maximum level, what the last one took.</summary>
    public static string Desc(Achievement a) => a.GetDesc(AtMaxLevel(a) ? a.level : a.level + 1);

    public static float CheckmarkAlpha(Achievement a) => AtMaxLevel(a) ? 1 : CheckmarkOpen;

    static string N(LargeNumber x) => Format.Number(x, 2, 10, true);
}
