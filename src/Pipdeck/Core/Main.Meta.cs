using Pipdeck.Meta;

namespace Pipdeck.Core;

public partial class Main
{
    public Wheel wheel = null!;
    public ChallengeHandler challengeHandler = null!;

    partial void BuildWheel() => wheel = new Wheel();

    partial void BuildChallengeHandler() => challengeHandler = new ChallengeHandler();

    /// <summary>A prestige cancels the pending spin: its spins are spent and it pays nothing.</summary>
    partial void AbortWheelSpin() => wheel.abortSpin = true;

    /// <summary>A prestige ends the run's challenge and starts the selected one.</summary>
    partial void StartChallengeRun() => challengeHandler.StartRun();
}
