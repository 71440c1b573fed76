using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Text;
using Pipdeck.Persistence;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// A notice along the bottom of the window for as long as saving fails: which folder cannot be
/// written and why. It goes away at the first save that writes every copy again.
/// </summary>
public sealed class SavingNotice
{
    public readonly Panel root = new()
    {
        Id = "SavingNotice",
        VerticalAlignment = VerticalAlignment.Bottom,
        HorizontalAlignment = HorizontalAlignment.Stretch,
        Background = new SolidBrush(Palette.ButtonNo.color),
        Padding = new Myra.Graphics2D.Thickness(10, 6),
        Visible = false,
    };

    public readonly Label text;

    public SavingNotice(WindowUi ui)
    {
        text = ui.kit.Label("", ui.kit.Fonts.Small, wrap: true);
        root.Widgets.Add(text);
        ui.AddNotice(root);
        ui.EachFrame(root, _ => Show(Store.savingProblem));
    }

    /// <summary>Shows <paramref name="problem"/>, or hides the notice when it is "".</summary>
    public void Show(string problem)
    {
        // The problem names a folder: shown literally.
        text.ShowPlain(problem);
        root.Visible = problem != "";
    }

    /// <summary>The notice's text while it is shown, else "".</summary>
    public string Shown => root.Visible ? PlainText.Shown(text) : "";
}
