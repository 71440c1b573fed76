namespace Pipdeck.Desktop.Tests;

/// <summary>Tests that open the game's window run one at a time: each finds "its" window by title.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
