using Pipdeck.Dice;

namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>Rolls, pays and records the dice and runs the automations; built at first activation.</summary>
    public GameLoop gameLoop = null!;

    partial void BuildGameLoop() => gameLoop = new GameLoop(this);

    partial void StepGameLoop() => gameLoop.Update();
}
