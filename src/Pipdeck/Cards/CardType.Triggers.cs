using Pipdeck.Dice;

namespace Pipdeck.Cards;

public partial class CardType
{
    /// <summary>Restates every on-add effect; running it again changes nothing.</summary>
    public void TriggerOnAdd() => Run(CardEffect.TriggerType.ON_ADD);

    public void OnDrawCard() => Run(CardEffect.TriggerType.ON_DRAW_CARD);

    /// <summary>The effects waiting for <paramref name="combo"/>; nothing for a type with no counted cards.</summary>
    public void OnCombo(DiceRules.Combo combo)
    {
        // Every row of every roll asks every type of the collection; most have no effect for the
        // combination, which is found out before the amount is worked out.
        if (!HasComboEffect(combo) || GetAmount() == 0) return;
        foreach (CardEffect effect in effects)
            if (effect.triggerType == CardEffect.TriggerType.ON_COMBO && effect.combo == combo) effect.OnTrigger(effect, this);
    }

    /// <summary>Whether an effect of the type waits for <paramref name="combo"/>.</summary>
    public bool HasComboEffect(DiceRules.Combo combo)
    {
        foreach (CardEffect effect in effects)
            if (effect.triggerType == CardEffect.TriggerType.ON_COMBO && effect.combo == combo) return true;
        return false;
    }

    /// <summary><paramref name="times"/> ascensions at once; runs also with no counted cards.</summary>
    public void OnAscend(int times = 1) => RunTimes(CardEffect.TriggerType.ON_ASCEND, times);

    /// <summary><paramref name="times"/> minutes at once; runs also with no counted cards.</summary>
    public void OnMinute(int times = 1) => RunTimes(CardEffect.TriggerType.ON_MINUTE, times);

    void RunTimes(CardEffect.TriggerType trigger, int times)
    {
        tmpAmountMulti = times;
        try
        {
            Run(trigger);
        }
        finally
        {
            tmpAmountMulti = 1;
        }
    }

    void Run(CardEffect.TriggerType trigger)
    {
        foreach (CardEffect effect in effects)
            if (effect.triggerType == trigger) effect.OnTrigger(effect, this);
    }
}
