namespace Pipdeck.Dice;

/// <summary>What the game loop asks of the cards: the combination triggers of a paid roll and the automatic draw.</summary>
public interface ICardAutomation
{
    /// <summary>Each row's combination on every card type of the collection, rows in order, card types in list order.</summary>
    void RunComboTriggers(RollDataCollection roll);

    /// <summary>
    /// The automatic draw: with its setting on, card draws and automatic draw charges available,
    /// either the whole draw pile at once (with <paramref name="autoCompletionEnabled"/>) or one offered card.
    /// </summary>
    void StepAutoDraw(bool autoCompletionEnabled);

    void TriggerAutoDraw();

    void TriggerAutoCompletion();

    void DrawRemaingCards();
}
