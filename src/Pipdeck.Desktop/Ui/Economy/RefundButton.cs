/*
 * Sells the reset of one upgrade group for gems. The constructor ties a BuyableButton to the gem
 * currency and the price, so Main.instance must be set before one is built. A click checks the
 * gems and the group, asks the player, and hands the refund to Actions only after a yes. The owner
 * has to call Update for the button to be refreshed.
 */
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>Resets a group's upgrades with a refund of what was spent on them, for a price in gems, after a yes/no question.</summary>
public sealed class RefundButton
{
    public float cost = 1;
    public readonly UpgradeGroup upgradeGroup;
    public readonly BuyableButton buyableButton;
    public Myra.Graphics2D.UI.Button root => buyableButton.button;

    public RefundButton(UiKit kit, string upgradeGroupId, float cost = 1)
    {
        this.cost = cost;
        // An unknown group id fails here, while the list is being built, rather than at the first
        // click.
        upgradeGroup = UpgradeGroup.Get(upgradeGroupId) ?? throw new ArgumentException("No upgrade group \"" + upgradeGroupId + "\"");
        buyableButton = new BuyableButton(kit, "Refund");
        buyableButton.SetCost(cost);
        buyableButton.state.currency = Main.instance.gems;
        buyableButton.price.Show(Format.Number(cost, 2, 10, true));
        root.Id = "RefundButton";
        root.Click += (_, _) => OnClick();
        kit.Tooltips.Add(root, () => Tooltip(upgradeGroup, cost, Main.instance));
    }

    /// <summary>What the refund of <paramref name="upgradeGroup"/> costs and gives back now, from the group's own prices.</summary>
    public static Tooltip? Tooltip(UpgradeGroup upgradeGroup, float cost, Main main)
    {
        // The group's first upgrade names the currency given back, so an empty group has nothing
        // to describe and gets no tooltip.
        if (upgradeGroup.upgrades.Count == 0) return null;
        string currency = Txt.Get("currency." + upgradeGroup.upgrades[0].currency.name), gems = Txt.Get("currency.gems");
        var lines = new List<string>
        {
            "Resets every upgrade of this list to its starting level",
            "Gives back " + Format.Number(upgradeGroup.RefundValue()) + " " + currency + ", all spent on them",
            "Costs " + Format.Number(cost, 2, 10, true) + " " + gems,
        };
        // At a cost of 5 with 3 gems held, this line asks for 2 more; with 5 or more it is left
        // out.
        if (main.gems.value < cost) lines.Add("Needs " + Format.Number(cost - main.gems.value, 2, 10, true) + " more " + gems);
        lines.Add("Asks first");
        return new Tooltip("Refund", lines);
    }

    public void OnClick()
    {
        Main main = Main.instance;
        // Stops before the question when the gems do not cover the cost, and keeps the index below
        // from failing on an empty group.
        if (main.gems.value < cost || upgradeGroup.upgrades.Count == 0) return;
        string currency = Txt.Get("currency." + upgradeGroup.upgrades[0].currency.name);
        PopupHolder.Popup("Are you sure to reset all of these upgrades? You will get back all invested " + currency, yes =>
        {
            if (!yes) return;
            Actions.Refund(upgradeGroup, cost);
        }, true);
    }

    public void Update() => buyableButton.Update();
}
