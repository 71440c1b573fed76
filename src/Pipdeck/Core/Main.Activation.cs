namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>Finishes the wiring once the model is built, then announces that the model is complete.</summary>
    public void Activate() => Guarded(() =>
    {
        BuildGameLoop();
        BuildSubsystemHandlers();
        BuildCardPiles();
        BuildAchievements();
        PrepareCards();
        ConnectDeckToCardProgression();
        OnInit?.Invoke();
        inited = true;
        ApplyVolumes();
    });

    // The places below are filled in by the model parts that build that content, in this order.

    partial void BuildGameLoop();

    /// <summary>The ad-reward handler, the card catalog, the wheel and the challenge handler, in this order.</summary>
    partial void BuildSubsystemHandlers();

    /// <summary>The six card piles, then the saved deck presets.</summary>
    partial void BuildCardPiles();

    partial void BuildAchievements();

    /// <summary>
    /// Fills the collection, seeds the draw pile on the very first start, deals the offered cards
    /// when none are offered and re-applies the effects of owned cards.
    /// </summary>
    partial void PrepareCards();

    /// <summary>The deck size feeds the card progression multiplier; multiplier names of card types read as plurals.</summary>
    partial void ConnectDeckToCardProgression();
}
