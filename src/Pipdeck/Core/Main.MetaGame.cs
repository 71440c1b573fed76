using Pipdeck.Cards;
using Pipdeck.Dice;
using Pipdeck.Meta;
using Pipdeck.Model;

namespace Pipdeck.Core;

/// <summary>The central object as the meta parts see it; the events and <see cref="OfflineMoney"/> are its own.</summary>
public partial class Main : IMetaGame
{
    Economy IMetaGame.Economy => economy;
    CardPiles IMetaGame.Piles => piles;
    GameLoop IMetaGame.Loop => gameLoop;
    ChallengeHandler? IMetaGame.Challenges => challengeHandler;

    void IMetaGame.PlanDailyRewardNotification(DateTime when) => notificationHandler.PlanDailyRewardNotification(when);
}
