using Pipdeck.Foundation;

namespace Pipdeck.Core.Statistics;

/// <summary>One finished run, from one prestige to the next, as the prestige that ended it saw it.</summary>
/// <param name="Seconds">The run's time, time away included.</param>
/// <param name="BestMoney">The most money held at once during the run.</param>
/// <param name="PrestigeGained">The prestige points the prestige paid.</param>
/// <param name="Completions">The deck completions of the run.</param>
/// <param name="Ended">When the prestige was made, on the local clock.</param>
public sealed record RunRecord(double Seconds, LargeNumber BestMoney, LargeNumber PrestigeGained, long Completions, DateTime Ended);
