using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Text;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>
/// The tutorial tab's page: the text of the current step in a panel, wrapped to the page's width.
/// Each new step refreshes it and shows the "tutorial" badge, which this page clears while it is open.
/// </summary>
public sealed class TutorialPage
{
    public readonly Panel root = new() { Padding = new Thickness(0, 4, 14, 0) };
    public readonly Label text;

    public TutorialPage(WindowUi ui, Main main)
    {
        var box = new VerticalStackPanel
        {
            Spacing = 8,
            Padding = new Thickness(14, 10),
            Background = new SolidBrush(Palette.PanelShade.color),
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Top,
        };
        box.Widgets.Add(ui.kit.Label("Tutorial", ui.kit.Fonts.Small, Palette.TextMuted));
        text = ui.kit.Label("", ui.kit.Fonts.Body, Palette.Accent, wrap: true);
        text.Id = "TutorialText";
        text.HorizontalAlignment = HorizontalAlignment.Stretch;
        box.Widgets.Add(text);
        root.Widgets.Add(box);
        _ = new TutorialText(text, main.tutorialStep, ui.badges);
    }
}
