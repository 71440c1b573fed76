using System.Runtime.InteropServices;
using Pipdeck.Dice;
using Pipdeck.Model;

namespace Pipdeck.Cards;

/// <summary>The cards' part of the game loop: the combination triggers of a paid roll and the automatic draws.</summary>
public sealed class CardAutomation : ICardAutomation
{
    readonly Economy economy;
    readonly CardPiles piles;
    readonly Action<Card, bool> drawCard;

    /// <param name="drawCard">Draws a card for card draws, with or without multi-draw.</param>
    public CardAutomation(Economy economy, CardPiles piles, Action<Card, bool> drawCard)
    {
        this.economy = economy;
        this.piles = piles;
        this.drawCard = drawCard;
    }

    /// <summary>Read every frame; found once.</summary>
    Setting AutoDrawSetting => autoDrawSetting ??= economy.settings.Get("autoDraw")!;
    Setting? autoDrawSetting;

    /// <summary>
    /// Every row's combination triggers the collection's types in collection order. Only the types
    /// with an effect for the combination can do anything, so each row asks just those (a type's
    /// effects are made with it and keep their triggers; the collection cannot change meanwhile).
    /// </summary>
    public void RunComboTriggers(RollDataCollection roll)
    {
        List<CardType> types = piles.collection.cardTypes;
        IndexByCombo(types);
        foreach (RollData row in roll.rollDatas)
        {
            int combo = (int)row.combo;
            if ((uint)combo < (uint)waiting.Length)
            {
                foreach (CardType type in waiting[combo]) type.OnCombo(row.combo);
            }
            else
            {
                foreach (CardType type in types) type.OnCombo(row.combo);
            }
        }
    }

    /// <summary>Per combination, the collection's types with an effect for it, in collection order.</summary>
    CardType[][] waiting = [];
    CardType[] indexed = [];

    void IndexByCombo(List<CardType> types)
    {
        ReadOnlySpan<CardType> now = CollectionsMarshal.AsSpan(types);
        if (now.Length == indexed.Length)
        {
            int same = 0;
            while (same < now.Length && ReferenceEquals(now[same], indexed[same])) same++;
            if (same == now.Length) return;
        }
        indexed = now.ToArray();
        DiceRules.Combo[] combos = Enum.GetValues<DiceRules.Combo>();
        waiting = new CardType[(int)combos.Max() + 1][];
        foreach (DiceRules.Combo combo in combos) waiting[(int)combo] = Array.FindAll(indexed, t => t.HasComboEffect(combo));
    }

    /// <summary>
    /// At most one automatic draw action per frame. With nothing offered, the single automatic draw
    /// does nothing and spends no charge.
    /// </summary>
    public void StepAutoDraw(bool autoCompletionEnabled)
    {
        if (!AutoDrawSetting.GetBoolean() || !(economy.cardDraws.value > 0) || !(economy.autoDraws.value > 0)) return;
        int n = piles.drawPile.cards.Count;
        if (autoCompletionEnabled && economy.cardDraws.value >= n && economy.autoDraws.value >= n)
        {
            economy.autoDraws.Add(-n);
            TriggerAutoCompletion();
        }
        else if (piles.choosePile.cards.Count > 0)
        {
            economy.autoDraws.Add(-1);
            TriggerAutoDraw();
        }
    }

    /// <summary>Draws the offered card with the lowest priority number (the first of equals); nothing when none is offered.</summary>
    public void TriggerAutoDraw()
    {
        List<Card> offered = piles.choosePile.cards;
        if (offered.Count == 0) return;
        Card pick = offered[0];
        foreach (Card card in offered)
            if (card.cardType.priority < pick.cardType.priority) pick = card;
        drawCard(pick, true);
    }

    /// <summary>Draws the whole draw pile, lowest priority number first.</summary>
    public void TriggerAutoCompletion()
    {
        piles.drawPile.cards.Sort((a, b) => b.cardType.priority.CompareTo(a.cardType.priority));
        DrawRemaingCards();
    }

    /// <summary>
    /// Draws the draw pile from its last card to its first. One draw may take several cards (multi-draw),
    /// so each step takes the pile's current last card. The walk ends when a draw leaves the pile no
    /// smaller: it ran empty and was refilled for the next pass, or no draw was affordable.
    /// </summary>
    public void DrawRemaingCards()
    {
        while (piles.drawPile.cards.Count > 0)
        {
            int before = piles.drawPile.cards.Count;
            drawCard(piles.drawPile.cards[before - 1], true);
            if (piles.drawPile.cards.Count >= before) return;
        }
    }
}
