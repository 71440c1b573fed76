namespace Pipdeck.Tests;

/// <summary>Tests that touch the game's static state (registries, the store, Main) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
