using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>Keeps a widget as wide as its parent, within [min, max].</summary>
public sealed class ClampWidth(Widget widget, int min, int max)
{
    public readonly int min = min;
    public readonly int max = max;

    public void Update()
    {
        if (widget.Parent is not Widget parent) return;
        int width = Math.Clamp(parent.ActualBounds.Width, min, max);
        if (widget.Width != width) widget.Width = width;
    }
}
