namespace Pipdeck.Desktop.Ui.Framework.Tweening;

/// <summary>
/// Moves one number from <see cref="From"/> to <see cref="To"/> over a duration, writing it through
/// a setter each step. A yoyo tween runs back and forth forever; others complete once.
/// </summary>
public sealed class Tween(object target, float from, float to, float duration, Func<float, float> ease, Action<float> apply)
{
    float elapsed;
    bool backwards;

    public object Target { get; } = target;
    public float From { get; } = from;
    public float To { get; } = to;
    public bool Yoyo { get; init; }
    public bool Finished { get; private set; }
    public event Action? OnComplete;

    /// <summary>Advances by <paramref name="seconds"/>; completes (and raises <see cref="OnComplete"/>) at the end.</summary>
    public void Step(float seconds)
    {
        if (Finished) return;
        elapsed += seconds;
        while (Yoyo && duration > 0 && elapsed >= duration)
        {
            elapsed -= duration;
            backwards = !backwards;
        }
        float t = duration <= 0 ? 1 : MathF.Min(1, elapsed / duration);
        apply(From + (To - From) * ease(backwards ? 1 - t : t));
        if (Yoyo || t < 1) return;
        Finished = true;
        OnComplete?.Invoke();
    }

    /// <summary>Stops without completing: no further writes, no <see cref="OnComplete"/>.</summary>
    public void Kill() => Finished = true;
}
