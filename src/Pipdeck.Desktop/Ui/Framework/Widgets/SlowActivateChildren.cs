using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>Shows a container's children one at a time (hidden at the start), one each time the counter passes the interval.</summary>
public sealed class SlowActivateChildren
{
    public int i;
    public float counter;
    public float interval;
    public bool done;
    readonly Container parent;

    public SlowActivateChildren(Container parent, float interval = 0)
    {
        this.parent = parent;
        this.interval = interval;
        foreach (Widget child in parent.Widgets) child.Visible = false;
    }

    public void Update(float seconds)
    {
        if (done) return;
        counter += seconds;
        if (counter <= interval) return;
        counter = 0;
        if (i < parent.Widgets.Count)
        {
            parent.Widgets[i++].Visible = true;
            return;
        }
        done = true;
        parent.InvalidateMeasure();
        parent.Parent?.InvalidateMeasure();
    }
}
