using Pipdeck.Dice;
using Pipdeck.Foundation;

namespace Pipdeck.Cards;

public partial class CardEffect
{
    /// <summary>
    /// The effect's text from "cardEffects." + kind with its strength, card type, target and range
    /// filled in; effects with a trigger other than on-add are prefixed with the trigger's text.
    /// </summary>
    public string GetText(CardType cardType)
    {
        LargeNumber strength = GetMulti();
        string t = Txt.Get("cardEffects." + name)
            .Replace("%+%", strength > 0 ? "+" : "")
            .Replace("%multi%", Format.Number(strength, 2, 10, true))
            .Replace("%cardType%", cardType.name.ToUpperInvariant());
        if (value is not null)
        {
            t = t.Replace("%value%", Txt.Get("values." + value.name));
            if (value.max != LargeNumber.PositiveInfinity) t += " (max " + Format.Number(value.max, 2, 10, true) + ")";
            if (value.min != LargeNumber.NegativeInfinity) t += " (min " + Format.Number(value.min, 2, 10, true) + ")";
        }
        if (currency is not null) t = t.Replace("%currency%", Txt.Get("currency." + currency.name));
        if (triggerType == TriggerType.ON_ADD) return t;
        string trigger = Txt.Get("cardEffectTriggers." + triggerType).Replace("%combo%", DiceRules.GetComboData(combo).name);
        return trigger + ", " + t;
    }
}
