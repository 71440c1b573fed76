namespace Pipdeck.Desktop.Ui.Framework.Tweening;

/// <summary>Runs the window's tweens from the game's frame time.</summary>
public sealed class Tweener
{
    readonly List<Tween> running = new();
    // The tweens of the frame being stepped, kept between frames so a frame allocates nothing.
    readonly List<Tween> stepping = new();

    public int Count => running.Count;

    /// <summary>No tween is under way but endless ones (a badge's pulse).</summary>
    public bool Settled => running.TrueForAll(t => t.Yoyo || t.Finished);

    /// <summary>Starts <paramref name="tween"/>, ending any tween already running on the same target.</summary>
    public Tween Start(Tween tween)
    {
        Kill(tween.Target);
        running.Add(tween);
        return tween;
    }

    public void Kill(object target)
    {
        foreach (Tween tween in running.Where(t => t.Target == target)) tween.Kill();
        running.RemoveAll(t => t.Target == target);
    }

    /// <summary>One frame: every tween steps; finished ones are dropped. Tweens started by a completion run from the next frame.</summary>
    public void Update(float seconds)
    {
        stepping.Clear();
        stepping.AddRange(running);
        foreach (Tween tween in stepping) tween.Step(seconds);
        running.RemoveAll(t => t.Finished);
    }
}
