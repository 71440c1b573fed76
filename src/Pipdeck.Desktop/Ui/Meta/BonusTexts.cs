using Pipdeck.Foundation;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>The bonus tab's texts: the daily-reward button, the streak and the rows of the reward table.</summary>
public static class BonusTexts
{
    /// <summary>
    /// The daily-reward button: the free reward while it is due (counting it with the ad rewards
    /// that can be taken: none while ads are switched off), else the times of the next rewards when
    /// none is left (the next ad reward only while ads are on), else an ad reward while an ad is ready.
    /// </summary>
    public static (string Text, bool Interactable) DailyButton(AdRewardHandler handler, bool adAvailable, bool adsEnabled)
    {
        if (handler.NextDailyRewardTime() < 0)
            return (Txt.Get("dailyReward").Replace("%", (1 + (adsEnabled ? handler.availableAds : 0)).ToString()), true);
        string daily = Txt.Get("dailyAvailable").Replace("%", Format.Date(handler.NextDailyRewardTime()));
        if (handler.availableAds <= 0)
            return (adsEnabled ? daily + "\n" + Txt.Get("adAvailable").Replace("%", Format.Date(handler.NextAdRewardTime() + 3600)) : daily, false);
        if (!adAvailable) return (daily, false);
        return (Txt.Get("adReward").Replace("%", handler.availableAds.ToString()), true);
    }

    public const string AdsOff = "Ad rewards are switched off on this computer.";
    public const string AdLoading = "The next ad reward is getting ready…";

    /// <summary>Under the button: why ad rewards cannot be taken now ("" when they can, or none are left).</summary>
    public static string AdStatus(AdRewardHandler handler, bool adsEnabled, bool adAvailable)
    {
        if (handler.NextDailyRewardTime() < 0 || handler.availableAds <= 0) return adsEnabled ? "" : AdsOff;
        if (!adsEnabled) return AdsOff;
        return adAvailable ? "" : AdLoading;
    }

    public static string Streak(AdRewardHandler handler) => Plural.Resolve(Txt.Get("currentStreak").Replace("%", handler.streak.ToString()));

    public static string RewardName(AdReward reward) => Format.Number(reward.RewardFunc(), 2, 10, true) + " " + Txt.Get(reward.readable);

    public static string RewardChance(AdReward reward) => Format.Number(reward.GetNormalizedChance() * 100, 0, 10, true) + "%";
}
