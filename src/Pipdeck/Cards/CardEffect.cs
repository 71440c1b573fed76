using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Cards;

/// <summary>
/// One effect of a card type: writes a multiplier into a value or pays into a currency when its
/// trigger fires, scaled by the type's counted cards.
/// </summary>
public partial class CardEffect
{
    public enum TriggerType
    {
        ON_ADD = 0,
        ON_DRAW_CARD = 1,
        ON_COMBO = 2,
        ON_ASCEND = 3,
        ON_MINUTE = 4,
    }

    /// <summary>The effect kind; also the stem of its text key.</summary>
    public string name = "";
    public Value? value;
    /// <summary>Strength per counted card.</summary>
    public LargeNumber multi;
    public Currency? currency;
    public DiceRules.Combo combo;
    public TriggerType triggerType = TriggerType.ON_ADD;
    public bool curse;
    /// <summary>Whether the card effect multiplier strengthens this effect.</summary>
    public bool boostable = true;
    /// <summary>Rounds the boosted strength up to a whole number.</summary>
    public bool round;
    public Action<CardEffect, CardType> OnTrigger = (_, _) => { };
    /// <summary>Extra work when one card of the type leaves the hand; none by default.</summary>
    public Action<CardEffect, CardType>? OnRemove;
    /// <summary>Turns <see cref="multi"/> into the strength of the curse.</summary>
    public Func<LargeNumber, LargeNumber> CursedMulti = x => 1 / x;
    /// <summary>The card effect multiplier that strengthens boostable effects; none leaves every effect at its strength.</summary>
    public Value? boost;

    /// <summary>A template of one effect kind.</summary>
    public CardEffect(string name)
    {
        this.name = name;
    }

    /// <summary>A copy of <paramref name="parent"/>, or an effect with the defaults when there is none.</summary>
    public CardEffect(CardEffect? parent = null)
    {
        if (parent is null) return;
        name = parent.name;
        value = parent.value;
        OnTrigger = parent.OnTrigger;
        OnRemove = parent.OnRemove;
        triggerType = parent.triggerType;
        multi = parent.multi;
        currency = parent.currency;
        curse = parent.curse;
        CursedMulti = parent.CursedMulti;
        combo = parent.combo;
        boostable = parent.boostable;
        round = parent.round;
        boost = parent.boost;
    }

    /// <summary>The strength per counted card: the curse form, or the boosted strength.</summary>
    public LargeNumber GetMulti()
    {
        if (curse) return CursedMulti(multi);
        if (!boostable || boost is null || value == boost) return multi;
        LargeNumber s = multi * boost.ModValue();
        return round ? LargeNumber.Ceiling(s) : s;
    }

    public void Trigger(CardType cardType) => OnTrigger(this, cardType);
}
