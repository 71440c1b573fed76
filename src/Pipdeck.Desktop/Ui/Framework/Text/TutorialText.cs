using Myra.Graphics2D.UI;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>The tutorial's text for the current step; every new step refreshes it and shows the "tutorial" badge.</summary>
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

    void Refresh() => text.Text = Txt.Get(TutorialKey.For(tutorialStep));
}
