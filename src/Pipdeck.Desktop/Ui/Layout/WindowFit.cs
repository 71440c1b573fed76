using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// Keeps windows inside the main window: each frame a shown window is as wide as its holder
/// allows up to its own width (<see cref="ClampWidth"/>) and, when it has a height of its own, as
/// high as the holder allows up to it, so its content (which takes the height left) scrolls in a
/// low window instead of running past the bottom. A window keeps its size while its tabs change.
/// </summary>
public sealed class WindowFit
{
    readonly List<(Widget Box, ClampWidth Width, int? Height)> windows = new();

    public void Keep(Widget box, int width, int? height = null) => windows.Add((box, new ClampWidth(box, 0, width), height));

    public void Update()
    {
        foreach (var (box, width, height) in windows)
        {
            if (!box.Visible || box.Parent is not Widget holder) continue;
            width.Update();
            if (height is not int most) continue;
            int fitted = Math.Min(most, holder.ActualBounds.Height);
            if (box.Height != fitted) box.Height = fitted;
        }
    }
}
