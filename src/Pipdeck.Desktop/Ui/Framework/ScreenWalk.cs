namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>One screen of a walk: its name, how to bring it up, and how to leave it for the next.</summary>
public sealed record WalkStep(string Name, Action Open, Action Close);

/// <summary>
/// Shows screens one after another for automated checks: each step opens its screen, waits until
/// the interface has settled (no tween under way, the other waits given met, at least a few frames
/// and at most a few seconds), lets <see cref="OnScreen"/> look at it once it has been drawn, then
/// closes it. Steps are built when the walk reaches them, so later ones can offer what the earlier
/// ones opened (a tab's pages, a window's tabs).
/// </summary>
public sealed class ScreenWalk
{
    const int LeastFrames = 6;
    const int MostFrames = 600;

    readonly Queue<Func<IEnumerable<WalkStep>>> pending = new();
    readonly Queue<WalkStep> steps = new();
    readonly List<Func<bool>> waits = new();
    WalkStep? current;
    int frames;
    int startFrames;

    /// <summary>Raised once per step, after a frame of its settled screen was drawn; the step's name.</summary>
    public event Action<string>? OnScreen;

    /// <param name="startFrames">Frames to wait before the first step, while the screens fill.</param>
    public ScreenWalk(int startFrames) => this.startFrames = startFrames;

    /// <summary>Adds steps, built when the walk reaches them.</summary>
    public ScreenWalk Then(Func<IEnumerable<WalkStep>> later)
    {
        pending.Enqueue(later);
        return this;
    }

    /// <summary>Adds a condition every step waits for (for example a growing area at its size).</summary>
    public void WaitFor(Func<bool> settled) => waits.Add(settled);

    public bool Done { get; private set; }

    /// <summary>The step being shown, "" between steps.</summary>
    public string Screen => current?.Name ?? "";

    /// <summary>Once per frame, before drawing.</summary>
    public void Update(Tweening.Tweener tweener)
    {
        if (Done) return;
        if (startFrames > 0)
        {
            startFrames--;
            return;
        }
        if (current is null)
        {
            if (!NextStep()) return;
            current!.Open();
            frames = 0;
            return;
        }
        frames++;
    }

    /// <summary>The open screen has settled and been drawn: time to look at it.</summary>
    public bool Due(Tweening.Tweener tweener) =>
        current is not null && frames >= LeastFrames && (frames >= MostFrames || tweener.Settled && waits.TrueForAll(w => w()));

    /// <summary>After a frame was drawn: when the screen is due, it is looked at and closed.</summary>
    public void AfterDraw(Tweening.Tweener tweener)
    {
        if (!Due(tweener)) return;
        WalkStep step = current!;
        OnScreen?.Invoke(step.Name);
        step.Close();
        current = null;
    }

    bool NextStep()
    {
        while (steps.Count == 0)
        {
            if (pending.Count == 0)
            {
                Done = true;
                return false;
            }
            foreach (WalkStep step in pending.Dequeue()()) steps.Enqueue(step);
        }
        current = steps.Dequeue();
        return true;
    }
}
