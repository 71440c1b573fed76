using Pipdeck.Cards;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Meta;

/// <summary>What the achievements, challenges, the wheel and the rewards read from the game they belong to.</summary>
public interface IMetaGame
{
    Economy Economy { get; }

    CardPiles Piles { get; }

    /// <summary>The game loop, whose paid rolls the achievements follow.</summary>
    GameLoop Loop { get; }

    /// <summary>The challenge handler; absent while it is being built.</summary>
    ChallengeHandler? Challenges { get; }

    event Action? OnAnyAscended;

    event Action? OnDrawCard;

    event Action? OnCompletion;

    /// <summary>What <paramref name="seconds"/> of rolling earn at the run's best median roll.</summary>
    LargeNumber OfflineMoney(double seconds);

    /// <summary>Plans the reminder that the daily reward is available again at <paramref name="when"/>.</summary>
    void PlanDailyRewardNotification(DateTime when);
}
