using System.Globalization;
using Microsoft.Xna.Framework;
using Pipdeck.Cards;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>The texts and suit looks of the card screens, worked out from the model alone.</summary>
public static class CardTexts
{
    static string N(LargeNumber n) => Format.Number(n, 2, 10, true);

    /// <summary>The suit picture's asset, its colour and the card's background for one colour.</summary>
    public static (string Asset, ColorItem Colour, Color Background) Suit(Card.ColorType colour) => colour switch
    {
        Card.ColorType.DIAMONDS => ("Diamonds", Palette.CardRed, Color.White),
        Card.ColorType.HEARTS => ("Hearts", Palette.CardRed, Color.White),
        Card.ColorType.SPADES => ("Spades", Palette.CardBlack, Color.White),
        Card.ColorType.CLUBS => ("Clubs", Palette.CardBlack, Color.White),
        _ => ("Curse", Palette.CardRed, Palette.CardBlack.color),
    };

    /// <summary>The type's effects, with the counted amount in brackets once there is one.</summary>
    public static string Effect(CardType type)
    {
        string text = type.GetText();
        LargeNumber amount = type.GetAmount();
        return amount > 0 ? text + "(" + N(amount) + ")" : text;
    }

    /// <summary>
    /// A card's tooltip: its effects and how many cards of its kind count (gold included while
    /// enabled), or for a locked kind how to unlock it; then what a click on this view does and,
    /// where a long press opens the detail, that.
    /// </summary>
    public static Tooltip Tooltip(Card card, string? click, bool hold)
    {
        CardType type = card.cardType;
        var lines = new List<string>();
        if (!type.loc.unlocked) lines.Add("Not unlocked yet. " + (type.context.unlockHint(card) ?? "Not unlockable for now."));
        else
        {
            lines.AddRange(type.GetText().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            LargeNumber amount = type.GetAmount();
            if (amount > 0) lines.Add("Counted now: " + Plural.Of(N(amount), "card", "cards") + " of this kind");
            if (type.gold > 0) lines.Add("Gold level " + N(type.gold) + (type.goldEnabled ? "" : " (disabled)"));
        }
        if (click is not null) lines.Add("Click: " + click);
        if (hold) lines.Add("Hold for a second: shows it in detail");
        return new Tooltip(type.name.ToUpperInvariant() + (type.curse ? " (curse)" : ""), lines);
    }

    /// <summary>The gold label and, on views with a cost label, the cost of the next gilding (empty while it costs one).</summary>
    public static (string Gold, string Cost) Gold(LargeNumber gold, bool withCost)
    {
        if (!withCost) return ("Gold " + N(gold), "");
        LargeNumber cost = CardType.GildCost(gold);
        return (N(gold), cost > 1 ? "Cost\n" + N(cost) : "");
    }

    public static string DeckPile(int hand, int deck, LargeNumber completions)
    {
        string text = "You have drawn " + N(hand) + "/" + N(deck) + " cards";
        if (completions > 0) text += "\nYou completed your deck " + Plural.Of(N(completions), "time", "times");
        if (completions >= 4) text += "\nAfter the 4th deck completion, a curse gets added to your deck after each completion.";
        if (completions >= 8) text += "\nThe amount of added curses increases every 4 completions.";
        return text;
    }

    public static string DeckProgress(int hand, int deck, LargeNumber completions, LargeNumber drawnThisRun)
    {
        string text = N(hand) + " / " + deck.ToString(CultureInfo.InvariantCulture);
        if (completions >= 1) text += "\n(" + N(drawnThisRun) + ")";
        return text;
    }

    public static string NextDeckTotal(int count)
    {
        string text = "Total Cards: " + count.ToString(CultureInfo.InvariantCulture) + "/52";
        if (count < 52) text += "\nYou need at least 52 cards!";
        else if (count > 52) text += "\nHint: it's usually easier to complete a deck by having less cards";
        return text;
    }

    public static string Collection(int unlocked, int types) =>
        "Here you can see all cards in your Collection." + "\nYou unlocked " + N(unlocked) + "/" + types.ToString(CultureInfo.InvariantCulture) + " Cards." + "\nGotta unlock them all!";

    public const string NoCompletionGild = "You need to complete your deck at least once in a run to be able to gild a card after the next prestige";

    /// <summary>The gilding allowance of this run (<paramref name="current"/>) or of the last run; a current text without completions is empty.</summary>
    public static string Gild(bool current, LargeNumber completions, LargeNumber gildings)
    {
        string c = N(completions), g = N(gildings);
        if (c == "0") return current ? "" : NoCompletionGild;
        string p = current ? "this run" : "in the last run";
        return "For completing your deck " + Plural.Of(c, "time", "times") + " " + p + ", you can gild " + Plural.Of(g, "card", "cards") + " up to gold level " + c;
    }

    /// <summary>The question of the gilding's popup, in the game's own notation whatever the player chose.</summary>
    public static string GildQuestion(CardType type) => Format.InStandardNotation(() =>
        "You will receive these bonus for all following runs:\n\n" + type.GetText() + "\n\nAre you sure you want to gild this card?");

    public const string DisableGoldQuestion = "Disabling gold might be useful if the card gives a negative effect or you want to reach specific achievements.\nDo you want to disable the gold bonus of this card?";
    public const string DeletePresetQuestion = "Are you sure you want to delete this preset?";
}
