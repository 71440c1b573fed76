using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Meta;

/// <summary>
/// The bonus tab's rewards: a free daily reward that comes back every day at 06:00 local time,
/// up to four ad rewards that refill an hour after the last refill, and the streak of daily claims
/// whose factor scales every reward.
/// </summary>
public partial class AdRewardHandler
{
    const double RefillAfterSeconds = 3600;
    const int DailyRewardHour = 6;
    const double DaySeconds = 24 * 60 * 60;
    const string BonusBadge = "bonus";

    public DateTime lastReward;
    public DateTime lastAdIncrease;
    public int availableAds;
    public int maxAds = 4;
    public Value streakMulti;
    public int streak;
    public bool firstFrame = true;
    public List<AdReward> adRewards;

    /// <summary>The game this belongs to, and its economy.</summary>
    readonly IMetaGame game;
    readonly Economy economy;

    public AdRewardHandler(IMetaGame game)
    {
        this.game = game;
        economy = game.Economy;
        lastReward = SavedItem.PastDate("lastReward", DateTime.MinValue);
        lastAdIncrease = SavedItem.PastDate("lastAdIncrease", DateTime.MinValue);
        availableAds = Math.Clamp(SavedItem.Int("availableAds", 0), 0, maxAds);
        streak = SavedItem.Int("streak", 0);
        streakMulti = new Value("streakMulti", 1);
        adRewards = CreateRewards();
        foreach (AdReward reward in adRewards) reward.handler = this;
    }

    /// <summary>Seconds until the daily reward is available; 0 or negative when it is.</summary>
    public double NextDailyRewardTime() => LocalTime.SecondsBetween(Now, LocalTime.AddSeconds(lastReward, DaySeconds));

    /// <summary>Seconds from now back to the last refill of ad rewards, so 0 or negative.</summary>
    public double NextAdRewardTime() => LocalTime.SecondsBetween(Now, lastAdIncrease);

    public bool DailyRewardAvailable() => NextDailyRewardTime() < 0;

    public int RewardsAvailableNum() => availableAds + (DailyRewardAvailable() ? 1 : 0);

    public List<AdReward> GetUnlockedRewards() => adRewards.FindAll(r => r.IsUnlocked());

    /// <summary>Once per second: refills the ad rewards an hour after the last refill; the first call shows the badge when something can be claimed.</summary>
    public void Update()
    {
        double t = NextAdRewardTime();
        if (t < -RefillAfterSeconds)
        {
            availableAds = (int)Math.Min(maxAds, availableAds - Math.Floor(t / 360));
            lastAdIncrease = Now;
            SaveInt("availableAds", availableAds);
            Store.SetItem("lastAdIncrease", Store.DateTimeToString(lastAdIncrease));
            if (BonusTabUnlocked) NotificationIcon.Get(BonusBadge)?.Show();
        }

        if (firstFrame)
        {
            firstFrame = false;
            if (BonusTabUnlocked && (DailyRewardAvailable() || availableAds > 0)) NotificationIcon.Get(BonusBadge)?.Show();
        }
    }

    /// <summary>
    /// Claims one reward: the daily reward while it is available (and the streak grows), else one ad
    /// reward. With neither left it pays nothing and says so in the log, so the counter never goes below zero.
    /// </summary>
    public void GetReward()
    {
        if (RewardsAvailableNum() <= 0)
        {
            Log.Warning("No reward is available to claim.");
            return;
        }

        if (DailyRewardAvailable())
        {
            ClaimDaily();
        }
        else
        {
            availableAds--;
            SaveInt("availableAds", availableAds);
        }

        AdReward reward = ChooseReward(GamePlatform.Random.Value);
        reward.OnReward(reward.RewardFunc());
    }

    void ClaimDaily()
    {
        streak++;
        // Computed in single precision, as the streak factor always was: the fourth claim gives 1.39999998.
        float a = streak / 10f + 1;
        if (new LargeNumber(a) > streakMulti.ModValue()) streakMulti.Set(a);
        lastReward = Now.Date.AddHours(DailyRewardHour);
        Store.SetItem("lastReward", Store.DateTimeToString(lastReward));
        SaveInt("streak", streak);
        game.PlanDailyRewardNotification(LocalTime.AddSeconds(lastReward, DaySeconds));
    }

    /// <summary>The first reward at which the running sum of normalised chances exceeds <paramref name="r"/>; the last one for a draw of 1.</summary>
    public AdReward ChooseReward(float r)
    {
        float sum = 0;
        foreach (AdReward reward in adRewards)
        {
            sum += reward.GetNormalizedChance();
            if (sum > r) return reward;
        }
        return adRewards[^1];
    }

    static DateTime Now => GamePlatform.Clock.Now;

    static bool BonusTabUnlocked => Lock.Get("bonusTab").unlocked;

    static void SaveInt(string key, int value) => Store.SetItem(key, value.ToString(CultureInfo.InvariantCulture));
}
