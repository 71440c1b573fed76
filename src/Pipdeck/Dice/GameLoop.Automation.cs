using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Dice;

public partial class GameLoop
{
    const int DiceInRow = 5;

    readonly Lock autoDrawLock = Lock.Get("s_autoDraw");

    FrameStep autoDrawStep, autoUpgradeStep;

    /// <summary>The settings the automations read every frame, found once.</summary>
    Setting AutoUpgradeSetting => autoUpgradeSetting ??= economy.settings.Get("autoUpgrade")!;
    Setting OnlyWithoutCardDraws => onlyWithoutCardDraws ??= economy.settings.Get("autoUpgradeIfNoCardDraws")!;
    Setting? autoUpgradeSetting, onlyWithoutCardDraws;

    /// <summary>While automatic draws are unlocked the accumulator charges; at most one charge per frame becomes an automatic draw.</summary>
    void ChargeAutoDraws()
    {
        if (autoDrawLock.unlocked) currentAutoDraw += autoDrawStep.Of(DeltaTime, economy.autoDrawSpeed.ModValue());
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
        if (!AutoUpgradeSetting.GetBoolean()) return;
        if (OnlyWithoutCardDraws.GetBoolean() && !economy.cardDraws.value.IsZero) return;
        currentAutoUpgrade += autoUpgradeStep.Of(DeltaTime, economy.autoUpgradeSpeed.ModValue(), economy.diceUpgrades.upgrades.Count);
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
            long cap = AutoUpgradeCap();
            // While the money is short of the next price the step buys nothing, which is most of the
            // time late in a run: it waits without working out the affordable levels. What the
            // purchase attempt does besides buying (clearing the tutorial pointer) it still does.
            if (upgrade.ShortOfNextLevel())
            {
                if (cap > 0) upgrade.tutorial = false;
            }
            else
            {
                long levels = Math.Min(upgrade.GetMaxLevel(-1), cap);
                if (levels > 0) upgrade.UpgradeMultiple(levels);
            }
        }
        autoUpgradePos = (autoUpgradePos + 1) % dice.Count;
    }

    /// <summary>The whole number of levels one step may buy, worked out again only when the levels value changed.</summary>
    long AutoUpgradeCap()
    {
        LargeNumber levels = economy.autoUpgradeLevels.ModValue();
        if (!capKnown || !Bits.Identical(levels, capOf))
            (wholeLevels, capOf, capKnown) = (LargeNumber.Floor(levels).ToLong(), levels, true);
        return wholeLevels;
    }

    long wholeLevels;
    LargeNumber capOf;
    bool capKnown;
}
