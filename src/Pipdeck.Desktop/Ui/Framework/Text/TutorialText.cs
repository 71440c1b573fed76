using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>
/// The tutorial's text for the current step ("" once the steps have run out); every new step
/// refreshes it and shows the "tutorial" badge.
/// </summary>
public sealed class TutorialText
{
    public const string BadgeId = "tutorial";

    readonly Label text;
    readonly Value tutorialStep;

    public TutorialText(Label text, Value tutorialStep, BadgeRegistry badges)
    {
        this.text = text;
        this.tutorialStep = tutorialStep;
        Refresh();
        tutorialStep.OnChange += _ =>
        {
            Refresh();
            badges.Get(BadgeId)?.Show();
        };
    }

    void Refresh()
    {
        string key = TutorialKey.For(tutorialStep);
        text.Show(Txt.Exists(key) ? Txt.Get(key) : "");
    }
}
