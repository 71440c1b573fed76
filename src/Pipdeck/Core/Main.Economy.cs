using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    partial void InitGrowthRules()
    {
        BuyAmount.Init();
        IncreaseMethod.Init();
    }

    partial void BuildEconomy()
    {
        BuildCurrencies();
        BuildUpgrades();
        BuildValues();
        BuildValueLinks();
    }

    partial void AddPlayTime(float seconds)
    {
        activePlaytime.Add(seconds);
        currentRunTime.Add(seconds);
        passivePlaytime.Add(seconds);
        timeSinceLastRoll.Add(seconds);
    }

    partial void AddAwayTime(float seconds)
    {
        passivePlaytime.Add(seconds);
        currentRunTime.Add(seconds);
        timeSinceLastRoll.Add(seconds);
    }

    partial void RunAutoUpgrades() => Upgrade.AutoUpgradeAll();

    /// <summary>One reminder stays pending, for when the offline time cap would be reached.</summary>
    partial void PlanOfflineReminder() =>
        notificationHandler.PlanOfflineTimeNotification(
            GamePlatform.Clock.Now.AddHours(offlineTime.value.ModValue().ToDouble()));
}
