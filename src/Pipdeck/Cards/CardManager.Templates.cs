/*
 * Defines the effect kinds and the factories the catalog calls. BuildTemplates stores one
 * CardEffect per kind with its trigger, curse rule and action; a factory copies it and fills in
 * strength, target and flags. The actions hold no target of their own: they receive the triggered
 * effect and its card type, then read the strength through GetMulti and the count through
 * GetAmount, so a changed boost or count takes effect at the next trigger. The template fields are
 * null until BuildTemplates has run, so it must come before any factory call.
 */
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Cards;

public partial class CardManager
{
    const Multiplier.Type Add = Multiplier.Type.Add, Multiply = Multiplier.Type.Multiply;

    /// <summary>The effect templates every card type copies; two kinds are used by no card of the catalog.</summary>
    public CardEffect valueMultiIfComplete = null!, valueMultiIfCompleteAdditive = null!, valueMulti = null!, valueMultiAdditive = null!,
        valueMultiAdditiveOnCombo = null!, valueMultiOnCombo = null!, gainCurrencyOnDraw = null!, gainCurrencyOnAscend = null!,
        gainCurrencyOnCombo = null!, gainCurrencyPerMinute = null!;

    /// <summary>
    /// Curse rule for kinds that add or pay: +0.2 becomes -0.2. The default 1 / x suits factors,
    /// where 5 becomes 0.2, but would turn an added 0.2 into an added 5.
    /// </summary>
    static LargeNumber Negate(LargeNumber x) => -x;

    /// <summary>Complete sets of four counted cards.</summary>
    static LargeNumber Sets(CardType t) => LargeNumber.Floor(t.GetAmount() / 4);

    /// <summary>The ten effect kinds. Value multipliers are named after the card type, so a type and its twin write separate ones.</summary>
    void BuildTemplates()
    {
        // Seven counted cards make one set and give the strength once; three make none, and
        // strength ^ 0 = 1 leaves a product unchanged.
        valueMultiIfComplete = Template("valueMultiIfComplete", CardEffect.TriggerType.ON_ADD, null,
            (e, t) => e.value!.SetMultiplier(t.name, LargeNumber.Pow(e.GetMulti(), Sets(t)), Multiply, "card", false));
        valueMultiIfCompleteAdditive = Template("valueMultiIfCompleteAdditive", CardEffect.TriggerType.ON_ADD, Negate,
            (e, t) => e.value!.SetMultiplier(t.name, e.GetMulti() * Sets(t), Add, "card", false));
        valueMulti = Template("valueMulti", CardEffect.TriggerType.ON_ADD, null,
            (e, t) => e.value!.SetMultiplier(t.name, LargeNumber.Pow(e.GetMulti(), t.GetAmount()), Multiply, "card", false));
        valueMultiAdditive = Template("valueMultiAdditive", CardEffect.TriggerType.ON_ADD, Negate,
            (e, t) => e.value!.SetMultiplier(t.name, e.GetMulti() * t.GetAmount(), Add, "card", false));
        valueMultiAdditiveOnCombo = Template("valueMultiAdditiveOnCombo", CardEffect.TriggerType.ON_COMBO, Negate, (e, t) =>
        {
            // The on-add kinds recompute their whole multiplier from the current count; here each
            // combination hands over one gain, sized by the count at that moment.
            LargeNumber gain = e.GetMulti() * t.GetAmount();
            e.value!.ChangeMultiplier(t.name, gain, gain, Add, "prestige", true);
        });
        valueMultiOnCombo = Template("valueMultiOnCombo", CardEffect.TriggerType.ON_COMBO, null, (e, t) =>
        {
            // A factor is neutral at 1, not 0, so the two numbers differ: strength 0.1 with three
            // counted cards passes 1.3 and 0.3.
            LargeNumber gain = e.GetMulti() * t.GetAmount();
            e.value!.ChangeMultiplier(t.name, 1 + gain, gain, Multiply, "prestige", true);
        });
        gainCurrencyOnDraw = CurrencyTemplate("gainCurrencyOnDraw", CardEffect.TriggerType.ON_DRAW_CARD);
        gainCurrencyOnAscend = CurrencyTemplate("gainCurrencyOnAscend", CardEffect.TriggerType.ON_ASCEND);
        gainCurrencyOnCombo = CurrencyTemplate("gainCurrencyOnCombo", CardEffect.TriggerType.ON_COMBO);
        gainCurrencyPerMinute = CurrencyTemplate("gainCurrencyPerMinute", CardEffect.TriggerType.ON_MINUTE);
    }

    /// <param name="cursedMulti">The curse strength; null keeps the default 1 / x.</param>
    CardEffect Template(string name, CardEffect.TriggerType trigger, Func<LargeNumber, LargeNumber>? cursedMulti,
        Action<CardEffect, CardType> onTrigger)
    {
        // Copies inherit this boost value. GetMulti ignores it for curses, for unboostable effects
        // and for an effect that targets the boost itself.
        var template = new CardEffect(name) { triggerType = trigger, OnTrigger = onTrigger, boost = economy.cardEffectMulti };
        if (cursedMulti is not null) template.CursedMulti = cursedMulti;
        return template;
    }

    CardEffect CurrencyTemplate(string name, CardEffect.TriggerType trigger) =>
        Template(name, trigger, Negate, (e, t) => e.currency!.Add(e.GetMulti() * t.GetAmount()));

    /// <summary>
    /// The initializer runs after the copy constructor, so these six fields replace the template's,
    /// even where the argument is only a default. Name, trigger, actions, curse rule and boost
    /// still come from the template.
    /// </summary>
    static CardEffect Copy(CardEffect template, LargeNumber multi, Value? value = null, Currency? currency = null,
        DiceRules.Combo combo = DiceRules.Combo.NOTHING, bool round = false, bool boostable = true) =>
        new(template) { multi = multi, value = value, currency = currency, combo = combo, round = round, boostable = boostable };

    CardEffect VM(Value value, double multi, bool boostable = true) => Copy(valueMulti, multi, value, boostable: boostable);

    /// <summary>
    /// Rounding acts on the boosted strength before the count is applied: 1 boosted by 1.001
    /// becomes 2, so three counted cards add 6.
    /// </summary>
    CardEffect VA(Value value, double multi, bool round = false, bool boostable = true) =>
        Copy(valueMultiAdditive, multi, value, round: round, boostable: boostable);

    CardEffect VMC(Value value, double multi) => Copy(valueMultiIfComplete, multi, value);

    CardEffect VAC(Value value, double multi, bool round = false) => Copy(valueMultiIfCompleteAdditive, multi, value, round: round);

    CardEffect VAO(Value value, double multi, DiceRules.Combo combo) => Copy(valueMultiAdditiveOnCombo, multi, value, combo: combo);

    CardEffect CM(Currency currency, double multi, bool round = false) => Copy(gainCurrencyPerMinute, multi, currency: currency, round: round);

    CardEffect CC(Currency currency, double multi, DiceRules.Combo combo, bool round = false) =>
        Copy(gainCurrencyOnCombo, multi, currency: currency, combo: combo, round: round);

    CardEffect CA(Currency currency, double multi, bool round = false) => Copy(gainCurrencyOnAscend, multi, currency: currency, round: round);
}
