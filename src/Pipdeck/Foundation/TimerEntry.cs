namespace Pipdeck.Foundation;

/// <summary>A delayed action, run once by the frame tick after <see cref="time"/> seconds.</summary>
public class TimerEntry
{
    public Action action;

    /// <summary>Seconds left.</summary>
    public float time;

    public bool active = true;

    public TimerEntry(Action action, float time)
    {
        this.action = action;
        this.time = time;
    }
}
