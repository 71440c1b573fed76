using Pipdeck.Cards;

namespace Pipdeck.Dice;

public partial class GameLoop
{
    partial void RunComboTriggers(RollDataCollection roll)
    {
        foreach (RollData row in roll.rollDatas)
            foreach (CardType type in main.collection.cardTypes)
                type.OnCombo(row.combo);
    }

    /// <summary>
    /// At most one automatic draw action per frame. With nothing offered, the single automatic draw
    /// does nothing and spends no charge.
    /// </summary>
    partial void StepAutoDraw()
    {
        if (!main.settings.Get("autoDraw")!.GetBoolean() || !(main.cardDraws.value > 0) || !(main.autoDraws.value > 0)) return;
        int n = main.drawPile.cards.Count;
        if (autoCompletionEnabled && main.cardDraws.value >= n && main.autoDraws.value >= n)
        {
            main.autoDraws.Add(-n);
            TriggerAutoCompletion();
        }
        else if (main.choosePile.cards.Count > 0)
        {
            main.autoDraws.Add(-1);
            TriggerAutoDraw();
        }
    }

    /// <summary>Draws the offered card with the lowest priority number (the first of equals); nothing when none is offered.</summary>
    public void TriggerAutoDraw()
    {
        List<Card> offered = main.choosePile.cards;
        if (offered.Count == 0) return;
        Card pick = offered[0];
        foreach (Card card in offered)
            if (card.cardType.priority < pick.cardType.priority) pick = card;
        main.DrawCard(pick, true);
    }

    /// <summary>Draws the whole draw pile, lowest priority number first.</summary>
    public void TriggerAutoCompletion()
    {
        main.drawPile.cards.Sort((a, b) => b.cardType.priority.CompareTo(a.cardType.priority));
        DrawRemaingCards();
    }

    /// <summary>
    /// Draws the draw pile from its last card to its first. One draw may take several cards (multi-draw),
    /// so each step takes the pile's current last card. The walk ends when a draw leaves the pile no
    /// smaller: it ran empty and was refilled for the next pass, or no draw was affordable.
    /// </summary>
    public void DrawRemaingCards()
    {
        while (main.drawPile.cards.Count > 0)
        {
            int before = main.drawPile.cards.Count;
            main.DrawCard(main.drawPile.cards[before - 1], true);
            if (main.drawPile.cards.Count >= before) return;
        }
    }
}
