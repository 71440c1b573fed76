using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>
/// Shows the tutorial tab's button only while the current step has a text; when the steps run out
/// while the tutorial page is open, the bar switches to tab 1.
/// </summary>
public sealed class TutorialTabHandler
{
    readonly Tabs tabs;
    readonly int tutorialTab;
    readonly Action<bool> showTabButton;
    readonly Value tutorialStep;

    public TutorialTabHandler(Tabs tabs, int tutorialTab, Action<bool> showTabButton, Value tutorialStep)
    {
        this.tabs = tabs;
        this.tutorialTab = tutorialTab;
        this.showTabButton = showTabButton;
        this.tutorialStep = tutorialStep;
        Refresh();
        tutorialStep.OnChange += _ => Refresh();
    }

    void Refresh()
    {
        bool exists = Txt.Exists(TutorialKey.For(tutorialStep));
        showTabButton(exists);
        if (!exists && tabs.ActiveIndex == tutorialTab) tabs.SetTabActive(1);
    }
}
