using System.Globalization;
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// The tooltip of a currency in the top bar: the exact amount, what the game's own values say it
/// grows by now (money a second, the progress to the next card draw, a prestige's gain), where it
/// is earned (with the cards that pay it) and what it is spent on.
/// </summary>
public static class CurrencyTooltip
{
    public static Tooltip For(Currency currency, Main main)
    {
        var lines = new List<string> { "Exact: " + Exact(currency.value) };
        lines.AddRange(Rates(currency.name, main));
        var (earned, spent) = Uses(currency.name);
        if (earned != "") lines.Add("Earned " + earned);
        string cards = string.Join(", ", PayingCards(currency));
        if (cards != "") lines.Add("Cards that pay it: " + cards);
        if (spent != "") lines.Add("Spent " + spent);
        return new Tooltip(Txt.Get("currency." + currency.name), lines);
    }

    /// <summary>Every digit below a thousand trillion (with separators), beyond that nine significant digits and the power of ten.</summary>
    public static string Exact(LargeNumber amount)
    {
        if (amount.Exponent < 15) return amount.ToDouble().ToString("#,0.##", CultureInfo.InvariantCulture);
        return amount.Mantissa.ToString("0.########", CultureInfo.InvariantCulture) + "e" + amount.Exponent.ToString(CultureInfo.InvariantCulture);
    }

    static string N(LargeNumber n) => Format.Number(n);

    static IEnumerable<string> Rates(string currency, Main main)
    {
        switch (currency)
        {
            case "money":
                LargeNumber median = main.lastRollsMedian.ModValue();
                if (median > 0)
                    yield return "About " + N(main.OfflineMoney(1)) + " a second while the dice roll on their own: the best median roll of this run ("
                        + N(median) + ") at " + Rolls(main.OfflineRollsPerSecond());
                break;
            case "cardDraws":
                Levelable bar = main.cardProgression;
                yield return "Next card draw: " + N(bar.progress) + " of " + N(bar.cost.ModValue()) + " progress; each ascension of a die adds " + N(main.cardProgressionMulti.ModValue());
                break;
            case "prestige":
                yield return "A prestige now gives " + N(main.CalcPrestige());
                break;
        }
    }

    /// <summary>The pace of rolling: rolls a second, or below one a second the seconds between two.</summary>
    static string Rolls(LargeNumber perSecond) =>
        perSecond >= 1 || !(perSecond > 0) ? N(perSecond) + " rolls a second" : "a roll every " + N(1 / perSecond) + " seconds";

    /// <summary>Where the currency comes from and goes, as the game pays and charges it.</summary>
    static (string Earned, string Spent) Uses(string currency) => currency switch
    {
        "money" => ("by every roll, for time away, on the wheel and as a bonus reward", "on the dice's levels"),
        "gems" => ("from achievements, challenges, the daily and bonus rewards and the link rewards", "on the upgrades of the Gems tab and on refunds"),
        "cardDraws" => ("each time the card draw progress fills: by ascending dice, on the wheel and as a bonus reward", "on drawing offered cards, one each"),
        "prestige" => ("at a prestige", "on the upgrades of the Prestige tab"),
        "spins" => ("from cards", "on spinning the wheel; those left at a prestige become wheel shards"),
        "wheelShards" => ("from the spins left at a prestige and on the wheel", "on the upgrades of the Wheel tab"),
        _ => ("", ""),
    };

    /// <summary>The card kinds (curses aside) with an effect that pays the currency, by the names their cards show.</summary>
    static IEnumerable<string> PayingCards(Currency currency) =>
        CardType.cardTypes.Where(t => !t.curse && t.effects.Exists(e => e.currency == currency)).Select(t => t.name.ToUpperInvariant());
}
