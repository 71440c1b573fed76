using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    const string CardBadge = "card";
    const string WheelBadge = "wheel";

    /// <summary>The card badge shows the card draws while there are any.</summary>
    internal static void UpdateCardDrawsBadge(LargeNumber amount) =>
        UpdateBadge(CardBadge, amount, () => Format.Number(amount));

    /// <summary>The wheel badge shows the spins while there are any, capped at "&gt;99".</summary>
    internal static void UpdateSpinsBadge(LargeNumber amount) =>
        UpdateBadge(WheelBadge, amount, () => amount > 99 ? ">99" : Format.Number(amount));

    static void UpdateBadge(string id, LargeNumber amount, Func<string> label)
    {
        NotificationIcon? badge = NotificationIcon.Get(id);
        if (badge is null) return;
        if (amount > 0) badge.Show(label());
        else badge.Hide();
    }
}
