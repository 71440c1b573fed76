using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// The views' per-frame steps. Each runs on its own: a step that throws is logged and reported
/// once, its view is hidden and the step is dropped, and the other views go on.
/// </summary>
public sealed class FrameSteps
{
    readonly List<(Widget? View, Action<float>? Step)> steps = new();
    bool removed;

    /// <param name="view">What to hide if the step fails; null for steps that show nothing themselves.</param>
    public void Add(Widget? view, Action<float> step) => steps.Add((view, step));

    /// <summary>Drops a step; safe while the steps run (a step may close its own view).</summary>
    public void Remove(Action<float> step)
    {
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].Step == step) Drop(i);
    }

    public void Run(float seconds)
    {
        // Steps added while running start with the next frame.
        int count = steps.Count;
        for (int i = 0; i < count; i++)
        {
            (Widget? view, Action<float>? step) = steps[i];
            if (step is null) continue;
            try
            {
                step(seconds);
            }
            catch (Exception e)
            {
                Drop(i);
                if (view is not null) view.Visible = false;
                FrameGuard.Report("A view failed and is hidden (" + (view?.Id ?? view?.GetType().Name ?? "no view") + ")", e);
            }
        }
        if (!removed) return;
        steps.RemoveAll(s => s.Step is null);
        removed = false;
    }

    void Drop(int index)
    {
        steps[index] = (null, null);
        removed = true;
    }
}
