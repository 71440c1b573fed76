using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Core.Content;

/// <summary>
/// The bonuses of time on the dice. Their sources change every frame but their inputs (whole
/// minutes, whole seconds, the per-time values) rarely do, so each keeps its last result and
/// computes it again only when an input changed.
/// </summary>
public sealed class TimeBonuses(Economy economy)
{
    LargeNumber runMinutes = LargeNumber.NaN, perTime, perTimeAdditive, run;
    LargeNumber waitedSeconds = LargeNumber.NaN, perSecond, waiting;
    WholeUnits minutesOfRun, secondsOfWait;

    /// <summary>The run bonus: multiPerTime^m + multiPerTimeAdditive × m for m whole minutes of the run.</summary>
    public LargeNumber Run(LargeNumber runSeconds)
    {
        LargeNumber minutes = minutesOfRun.Of(runSeconds, 60);
        LargeNumber factor = economy.multiPerTime.ModValue(), additive = economy.multiPerTimeAdditive.ModValue();
        if (!Bits.Identical(minutes, runMinutes) || !Bits.Identical(factor, perTime) || !Bits.Identical(additive, perTimeAdditive))
        {
            (runMinutes, perTime, perTimeAdditive) = (minutes, factor, additive);
            run = LargeNumber.Pow(factor, minutes.ToDouble()) + additive * minutes;
        }
        return run;
    }

    /// <summary>The waiting bonus: 1 + multiPerTimeSinceLastRoll per whole second since the last roll.</summary>
    public LargeNumber Waiting(LargeNumber secondsSinceRoll)
    {
        LargeNumber seconds = secondsOfWait.Of(secondsSinceRoll, 1);
        LargeNumber factor = economy.multiPerTimeSinceLastRoll.ModValue();
        if (!Bits.Identical(seconds, waitedSeconds) || !Bits.Identical(factor, perSecond))
        {
            (waitedSeconds, perSecond) = (seconds, factor);
            waiting = 1 + factor * seconds;
        }
        return waiting;
    }
}
