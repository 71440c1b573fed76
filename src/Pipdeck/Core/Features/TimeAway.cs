using System.Text;
using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;
using static Pipdeck.Dice.DiceRules;

namespace Pipdeck.Core.Features;

/// <summary>
/// Play time and time away: the frame's play time, the offline gains of a returning player up to
/// the offline cap, and the reminder for when that cap would be reached.
/// </summary>
public sealed class TimeAway
{
    const double SummaryMinSeconds = 120;

    readonly Main main;

    public TimeAway(Main main) => this.main = main;

    /// <summary>Rolls per second of a cycle of waiting plus animation, with rerolls skipping the wait.</summary>
    public LargeNumber OfflineRollsPerSecond() =>
        1 / (1 / main.autoRollSpeed.ModValue() * (1 - main.rerollChance.ModValue()) + 1 / main.diceAnimationSpeed.ModValue());

    /// <summary>The rolls the dice make in <paramref name="seconds"/>, not rounded.</summary>
    public LargeNumber OfflineRolls(double seconds) => new LargeNumber(seconds) * OfflineRollsPerSecond();

    /// <summary>What <paramref name="seconds"/> of rolling earn at the run's best median roll.</summary>
    public LargeNumber OfflineMoney(double seconds) => main.lastRollsMedian.ModValue() * OfflineRolls(seconds);

    /// <summary>The longest time away that is paid for: the offline time cap in seconds.</summary>
    public double OfflineCapSeconds() => main.offlineTime.value.ModValue().ToDouble() * 60 * 60;

    /// <summary>A frame of play counts towards the active and passive play time, the run time and the time since the last roll.</summary>
    public void AddPlayTime(float seconds)
    {
        LargeNumber frame = seconds;
        main.activePlaytime.Add(frame);
        main.currentRunTime.Add(frame);
        main.passivePlaytime.Add(frame);
        main.timeSinceLastRoll.Add(frame);
    }

    /// <summary>Time away counts towards the run time and the time since the last roll, and up to the offline cap towards the passive play time.</summary>
    public void AddAwayTime(double seconds)
    {
        // Passive play time counts only what the time away pays for: it decides which save copy
        // is the newest, and a clock moved a year ahead must not make this copy win for good.
        main.passivePlaytime.Add((float)Math.Min(seconds, OfflineCapSeconds()));
        main.currentRunTime.Add((float)seconds);
        main.timeSinceLastRoll.Add((float)seconds);
    }

    /// <summary>One reminder stays pending, for when the offline time cap would be reached.</summary>
    public void PlanOfflineReminder(NotificationHandler notifications) =>
        notifications.PlanOfflineTimeNotification(LocalTime.AddSeconds(GamePlatform.Clock.Now, OfflineCapSeconds()));

    /// <summary>
    /// Pays a returning player for the time away, up to the offline cap: the money of the missed
    /// rolls, automatic draw charges, the card effects of the missed combinations and minutes; an
    /// absence of more than two minutes ends with a summary. Constant time whatever the absence.
    /// </summary>
    public void HandleTimeAway(double seconds)
    {
        LargeNumber capHours = main.offlineTime.value.ModValue();
        double s = Math.Min(OfflineCapSeconds(), seconds);
        LargeNumber rolls = OfflineRolls(s);
        LargeNumber wholeRolls = LargeNumber.Floor(rolls);

        // The summary is a popup's text, in the game's own notation whatever the player chose.
        var summary = new StringBuilder("You were gone for ")
            .Append(Format.Date(Math.Truncate(s)))
            .Append(" (max ").Append(Format.Number(capHours, notation: Notation.Standard)).Append("h).");
        if (wholeRolls > 0)
        {
            main.timeSinceLastRoll.Set(new LargeNumber(s) / wholeRolls);
            summary.Append("\nYour dice rolled ").Append(Plural.Of(Format.Number(wholeRolls, notation: Notation.Standard), "time", "times")).Append('.');
        }
        summary.Append("\n\nYou gained:\n");

        foreach (Currency currency in Currency.currencies) currency.SetTemp();
        main.money.Add(OfflineMoney(s));
        if (Lock.Get("s_autoDraw").unlocked) main.autoDraws.Add(LargeNumber.Floor(main.autoDrawSpeed.ModValue() * s));
        ReplayMissedCombos(rolls);
        if (s > 60)
        {
            int minutes = (int)((float)s / 60f);
            foreach (CardType type in CardType.cardTypes) type.OnMinute(minutes);
        }

        foreach (Currency currency in Currency.currencies)
        {
            LargeNumber gain = currency.DifToTemp();
            if (gain > 0) summary.Append(Format.Number(gain, notation: Notation.Standard)).Append(' ').Append(Txt.Get("currency." + currency.name)).Append('\n');
        }
        if (s > SummaryMinSeconds) PopupHolder.Popup(summary.ToString());
    }

    /// <summary>Each combination's expected count over the missed rolls triggers every card type once, scaled by that count.</summary>
    void ReplayMissedCombos(LargeNumber rolls)
    {
        foreach (Combo combo in Enum.GetValues<Combo>())
        {
            LargeNumber count = LargeNumber.Floor(GetComboData(combo).chance * rolls * main.diceRows.ModValue());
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
