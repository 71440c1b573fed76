namespace Pipdeck.Desktop.Tests;

/// <summary>Tests that touch the game's static state (the log hook, the installed platform) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
