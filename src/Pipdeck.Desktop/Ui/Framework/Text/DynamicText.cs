/*
 * Polls a colour item and a font item and copies their current values onto up to two labels, so a
 * change shows only after the next Update call.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>Labels that follow a shared colour and font each frame; either label may be missing.</summary>
public sealed class DynamicText(Label? text, Label? richText = null)
{
    public ColorItem? colorItem;
    public FontItem? fontItem;
    public readonly Label? text = text;
    public readonly Label? richText = richText;

    public void Update()
    {
        // With no colour item, the labels keep the colours they already have.
        if (colorItem is not null)
        {
            if (text is not null && text.TextColor != colorItem.color) text.TextColor = colorItem.color;
            if (richText is not null && richText.TextColor != colorItem.color) richText.TextColor = colorItem.color;
        }
        if (fontItem is null) return;
        var font = fontItem.Get();
        // Assigned only on a difference, so an unchanged font leaves the label untouched.
        if (text is not null && text.Font != font) text.Font = font;
        if (richText is not null && richText.Font != font) richText.Font = font;
    }
}
