namespace Pipdeck.Platform.Headless;

/// <summary>A clock that only moves when a test or the runner advances it.</summary>
public sealed class VirtualClock : IClock
{
    public VirtualClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public float DeltaTime { get; set; }

    /// <summary>The zone of <see cref="Now"/>; tests set a fixed one to cross daylight-saving changes.</summary>
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>Starts a frame of <paramref name="seconds"/>: moves now forward and sets the frame length.</summary>
    public void Advance(float seconds)
    {
        DeltaTime = seconds;
        Now = Now.AddSeconds(seconds);
    }
}
