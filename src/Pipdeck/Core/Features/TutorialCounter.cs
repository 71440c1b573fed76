using Pipdeck.Model;

namespace Pipdeck.Core.Features;

/// <summary>
/// The start-up tutorial's step: it only moves forward, each transition firing when the step is
/// exactly its "from" step (the prestige unlock from any step up to 5).
/// </summary>
public sealed class TutorialCounter
{
    readonly Value tutorialStep;

    public TutorialCounter(Main main)
    {
        tutorialStep = main.tutorialStep;
        Upgrade firstDie = Upgrade.Get("dice_main0")!, secondDie = Upgrade.Get("dice_main1")!;
        main.money.OnChange += _ => { if (firstDie.Affordable()) Advance(1, 2); };
        firstDie.OnUpgrade += _ =>
        {
            if (firstDie.level >= 10) Advance(2, 3);
            if (firstDie.level >= 100) Advance(4, 5);
        };
        secondDie.OnUpgrade += _ => { if (secondDie.level >= 10) Advance(3, 4); };
        Lock.Get("prestige").OnUnlocked += () => { if (tutorialStep.v <= 5) tutorialStep.Set(6); };
        main.OnPrestige += () => Advance(6, 7);
        main.OnCompletion += () => Advance(7, 8);
    }

    /// <summary>The player rolled the dice by tapping them.</summary>
    public void DiceTapped() => Advance(0, 1);

    /// <summary>A card was gilded.</summary>
    public void CardGilded() => Advance(8, 9);

    void Advance(int from, int to)
    {
        if (tutorialStep.v == from) tutorialStep.Set(to);
    }
}
