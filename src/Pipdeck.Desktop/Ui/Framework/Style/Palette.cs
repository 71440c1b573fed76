using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>The interface's shared colours.</summary>
public static class Palette
{
    public static readonly ColorItem Background = new(new Color(24, 28, 38));
    public static readonly ColorItem Panel = new(new Color(38, 44, 60));
    public static readonly ColorItem PanelShade = new(new Color(48, 56, 76));
    public static readonly ColorItem Text = new(new Color(240, 236, 224));
    public static readonly ColorItem TextMuted = new(new Color(150, 160, 180));
    public static readonly ColorItem Accent = new(new Color(236, 178, 64));
    public static readonly ColorItem Button = new(new Color(64, 96, 160));
    public static readonly ColorItem ButtonNo = new(new Color(120, 64, 64));
    public static readonly ColorItem Badge = new(new Color(214, 48, 48));
    public static readonly ColorItem Dimming = new(new Color(0, 0, 0, 160));
    public static readonly ColorItem CardRed = new(new Color(200, 36, 44));
    public static readonly ColorItem CardBlack = new(new Color(28, 28, 32));
}
