using System.Globalization;
using Pipdeck.Core.Replay;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// Keeps the buy amount chosen for an upgrade list (x1, x10, x100, Next, Max) across restarts, in
/// the window's preferences under "buyAmount." + the list's name: the game's save does not hold it.
/// A remembered choice comes back only while its selector is offered (the selectors open with
/// locks), so a choice the player cannot see or change is never in force.
/// </summary>
public static class BuyAmountMemory
{
    public const string KeyPrefix = "buyAmount.";

    /// <summary>Restores the remembered choice when <paramref name="offered"/> allows it, then remembers every new choice.</summary>
    public static void Keep(BuyAmount amount, Func<int, bool> offered)
    {
        string key = KeyPrefix + amount.name;
        string stored = GamePlatform.Storage.GetPreference(key, "");
        if (int.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int choice)
            && choice != amount.value && offered(choice))
            Actions.SetBuyAmount(amount, choice);
        amount.OnChange += v => GamePlatform.Storage.SetPreference(key, v.ToString(CultureInfo.InvariantCulture));
    }
}
