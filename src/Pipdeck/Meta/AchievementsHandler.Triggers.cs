/*
 * Defines how game events become achievement observations. Each template pairs an id with an
 * action that AchievementTrigger.Init runs to subscribe one achievement; Trigger copies a template
 * and fills in its target. The actions call Set with true when they pass a current reading, and
 * without it when they pass an increment such as one draw.
 */
using System.Globalization;
using Pipdeck.Cards;
using Pipdeck.Dice;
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
        // The event passes the number of levels changed, so a bulk upgrade of 10 counts as 10.
        Template("upgradeAnyDice", (_, a) => Dice.Dice.OnUpgradeAny += levels =>
        {
            if (levels > 0) a.Set(levels);
        });
        Template("ascendAnyDice", (_, a) => game.OnAnyAscended += () => a.Set(1));
        Template("unlockedCards", (_, a) =>
        {
            // Reports once at subscription, so cards that are already unlocked count without
            // waiting for the next unlock.
            a.Set(CardType.TotalUnlocked(), true);
            CardType.OnAnyUnlocked += () => a.Set(CardType.TotalUnlocked(), true);
        });
        Template("firstDraw", (t, a) => game.Piles.hand.OnChanged += () =>
        {
            // Only a hand of exactly one card qualifies: with param "2", a hand of 2 reports,
            // while 2 followed by 5 does not.
            List<Card> held = game.Piles.hand.cards;
            if (held.Count == 1 && held[0].cardType.name == t.param) a.Set(1, true);
        });
        Template("drawCards", (_, a) => game.OnDrawCard += () => a.Set(1));
        Template("cardAmount", (t, a) =>
        {
            // The type is looked up at subscription, so the card types must be registered before
            // the achievements are built.
            CardType type = CardType.Get(t.param!)!;
            type.AmountChanged += () => a.Set(type.amount, true);
        });
        Template("completionInOneMinute", (_, a) => game.OnCompletion += () =>
        {
            // Exactly 60 seconds does not qualify.
            if (economy.currentRunTime.ModValue() < 60) a.Set(economy.deckCompletions.ModValue(), true);
        });
        Template("completionInTime", (t, a) => game.OnCompletion += () =>
        {
            // Equality ties the time to one particular completion: with param "4", the third and
            // fifth report nothing.
            if (economy.deckCompletions.ModValue() == ParamNumber(t)) a.Set(economy.currentRunTime.ModValue(), true);
        });
        Template("completionXcards", (t, a) => game.OnCompletion += () =>
        {
            if (game.Piles.deck.cards.Count >= ParamNumber(t)) a.Set(economy.deckCompletions.ModValue(), true);
        });
        Template("rollCombo", (t, a) => game.Loop.OnAnimationFinished += roll =>
        {
            // Counts per row, so one roll with three matching rows adds three.
            foreach (RollData row in roll.rollDatas)
                if (row.comboData.name == t.param) a.Set(1);
        });
        // Sends the sum of a single roll, so goals must be reached in one roll.
        Template("rollPoints", (_, a) => game.Loop.OnAnimationFinished += roll => a.Set(roll.sum, true));
    }

    void Template(string id, Action<AchievementTrigger, Achievement> subscribe) =>
        triggerTemplates.Add(new AchievementTrigger { id = id, Trigger = subscribe });

    /// <summary>
    /// Runs at each completion, not at start-up, so a missing or non-numeric param throws only when
    /// a deck is completed.
    /// </summary>
    static long ParamNumber(AchievementTrigger t) => long.Parse(t.param!, CultureInfo.InvariantCulture);

    /// <summary>A copy of the trigger kind <paramref name="id"/> with this achievement's target.</summary>
    AchievementTrigger Trigger(string id, Currency? currency = null, Value? value = null, string? param = null) =>
        new(triggerTemplates.Find(t => t.id == id)!) { currency = currency, value = value, param = param };
}
