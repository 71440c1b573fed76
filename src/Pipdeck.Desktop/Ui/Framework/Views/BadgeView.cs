using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>A red badge with a short label ("Text"), for the corner of a button or tab.</summary>
public static class BadgeView
{
    public static Badge Create(UiKit kit, string id)
    {
        Label text = kit.Label("", kit.Fonts.Small);
        text.Id = "Text";
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Center;
        var root = new Panel
        {
            Id = "Notification",
            MinWidth = 20,
            Height = 20,
            Padding = new Thickness(5, 0),
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Top,
            Background = new SolidBrush(Palette.Badge.color),
        };
        root.Widgets.Add(text);
        return new Badge(id, root, label => text.Text = label);
    }
}
