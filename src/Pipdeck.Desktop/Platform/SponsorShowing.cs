namespace Pipdeck.Desktop.Platform;

/// <summary>
/// One showing of the sponsor panel: a countdown that earns the reward when it runs out, and a
/// close that may come at any time (before the end it forfeits the reward). Each notice is raised once.
/// </summary>
public sealed class SponsorShowing(float seconds, Action earnedReward, Action closed)
{
    bool earned;

    /// <summary>Seconds left until the reward is earned; 0 once it is.</summary>
    public float Remaining { get; private set; } = seconds;

    public bool Closed { get; private set; }

    /// <summary>The panel's label: the countdown, then that the reward is earned.</summary>
    public string Text => earned ? "Reward earned. Thank you for watching!" : "Reward in " + (int)MathF.Ceiling(Remaining) + " s";

    /// <summary>Advances the countdown by the frame's length.</summary>
    public void Update(float deltaTime)
    {
        if (Closed || earned) return;
        Remaining = MathF.Max(0, Remaining - deltaTime);
        if (Remaining > 0) return;
        earned = true;
        earnedReward();
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (Closed) return;
        Closed = true;
        closed();
    }
}
