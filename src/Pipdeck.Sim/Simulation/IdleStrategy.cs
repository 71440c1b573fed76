using Pipdeck.Core;

namespace Pipdeck.Sim.Simulation;

/// <summary>
/// Leaves the game to itself once it plays by itself: taps the dice while automatic rolling is
/// still locked, and otherwise only confirms the messages the game shows.
/// </summary>
public class IdleStrategy : IStrategy
{
    public virtual void Act(Main main)
    {
        if (!main.gameLoop.isRolling && !Lock.Get("autoRoll").unlocked)
        {
            main.TutorialDiceTapped();
            main.gameLoop.RollAll();
        }
    }
}
