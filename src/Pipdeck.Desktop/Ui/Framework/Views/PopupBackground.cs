using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>The dimming layer behind the popups: shown while any popup is open, and a tap on it goes to the popup layer.</summary>
public static class PopupBackground
{
    public static Button Create(PopupLayer layer)
    {
        var bg = new Button
        {
            Id = "Button",
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
            Background = new SolidBrush(Palette.Dimming.color),
            OverBackground = new SolidBrush(Palette.Dimming.color),
            PressedBackground = new SolidBrush(Palette.Dimming.color),
            FocusedBackground = new SolidBrush(Palette.Dimming.color),
            Visible = layer.Dimmed,
        };
        bg.Click += (_, _) => layer.BackgroundTap();
        layer.DimmedChanged += dimmed => bg.Visible = dimmed;
        return bg;
    }
}
