namespace Pipdeck.Desktop.Ui.Framework.Tooltips;

/// <summary>
/// Times how long the pointer rests on one target, with the frame time the game passes in: a
/// target's tooltip shows once the pointer has rested on it for <see cref="Delay"/> seconds, and
/// stays while it rests there. A press hides it and starts the wait again; another target starts
/// its own wait.
/// </summary>
public sealed class HoverDelay
{
    public const float Delay = 0.5f;

    object? hovered;
    float rested;

    /// <summary>The target whose tooltip shows now, or null.</summary>
    public object? Shown { get; private set; }

    /// <param name="target">What the pointer is over (null for nothing with a tooltip).</param>
    /// <param name="pressed">A mouse button is held.</param>
    public object? Update(object? target, bool pressed, float seconds)
    {
        if (!ReferenceEquals(target, hovered) || pressed)
        {
            hovered = target;
            rested = 0;
        }
        else rested += seconds;
        Shown = hovered is not null && rested >= Delay ? hovered : null;
        return Shown;
    }
}
