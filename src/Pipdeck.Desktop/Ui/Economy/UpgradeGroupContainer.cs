using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// The upgrades of one group as a scrolled list of cards, built one a frame, with the quantity
/// selectors and the refund button above them (each behind the group's lock, when it has one).
/// </summary>
public sealed class UpgradeGroupContainer
{
    public readonly UpgradeGroup upgradeGroup;
    public readonly Hidelock hidelock = new();
    public readonly BuyAmountButtons buyAmounts;
    public readonly VerticalStackPanel root = new() { Spacing = 6 };
    public readonly HorizontalStackPanel controls = new() { Spacing = 16 };
    public readonly VerticalStackPanel rows = new() { Spacing = 6 };
    public readonly ScrollViewer list;
    readonly SlowActivateChildrenCustom<Upgrade> sacc;
    readonly List<UpgradeInfo> cards = new();
    readonly RefundButton? refund;
    const int MinimumWidth = 300;

    /// <param name="autoToggleLockName">Lock of the cards' automatic-buy toggles; "" for none.</param>
    public UpgradeGroupContainer(WindowUi ui, string id, string autoToggleLockName = "", RefundButton? refund = null)
    {
        upgradeGroup = UpgradeGroup.Get(id) ?? throw new ArgumentException("No upgrade group \"" + id + "\"");
        this.refund = refund;
        buyAmounts = new BuyAmountButtons(ui.kit);
        buyAmounts.Set(upgradeGroup.buyAmount);
        controls.Widgets.Add(buyAmounts.root);
        if (upgradeGroup.buyAmountLockId != "") hidelock.Add(upgradeGroup.buyAmountLockId, Shows(buyAmounts.root));
        if (refund is not null)
        {
            controls.Widgets.Add(refund.root);
            if (upgradeGroup.resetLockId != "") hidelock.Add(upgradeGroup.resetLockId, Shows(refund.root));
        }
        list = new FittedScrollViewer(rows, MinimumWidth);
        root.Widgets.Add(controls);
        root.Widgets.Add(list);
        StackPanel.SetProportionType(list, ProportionType.Fill);
        hidelock.Init();

        Lock? autoLock = autoToggleLockName == "" ? null : Lock.Get(autoToggleLockName);
        sacc = new SlowActivateChildrenCustom<Upgrade>(upgradeGroup.upgrades, upgrade => AddCard(ui.kit, upgrade, autoLock),
            () => rows.InvalidateMeasure());
        ui.OnUpdate += Update;
    }

    static Action<bool> Shows(Widget widget) => show =>
    {
        widget.Visible = show;
        widget.Parent?.InvalidateMeasure();
    };

    void AddCard(UiKit kit, Upgrade upgrade, Lock? autoLock)
    {
        var card = new UpgradeInfo(kit);
        rows.Widgets.Add(card.root);
        card.Set(upgrade, autoLock);
        cards.Add(card);
        if (upgrade.loc is Lock l && l.name != "") hidelock.Add(l.name, Shows(card.root)).Init();
    }

    void Update(float seconds)
    {
        sacc.Update(seconds);
        if (!root.IsShown()) return;
        foreach (UpgradeInfo card in cards) card.upgradeButton.Update();
        refund?.Update();
    }
}
