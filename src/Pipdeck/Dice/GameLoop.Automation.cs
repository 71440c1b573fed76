using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Dice;

public partial class GameLoop
{
    const int DiceInRow = 5;

    readonly Lock autoDrawLock = Lock.Get("s_autoDraw");

    bool SettingOn(string id) => economy.settings.Get(id)!.GetBoolean();

    /// <summary>While automatic draws are unlocked the accumulator charges; at most one charge per frame becomes an automatic draw.</summary>
    void ChargeAutoDraws()
    {
        if (autoDrawLock.unlocked) currentAutoDraw += DeltaTime * economy.autoDrawSpeed.ModValue();
        if (currentAutoDraw <= 1) return;
        currentAutoDraw -= 1;
        economy.autoDraws.Add(1);
    }

    /// <summary>
    /// Every die gets the automatic upgrade speed in steps per second, in turn. With
    /// "autoUpgradeIfNoCardDraws" on it waits (without charging) while any card draw is available.
    /// </summary>
    void StepAutoUpgrade()
    {
        if (!SettingOn("autoUpgrade")) return;
        if (SettingOn("autoUpgradeIfNoCardDraws") && economy.cardDraws.value != 0) return;
        currentAutoUpgrade += DeltaTime * economy.autoUpgradeSpeed.ModValue() * economy.diceUpgrades.upgrades.Count;
        while (currentAutoUpgrade > 1)
        {
            currentAutoUpgrade -= 1;
            TriggerAutoUpgrade();
        }
    }

    /// <summary>
    /// One step at the current position: buys as many levels as are affordable, at most the whole
    /// number of automatic upgrade levels. The rows up to and including index <c>diceRows</c> are
    /// bought, so also the row just after the last one the dice panel shows.
    /// </summary>
    public void TriggerAutoUpgrade()
    {
        List<Upgrade> dice = economy.diceUpgrades.upgrades;
        if (economy.diceRows.ModValue() >= autoUpgradePos / DiceInRow)
        {
            Upgrade upgrade = dice[autoUpgradePos];
            long levels = Math.Min(upgrade.GetMaxLevel(-1), LargeNumber.Floor(economy.autoUpgradeLevels.ModValue()).ToLong());
            if (levels > 0) upgrade.UpgradeMultiple(levels);
        }
        autoUpgradePos = (autoUpgradePos + 1) % dice.Count;
    }
}
