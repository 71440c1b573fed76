using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// The upgrades of one group as a scrolled list of cards, built one a frame, with the quantity
/// selectors and the refund button above them (each behind the group's lock, when it has one).
/// A card shows while its upgrade's lock is open and, when the list is given a
/// <see cref="shownWhen"/> rule, while that rule holds (<see cref="ApplyShown"/> applies it anew).
/// </summary>
public sealed class UpgradeGroupContainer
{
    public readonly UpgradeGroup upgradeGroup;
    public readonly Hidelock hidelock = new();
    public readonly BuyAmountButtons buyAmounts;
    public readonly VerticalStackPanel root = new() { Spacing = 6 };
    public readonly HorizontalStackPanel controls = new() { Spacing = 16 };
    // The gap between cards is each card's margin: the stack's spacing would also count hidden cards.
    public readonly VerticalStackPanel rows = new();
    const int CardGap = 6;
    public readonly ScrollViewer list;
    readonly SlowActivateChildrenCustom<Upgrade> sacc;
    readonly List<UpgradeInfo> cards = new();

    /// <summary>A line the cards add under an upgrade's description; none when null. Set before the cards are made.</summary>
    public Func<Upgrade, string>? descNote;

    /// <summary>Which upgrades' cards show beside their locks; all when null.</summary>
    public Func<Upgrade, bool>? shownWhen;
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
        ui.EachFrame(root, Update);
    }

    static Action<bool> Shows(Widget widget) => show =>
    {
        widget.Visible = show;
        widget.Parent?.InvalidateMeasure();
    };

    void AddCard(UiKit kit, Upgrade upgrade, Lock? autoLock)
    {
        var card = new UpgradeInfo(kit);
        card.info.descNote = descNote;
        card.root.Margin = new Myra.Graphics2D.Thickness(0, 0, 0, CardGap);
        rows.Widgets.Add(card.root);
        card.Set(upgrade, autoLock);
        cards.Add(card);
        if (upgrade.loc is Lock l && l.name != "") hidelock.Add(l.name, _ => ShowCard(card)).Init();
        else ShowCard(card);
    }

    static bool LockOpen(Upgrade upgrade) => upgrade.loc is not Lock l || l.name == "" || l.unlocked;

    void ShowCard(UpgradeInfo card)
    {
        Upgrade upgrade = card.info.upgrade!;
        bool show = LockOpen(upgrade) && (shownWhen?.Invoke(upgrade) ?? true);
        if (card.root.Visible == show) return;
        card.root.Visible = show;
        rows.InvalidateMeasure();
    }

    /// <summary>Keeps the buy amount chosen across restarts (see <see cref="BuyAmountMemory"/>); call it once the selectors' locks are applied.</summary>
    public void RememberBuyAmount() => BuyAmountMemory.Keep(upgradeGroup.buyAmount, buyAmounts.Offers);

    /// <summary>Shows each card made so far by its lock and the <see cref="shownWhen"/> rule.</summary>
    public void ApplyShown() => cards.ForEach(ShowCard);

    /// <summary>The cards shown now, in list order.</summary>
    public IEnumerable<UpgradeInfo> ShownCards => cards.Where(c => c.root.Visible);

    void Update(float seconds)
    {
        sacc.Update(seconds);
        if (!root.IsShown()) return;
        foreach (UpgradeInfo card in cards) card.upgradeButton.Update();
        refund?.Update();
    }
}
