using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>
/// Shows the tutorial tab's button only while the current step has a text; when the steps run out
/// while the tutorial page is open, the bar switches to another tab (tab 1 unless told otherwise).
/// </summary>
public sealed class TutorialTabHandler
{
    readonly Tabs tabs;
    readonly int tutorialTab;
    readonly Action<bool> showTabButton;
    readonly Value tutorialStep;
    readonly int otherTab;

    public TutorialTabHandler(Tabs tabs, int tutorialTab, Action<bool> showTabButton, Value tutorialStep, int otherTab = 1)
    {
        this.tabs = tabs;
        this.tutorialTab = tutorialTab;
        this.otherTab = otherTab;
        this.showTabButton = showTabButton;
        this.tutorialStep = tutorialStep;
        tutorialStep.Bind(_ => Refresh());
    }

    void Refresh()
    {
        bool exists = Txt.Exists(TutorialKey.For(tutorialStep));
        showTabButton(exists);
        if (!exists && tabs.ActiveIndex == tutorialTab) tabs.SetTabActive(otherTab);
    }
}
