using FontStashSharp;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>A widget that draws text itself and must measure again when the interface scale changes.</summary>
public interface IScaledText
{
    void FontsRescaled();
}

/// <summary>
/// After the interface scale changes: every label and text field of the tree takes its font again at
/// the new scale (by the size it was asked for), and widgets that draw text themselves measure again.
/// Fonts from elsewhere are left alone.
/// </summary>
public static class FontRescale
{
    public static void Apply(Widget root, Fonts fonts)
    {
        foreach (Widget widget in WidgetTree.All(root))
        {
            switch (widget)
            {
                case Label { Font: not null } label when fonts.AtCurrentScale(label.Font) is SpriteFontBase font:
                    label.Font = font;
                    break;
                case TextBox { Font: not null } field when fonts.AtCurrentScale(field.Font) is SpriteFontBase font:
                    field.Font = font;
                    break;
                case IScaledText text:
                    text.FontsRescaled();
                    break;
            }
        }
    }
}
