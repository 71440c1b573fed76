using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Meta;

/// <summary>One slot of the wheel: what it pays, and its weight upgrade bought with wheel shards.</summary>
public class WheelReward
{
    /// <summary>Pays the reward amount.</summary>
    public Action<LargeNumber> Action;

    /// <summary>The key; text "wheelRewards." + name, weight upgrade "w_" + name.</summary>
    public string name;

    /// <summary>The base weight: the weight upgrade's starting value.</summary>
    public LargeNumber weight;

    /// <summary>The amount of one spin at factor 1.</summary>
    public Func<LargeNumber> Amount;

    public Upgrade upgrade;

    /// <summary>The reward only takes part while this lock is unlocked; none means always.</summary>
    public Lock? loc;

    /// <summary>Round the paid amount up to a whole number.</summary>
    public bool ceil;

    /// <summary>The wheel whose latest spin factor the text shows.</summary>
    readonly Wheel wheel;

    public WheelReward(Wheel wheel, string name, LargeNumber weight, Action<LargeNumber> action, Func<LargeNumber> amount,
        string lockId = "", bool ceil = false)
    {
        this.wheel = wheel;
        this.name = name;
        this.weight = weight;
        Action = action;
        Amount = amount;
        this.ceil = ceil;
        // Each level costs one shard more than the last (1, 2, 3, …) and adds 1 to the weight.
        var add = IncreaseMethod.Get(IncreaseMethod.Method.Add);
        upgrade = new Upgrade("w_" + name, 1, weight, 1, 1, new UpgradeOptions
        {
            priceIncreaseMethod = add,
            valueIncreaseMethod = add,
            currency = Currency.Get("wheelShards"),
            lockId = lockId,
        });
        UpgradeGroup.Get("wheelUpgrades")!.Add(upgrade);
        if (lockId != "") loc = Lock.Get(lockId);
    }

    public bool IsUnlocked() => loc is null || loc.unlocked;

    public LargeNumber GetWeight() => upgrade.value.ModValue();

    /// <summary>The amount scaled by a payout factor, rounded up for whole-number rewards.</summary>
    public LargeNumber AmountFor(LargeNumber multi)
    {
        LargeNumber x = Amount() * multi;
        return ceil ? LargeNumber.Ceiling(x) : x;
    }

    /// <summary>What the wheel's latest spin factor would pay now.</summary>
    public string GetText() =>
        Plural.Resolve(Txt.Get("wheelRewards." + name).Replace("%amount%", Format.Number(AmountFor(wheel.latestMulti), 2, 10, true)));
}
