namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>Raises <see cref="OnSecond"/>; the frame tick calls it each time a second of play has passed.</summary>
    internal void RaiseSecond() => OnSecond?.Invoke();

    /// <summary>Raises <see cref="OnUpdate"/>; the frame tick calls it once per frame after the game loop ran.</summary>
    internal void RaiseUpdate() => OnUpdate?.Invoke();
}
