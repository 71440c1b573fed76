using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>The system's local time; the window sets the frame's elapsed time before each tick.</summary>
public sealed class DesktopClock : IClock
{
    public DateTime Now => DateTime.Now;

    public float DeltaTime { get; set; }
}
