using System.Text;
using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;
using static Pipdeck.Dice.DiceRules;

namespace Pipdeck.Core;

public partial class Main
{
    const double SummaryMinSeconds = 120;

    /// <summary>Rolls per second of a cycle of waiting plus animation, with rerolls skipping the wait.</summary>
    public LargeNumber OfflineRollsPerSecond() =>
        1 / (1 / autoRollSpeed.ModValue() * (1 - rerollChance.ModValue()) + 1 / diceAnimationSpeed.ModValue());

    /// <summary>The rolls the dice make in <paramref name="seconds"/>, not rounded.</summary>
    public LargeNumber OfflineRolls(double seconds) => new LargeNumber(seconds) * OfflineRollsPerSecond();

    /// <summary>What <paramref name="seconds"/> of rolling earn at the run's best median roll.</summary>
    public LargeNumber OfflineMoney(double seconds) => lastRollsMedian.ModValue() * OfflineRolls(seconds);

    /// <summary>The longest time away that is paid for: the offline time cap in seconds.</summary>
    public double OfflineCapSeconds() => offlineTime.value.ModValue().ToDouble() * 60 * 60;

    /// <summary>
    /// Pays a returning player for the time away, up to the offline cap: the money of the missed
    /// rolls, automatic draw charges, the card effects of the missed combinations and minutes; an
    /// absence of more than two minutes ends with a summary. Constant time whatever the absence.
    /// </summary>
    public void HandleTimeAway(double seconds)
    {
        LargeNumber capHours = offlineTime.value.ModValue();
        double s = Math.Min(OfflineCapSeconds(), seconds);
        LargeNumber rolls = OfflineRolls(s);
        LargeNumber wholeRolls = LargeNumber.Floor(rolls);

        var summary = new StringBuilder("You were gone for ")
            .Append(Format.Date(Math.Truncate(s)))
            .Append(" (max ").Append(Format.Number(capHours)).Append("h).");
        if (wholeRolls > 0)
        {
            timeSinceLastRoll.Set(new LargeNumber(s) / wholeRolls);
            summary.Append("\nYour dice rolled ").Append(Format.Number(wholeRolls)).Append(" times.");
        }
        summary.Append("\n\nYou gained:\n");

        foreach (Currency currency in Currency.currencies) currency.SetTemp();
        money.Add(OfflineMoney(s));
        if (Lock.Get("s_autoDraw").unlocked) autoDraws.Add(LargeNumber.Floor(autoDrawSpeed.ModValue() * s));
        ReplayMissedCombos(rolls);
        if (s > 60)
        {
            int minutes = (int)((float)s / 60f);
            foreach (CardType type in CardType.cardTypes) type.OnMinute(minutes);
        }

        foreach (Currency currency in Currency.currencies)
        {
            LargeNumber gain = currency.DifToTemp();
            if (gain > 0) summary.Append(Format.Number(gain)).Append(' ').Append(Txt.Get("currency." + currency.name)).Append('\n');
        }
        if (s > SummaryMinSeconds) PopupHolder.Popup(summary.ToString());
    }

    /// <summary>Each combination's expected count over the missed rolls triggers every card type once, scaled by that count.</summary>
    void ReplayMissedCombos(LargeNumber rolls)
    {
        foreach (Combo combo in Enum.GetValues<Combo>())
        {
            LargeNumber count = LargeNumber.Floor(GetComboData(combo).chance * rolls * diceRows.ModValue());
            if (!(count > 0)) continue;
            foreach (CardType type in CardType.cardTypes)
            {
                type.tmpAmountMulti = count;
                // A failing effect must not leave the type counting its cards that many times.
                try
                {
                    type.OnCombo(combo);
                }
                finally
                {
                    type.tmpAmountMulti = 1;
                }
            }
        }
    }
}
