using Myra.Graphics2D.UI;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>
/// Buys levels of one upgrade in the chosen quantity (or always the maximum) and shows the price
/// of what a click buys; refreshed by the currency, the buy amount and the upgrade's level.
/// </summary>
public sealed class UpgradeButton
{
    public Upgrade? upgrade;
    Subscription? binding;
    public readonly UpgradeButtonText texts = new();
    public readonly BuyableButton buyableButton;
    public Button button => buyableButton.button;

    public UpgradeButton(UiKit kit, FontItem? font = null, string buyText = "upgrade")
    {
        texts.buyText = buyText;
        buyableButton = new BuyableButton(kit, Foundation.Txt.Get(buyText), font);
        button.Click += (_, _) => Buy();
        kit.Tooltips.Add(button, () => upgrade is null ? null : texts.Tooltip(upgrade));
        NumberNotation.OnChanged += UpdateInfo;
    }

    /// <summary>Binds the button to an upgrade: it follows that upgrade alone from now on.</summary>
    public void Set(Upgrade u)
    {
        upgrade = u;
        buyableButton.state.currency = u.currency;
        binding?.Dispose();
        binding = Subscription.All(u.currency.Bind(_ => UpdateInfo()), u.buyAmount.Bind(_ => UpdateInfo()), u.Bind(UpdateInfo));
    }

    void Buy()
    {
        if (upgrade is null) return;
        Actions.BuyUpgrade(upgrade, texts.ClickLevels(upgrade));
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (upgrade is null) return;
        var (price, buy) = texts.For(upgrade);
        buyableButton.price.Show(price);
        if (buy is not null) buyableButton.text.Show(buy);
        buyableButton.SetUpgrade(upgrade);
    }

    public void Update() => buyableButton.Update();
}
