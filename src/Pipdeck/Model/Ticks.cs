namespace Pipdeck.Model;

/// <summary>
/// The per-frame and per-second events of the running game, raised by its frame tick. Every
/// currency checks its change each frame and timed multipliers check their expiry each second.
/// </summary>
public static class Ticks
{
    public static event Action? OnUpdate;
    public static event Action? OnSecond;

    public static void RaiseUpdate() => OnUpdate?.Invoke();

    public static void RaiseSecond() => OnSecond?.Invoke();

    /// <summary>Drops every subscriber, for a new game in the same process.</summary>
    public static void ResetStatics()
    {
        OnUpdate = null;
        OnSecond = null;
    }
}
