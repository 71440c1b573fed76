using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>
/// Whether a buy button can be pressed and how full its affordability fill is: the fill eases
/// 10 % a frame towards currency ÷ cost (capped at 1; 0 for an upgrade at its maximum level).
/// </summary>
public sealed class BuyableState
{
    public Currency? currency;
    public LargeNumber cost;
    public Upgrade? upgrade;
    public bool interactable = true;

    public float fillAmount;
    public float shownFill;
    public bool buttonInteractable;
    public bool pointerShown;

    public void SetUpgrade(Upgrade u)
    {
        upgrade = u;
        cost = u.PriceMultiple(u.buyAmount.value);
    }

    public void Update()
    {
        if (currency is null) return;
        fillAmount = cost.IsZero ? 1 : (float)LargeNumber.Min(1, currency.value / cost).ToDouble();
        if (upgrade is not null)
        {
            buttonInteractable = upgrade.Upgradeable();
            pointerShown = upgrade.tutorial && buttonInteractable;
            if (!upgrade.BelowMaxLevel()) fillAmount = 0;
        }
        else buttonInteractable = currency.value >= cost;
        if (!interactable) buttonInteractable = false;
        shownFill += (fillAmount - shownFill) * 0.1f;
    }
}
