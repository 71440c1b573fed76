using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The system's local time, read once at the start of each frame: everything the game and the
/// screens do in a frame sees the same now, the one the recording notes for the frame.
/// </summary>
public sealed class DesktopClock : IClock
{
    public DateTime Now { get; private set; } = SystemNow;

    public float DeltaTime { get; private set; }

    /// <summary>Starts a frame of <paramref name="seconds"/>: reads the system clock for its now.</summary>
    public void StartFrame(float seconds)
    {
        DeltaTime = seconds;
        Now = SystemNow;
    }

    // The one place that reads the system clock: everything else asks this clock through the platform.
#pragma warning disable RS0030
    static DateTime SystemNow => DateTime.Now;
#pragma warning restore RS0030
}
