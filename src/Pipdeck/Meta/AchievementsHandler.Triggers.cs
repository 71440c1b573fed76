using System.Globalization;
using Pipdeck.Cards;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Meta;

public partial class AchievementsHandler
{
    /// <summary>The fourteen trigger kinds, in their order; achievements get copies with their own target.</summary>
    readonly List<AchievementTrigger> triggerTemplates = new();

    void BuildTriggerTemplates()
    {
        Template("totalCurrency", (t, a) => t.currency!.OnChange += delta =>
        {
            // Only earnings count, never spending.
            if (delta > 0) a.Set(delta);
        });
        Template("currentCurrency", (t, a) => t.currency!.OnChange += _ => a.Set(t.currency.value, true));
        Template("currentValue", (t, a) =>
        {
            // A name that finds no value leaves the achievement waiting instead of failing start-up.
            if (t.value is { } watched) watched.OnChange += _ => a.Set(watched.ModValue(), true);
        });
        Template("upgradeAnyDice", (_, a) => Dice.Dice.OnUpgradeAny += levels =>
        {
            if (levels > 0) a.Set(levels);
        });
        Template("ascendAnyDice", (_, a) => main.OnAnyAscended += () => a.Set(1));
        Template("unlockedCards", (_, a) =>
        {
            a.Set(CardType.TotalUnlocked(), true);
            CardType.OnAnyUnlocked += () => a.Set(CardType.TotalUnlocked(), true);
        });
        Template("firstDraw", (t, a) => main.hand.OnChanged += () =>
        {
            List<Card> held = main.hand.cards;
            if (held.Count == 1 && held[0].cardType.name == t.param) a.Set(1, true);
        });
        Template("drawCards", (_, a) => main.OnDrawCard += () => a.Set(1));
        Template("cardAmount", (t, a) =>
        {
            CardType type = CardType.Get(t.param!)!;
            type.AmountChanged += () => a.Set(type.amount, true);
        });
        Template("completionInOneMinute", (_, a) => main.OnCompletion += () =>
        {
            if (main.currentRunTime.ModValue() < 60) a.Set(main.deckCompletions.ModValue(), true);
        });
        Template("completionInTime", (t, a) => main.OnCompletion += () =>
        {
            if (main.deckCompletions.ModValue() == ParamNumber(t)) a.Set(main.currentRunTime.ModValue(), true);
        });
        Template("completionXcards", (t, a) => main.OnCompletion += () =>
        {
            if (main.deck.cards.Count >= ParamNumber(t)) a.Set(main.deckCompletions.ModValue(), true);
        });
        Template("rollCombo", (t, a) => main.gameLoop.OnAnimationFinished += roll =>
        {
            foreach (RollData row in roll.rollDatas)
                if (row.comboData.name == t.param) a.Set(1);
        });
        Template("rollPoints", (_, a) => main.gameLoop.OnAnimationFinished += roll => a.Set(roll.sum, true));
    }

    void Template(string id, Action<AchievementTrigger, Achievement> subscribe) =>
        triggerTemplates.Add(new AchievementTrigger { id = id, Trigger = subscribe });

    static long ParamNumber(AchievementTrigger t) => long.Parse(t.param!, CultureInfo.InvariantCulture);

    /// <summary>A copy of the trigger kind <paramref name="id"/> with this achievement's target.</summary>
    AchievementTrigger Trigger(string id, Currency? currency = null, Value? value = null, string? param = null) =>
        new(triggerTemplates.Find(t => t.id == id)!) { currency = currency, value = value, param = param };
}
