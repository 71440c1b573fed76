using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>The dimming layer behind the popups: shown while any popup is open, and a tap on it goes to the popup layer.</summary>
public static class PopupBackground
{
    public static Button Create(PopupLayer layer, Tooltips.TooltipRegistry tooltips)
    {
        Button bg = DimmingLayer.Create(layer.BackgroundTap, tooltips);
        bg.Visible = layer.Dimmed;
        layer.DimmedChanged += dimmed => bg.Visible = dimmed;
        return bg;
    }
}

/// <summary>A full-window shade over the screens behind a window or popup; it takes the clicks that miss the window, and shows no tooltip.</summary>
public static class DimmingLayer
{
    public static Button Create(Action tapped, Tooltips.TooltipRegistry tooltips)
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
        };
        bg.Click += (_, _) => tapped();
        tooltips.Silence(bg);
        return bg;
    }
}
