using Pipdeck.Foundation;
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

    partial void AddAwayTime(double seconds)
    {
        // Passive play time counts only what the time away pays for: it decides which save copy
        // is the newest, and a clock moved a year ahead must not make this copy win for good.
        passivePlaytime.Add((float)Math.Min(seconds, OfflineCapSeconds()));
        currentRunTime.Add((float)seconds);
        timeSinceLastRoll.Add((float)seconds);
    }

    partial void RunAutoUpgrades() => Upgrade.AutoUpgradeAll();

    /// <summary>One reminder stays pending, for when the offline time cap would be reached.</summary>
    partial void PlanOfflineReminder() =>
        notificationHandler.PlanOfflineTimeNotification(
            LocalTime.AddSeconds(GamePlatform.Clock.Now, OfflineCapSeconds()));
}
