namespace Pipdeck.Platform;

/// <summary>The local wall clock and the length of the current frame.</summary>
public interface IClock
{
    /// <summary>Local now, used for expiry, daily rewards and time away.</summary>
    DateTime Now { get; }

    /// <summary>Elapsed seconds of the current frame.</summary>
    float DeltaTime { get; }

    /// <summary>The zone <see cref="Now"/> is a wall time of; durations between local times are measured through it.</summary>
    TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
