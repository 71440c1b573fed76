using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>Puts a widget back at its vertical position at start and then every <see cref="interval"/> seconds.</summary>
public sealed class ForceRect(Widget widget, int y)
{
    public readonly int y = y;
    public float interval = 10;
    public float counter;

    public void Start() => widget.Top = y;

    public void Update(float seconds)
    {
        counter += seconds;
        if (counter < interval) return;
        counter = 0;
        widget.Top = y;
    }
}
