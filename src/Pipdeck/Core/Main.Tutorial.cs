using Pipdeck.Model;

namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>
    /// The start-up tutorial only moves forward: each transition fires when the step is exactly its
    /// "from" step (the prestige unlock from any step up to 5).
    /// </summary>
    partial void SubscribeTutorialAndHints()
    {
        Upgrade firstDie = Upgrade.Get("dice_main0")!, secondDie = Upgrade.Get("dice_main1")!;
        money.OnChange += _ => { if (firstDie.Affordable()) AdvanceTutorial(1, 2); };
        firstDie.OnUpgrade += _ =>
        {
            if (firstDie.level >= 10) AdvanceTutorial(2, 3);
            if (firstDie.level >= 100) AdvanceTutorial(4, 5);
        };
        secondDie.OnUpgrade += _ => { if (secondDie.level >= 10) AdvanceTutorial(3, 4); };
        Lock.Get("prestige").OnUnlocked += () => { if (tutorialStep.v <= 5) tutorialStep.Set(6); };
        OnPrestige += () => AdvanceTutorial(6, 7);
        OnCompletion += () => AdvanceTutorial(7, 8);
    }

    /// <summary>The player rolled the dice by tapping them.</summary>
    public void TutorialDiceTapped() => AdvanceTutorial(0, 1);

    /// <summary>A card was gilded.</summary>
    public void TutorialCardGilded() => AdvanceTutorial(8, 9);

    void AdvanceTutorial(int from, int to)
    {
        if (tutorialStep.v == from) tutorialStep.Set(to);
    }
}
