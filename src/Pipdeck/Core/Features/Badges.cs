using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Core.Features;

/// <summary>The notification badges of the card and wheel screens follow the card draws and the spins.</summary>
public static class Badges
{
    const string CardBadge = "card";
    const string WheelBadge = "wheel";

    public static void Subscribe(Currency cardDraws, Currency spins)
    {
        cardDraws.OnChange += _ => UpdateCardDraws(cardDraws.value);
        spins.OnChange += _ => UpdateSpins(spins.value);
    }

    /// <summary>The card badge shows the card draws while there are any.</summary>
    public static void UpdateCardDraws(LargeNumber amount) =>
        Update(CardBadge, amount, () => Format.Number(amount));

    /// <summary>The wheel badge shows the spins while there are any, capped at "&gt;99".</summary>
    public static void UpdateSpins(LargeNumber amount) =>
        Update(WheelBadge, amount, () => amount > 99 ? ">99" : Format.Number(amount));

    static void Update(string id, LargeNumber amount, Func<string> label)
    {
        NotificationIcon? badge = NotificationIcon.Get(id);
        if (badge is null) return;
        if (amount > 0) badge.Show(label());
        else badge.Hide();
    }
}
