using Pipdeck.Foundation;

namespace Pipdeck.Model;

/// <summary>Upgrades shown together, sharing one buy-amount selector named like the group.</summary>
public class UpgradeGroup
{
    public static readonly List<UpgradeGroup> upgradeGroups = new();

    public List<Upgrade> upgrades;
    public string name;
    public BuyAmount buyAmount;

    /// <summary>Lock that guards the group's refund control in the view; "" for none.</summary>
    public string resetLockId = "";

    /// <summary>Lock that guards the group's buy-amount selector in the view; "" for none.</summary>
    public string buyAmountLockId = "";

    public UpgradeGroup(string name, List<Upgrade>? upgrades = null)
    {
        this.upgrades = upgrades ?? new List<Upgrade>();
        this.name = name;
        buyAmount = new BuyAmount(name);
        foreach (Upgrade upgrade in this.upgrades) upgrade.buyAmount = buyAmount;
        upgradeGroups.Add(this);
    }

    public void Add(Upgrade upgrade)
    {
        upgrade.buyAmount = buyAmount;
        upgrades.Add(upgrade);
    }

    /// <summary>What <see cref="ResetAll"/> with refund gives back, in the currency of the group's upgrades.</summary>
    public LargeNumber RefundValue() => upgrades.Aggregate(LargeNumber.Zero, (sum, upgrade) => sum + upgrade.RefundValue());

    public void ResetAll(bool refund = false)
    {
        foreach (Upgrade upgrade in upgrades) upgrade.Reset(refund, -1);
    }

    public static UpgradeGroup? Get(string name) => upgradeGroups.Find(g => g.name == name);
}
