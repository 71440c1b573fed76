using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>Lays the main screen out for the window's orientation whenever its size changes.</summary>
public sealed class MainScreenLayout(MainArea area)
{
    readonly SizeWatch size = new();

    public bool Landscape { get; private set; } = true;

    public void Update(Point window)
    {
        if (!size.Changed(window)) return;
        Landscape = ScreenOrientation.IsLandscape(window.X, window.Y);
        area.SetLandscape(Landscape);
    }
}
