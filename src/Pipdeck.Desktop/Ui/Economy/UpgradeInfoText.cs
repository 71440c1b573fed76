using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Foundation;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// The texts of an upgrade's card, bound once: a later <see cref="Set"/> keeps the first upgrade.
/// Raises <see cref="OnChanged"/> when the texts were worked out again.
/// </summary>
public sealed class UpgradeInfoText
{
    public Upgrade? upgrade;
    public bool setted;
    public string title = "", desc = "", level = "", value = "";

    /// <summary>A line the list adds under the description (a die's ascensions), "" for none; read at every refresh.</summary>
    public Func<Upgrade, string>? descNote;

    public event Action? OnChanged;

    /// <returns>False when already set (nothing changes).</returns>
    public bool Set(Upgrade u)
    {
        if (setted) return false;
        setted = true;
        upgrade = u;
        title = Txt.Get("upgrades." + u.name + ".name");
        u.value.Bind(_ => UpdateText());
        u.buyAmount.Bind(_ => UpdateText());
        // Buying the maximum, the next value depends on the money held.
        u.currency.Bind(_ => { if (u.buyAmount.value == BuyAmountChoice.Max) UpdateText(); });
        NumberNotation.OnChanged += UpdateText;
        return true;
    }

    /// <summary>The value after the levels a click buys.</summary>
    static string Next(Upgrade u) => UpgradeButtonText.ValueAfter(u, u.GetMaxLevel(u.buyAmount.value));

    public void UpdateText()
    {
        if (upgrade is not Upgrade u) return;
        level = Txt.Get("level") + " " + Format.Number(u.level, 0, 10, true);
        value = Txt.Get("value") + ": " + u.format(u.value.ModValue());
        if (u.BelowMaxLevel()) value += " -> " + Next(u);
        desc = Plural.Resolve(Txt.Get("upgrades." + u.name + ".desc").Replace("%", Format.Number(u.valueIncrease, 2, 10, true)));
        if (descNote?.Invoke(u) is { Length: > 0 } note) desc += "\n" + note;
        OnChanged?.Invoke();
    }
}
