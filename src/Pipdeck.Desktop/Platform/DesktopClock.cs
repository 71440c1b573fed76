using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>The system's local time; the window sets the frame's elapsed time before each tick.</summary>
public sealed class DesktopClock : IClock
{
    // The one place that reads the system clock: everything else asks this clock through the platform.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030

    public float DeltaTime { get; set; }
}
