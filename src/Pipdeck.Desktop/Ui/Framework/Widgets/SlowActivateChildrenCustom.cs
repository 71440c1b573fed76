namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>
/// Builds a list's rows a few at a time: whenever the frame counter passes <see cref="interval"/>
/// one row is made for the next element (with interval 0, one row a frame); when all are made it
/// is done and the layout is rebuilt once.
/// </summary>
public sealed class SlowActivateChildrenCustom<T>(List<T> list, Action<T> action, Action? onDone = null)
{
    public int i;
    public float counter;
    public float interval;
    public bool done;
    public readonly List<T> list = list;
    public readonly Action<T> action = action;

    public void Update(float seconds)
    {
        if (done) return;
        counter += seconds;
        if (counter <= interval) return;
        counter = 0;
        if (i < list.Count)
        {
            action(list[i++]);
            return;
        }
        this.done = true;
        onDone?.Invoke();
    }
}
