using Pipdeck.Foundation;

namespace Pipdeck.Model;

/// <summary>Optional settings of a new <see cref="Upgrade"/>; a field left null keeps the upgrade's default.</summary>
public class UpgradeOptions
{
    public long initialLevel;

    /// <summary>−1 means unlimited.</summary>
    public long maxLevel = -1;
    public IncreaseMethod? priceIncreaseMethod;
    public IncreaseMethod? valueIncreaseMethod;
    public Func<LargeNumber, string>? format;
    public Func<Upgrade, long>? nextFunc;
    public Func<bool>? condition;
    public Currency? currency;
    public BuyAmount? buyAmount;
    public string? lockId;

    /// <summary>Copies every field of <paramref name="parent"/>, so a family of upgrades shares one set and overrides what differs.</summary>
    public UpgradeOptions(UpgradeOptions? parent = null)
    {
        if (parent is null) return;
        initialLevel = parent.initialLevel;
        maxLevel = parent.maxLevel;
        priceIncreaseMethod = parent.priceIncreaseMethod;
        valueIncreaseMethod = parent.valueIncreaseMethod;
        format = parent.format;
        nextFunc = parent.nextFunc;
        condition = parent.condition;
        currency = parent.currency;
        buyAmount = parent.buyAmount;
        lockId = parent.lockId;
    }
}
