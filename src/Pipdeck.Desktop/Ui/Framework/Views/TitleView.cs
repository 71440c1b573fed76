/*
 * Stacks two centred labels, the name at size 56 above a muted motto at size 24, and adds them to
 * the window's play area.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>The game's name and motto in the play area, until the dice take the space.</summary>
public static class TitleView
{
    /// <summary>
    /// Needs the kit and the play area to exist already. The panel is neither returned nor
    /// remembered, so a second call adds a second title.
    /// </summary>
    public static void Add(WindowUi ui)
    {
        var title = new VerticalStackPanel { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Top, Margin = new Myra.Graphics2D.Thickness(0, 24, 0, 0), Spacing = 4 };
        Label name = ui.kit.Label("Pipdeck", new FontItem(ui.kit.Fonts, 56));
        name.HorizontalAlignment = HorizontalAlignment.Center;
        Label motto = ui.kit.Label("Roll the dice, draw the cards.", new FontItem(ui.kit.Fonts, 24), Palette.TextMuted);
        motto.HorizontalAlignment = HorizontalAlignment.Center;
        title.Widgets.Add(name);
        title.Widgets.Add(motto);
        ui.main.playArea.Widgets.Add(title);
    }
}
