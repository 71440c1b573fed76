using Pipdeck.Meta;

namespace Pipdeck.Core;

public partial class Main
{
    public Wheel wheel = null!;
    public ChallengeHandler challengeHandler = null!;

    partial void BuildWheel() => wheel = new Wheel();

    partial void BuildChallengeHandler() => challengeHandler = new ChallengeHandler();
}
