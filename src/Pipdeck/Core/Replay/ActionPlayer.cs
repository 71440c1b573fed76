/*
 * Turns one recorded entry into a call on Actions. Play picks the case by kind and reads the
 * arguments from the reader in the order they were recorded, while the helpers below resolve names
 * to live objects of the current game. Two exceptions keep failures apart: RecordingException
 * means the entry itself cannot be understood, ReplayDivergence means it is readable but does not
 * fit the game's present state.
 */
using Pipdeck.Cards;
using Pipdeck.Dice;
using Pipdeck.Model;

namespace Pipdeck.Core.Replay;

/// <summary>
/// Plays one recorded entry back through the same <see cref="Actions"/> call the window made: reads
/// its arguments, finds the game's objects by their names, then acts. A name the game does not know
/// means the playback has left the recorded course.
/// </summary>
static class ActionPlayer
{
    /// <summary>Plays an entry that is not a frame.</summary>
    public static void Play(EntryKind kind, RecordingReader r)
    {
        // Fetched on each call, since Main.Create is what sets the instance.
        Main main = Main.instance;
        switch (kind)
        {
            case EntryKind.Activate: Actions.Activate(); break;
            case EntryKind.Focus: Actions.Focus(r.Bool()); break;
            case EntryKind.Pause: Actions.Pause(r.Bool()); break;
            case EntryKind.Quit: Actions.Quit(); break;

            case EntryKind.Roll: Actions.Roll(); break;
            case EntryKind.BuyUpgrade:
            {
                // The name is read before the amount because the reader only moves forward through
                // the entry; swapping the two reads would misinterpret both fields.
                Upgrade upgrade = Find(Upgrade.Get(r.Name()), "upgrade");
                Actions.BuyUpgrade(upgrade, r.Long());
                break;
            }
            case EntryKind.SetAutoUpgrade:
            {
                Upgrade upgrade = Find(Upgrade.Get(r.Name()), "upgrade");
                Actions.SetAutoUpgrade(upgrade, r.Bool());
                break;
            }
            case EntryKind.SetBuyAmount:
            {
                BuyAmount amount = Find(BuyAmount.Get(r.Name()), "buy amount");
                Actions.SetBuyAmount(amount, (int)r.Long());
                break;
            }
            case EntryKind.Ascend: Actions.Ascend(DiceNamed(r.Name())); break;
            case EntryKind.Refund:
            {
                UpgradeGroup group = Find(UpgradeGroup.Get(r.Name()), "upgrade group");
                // C# evaluates arguments from left to right, so reads placed inside a call also
                // follow the recorded order.
                Actions.Refund(group, r.Number());
                break;
            }
            case EntryKind.SetSetting:
            {
                Setting setting = Find(main.settings.Get(r.Name()), "setting");
                Actions.SetSetting(setting, r.String());
                break;
            }
            case EntryKind.Prestige: Actions.Prestige(); break;
            case EntryKind.ExportSave: Actions.ExportSave(); break;
            case EntryKind.ClearSave: Actions.ClearSave(); break;
            case EntryKind.ImportSave: Actions.ImportSave(r.String()); break;
            case EntryKind.TakeLinkReward:
            {
                string id = r.Name();
                Actions.TakeLinkReward(id, (int)r.Long());
                break;
            }

            case EntryKind.DrawCard:
            {
                // All four fields are read before the card is looked up, and the index is read
                // even for a place that does not use it.
                string id = r.Name();
                var place = (Actions.CardPlace)r.Long();
                int index = (int)r.Long();
                bool multiDraw = r.Bool();
                Actions.DrawCard(CardAt(main, id, place, index), multiDraw);
                break;
            }
            case EntryKind.Gild: Actions.Gild(TypeNamed(r.Name())); break;
            case EntryKind.IncreasePriority: Actions.IncreasePriority(TypeNamed(r.Name())); break;
            case EntryKind.SetGoldEnabled:
            {
                CardType type = TypeNamed(r.Name());
                Actions.SetGoldEnabled(type, r.Bool());
                break;
            }
            case EntryKind.ToggleNextDeck: Actions.ToggleNextDeck(TypeNamed(r.Name())); break;
            case EntryKind.KeepSorted:
            {
                CardPile pile = Find(CardPile.GetCardPile(r.Name()), "card pile");
                Actions.KeepSorted(pile, (CardSortMode.SortMode)r.Long());
                break;
            }
            case EntryKind.SaveDeckPreset: Actions.SaveDeckPreset(); break;
            case EntryKind.LoadDeckPreset: Actions.LoadDeckPreset(PresetNamed(main, r.Name())); break;
            case EntryKind.DeleteDeckPreset:
            {
                string name = r.Name();
                // The flag decides whether anything is deleted. When it is false the preset is not
                // looked up either, so a missing one does not count as divergence.
                if (r.Bool()) Actions.DeleteDeckPreset(PresetNamed(main, name));
                break;
            }

            case EntryKind.EndChallenge: Actions.EndChallenge(); break;
            case EntryKind.SelectChallenge:
            {
                string name = r.Name();
                // Read even when the name is empty and the flag has no influence, so that the
                // entry is consumed in full.
                bool daily = r.Bool();
                // An empty name selects null. Only an ordinary challenge goes through Find; the
                // result of GetDailyChallenge is passed on as it is.
                Actions.SelectChallenge(name == "" ? null : daily ? main.challengeHandler.GetDailyChallenge(name) : Find(main.challengeHandler.Get(name), "challenge"));
                break;
            }
            case EntryKind.DailyChallenge: Actions.DailyChallenge(r.Name()); break;
            case EntryKind.Spin: Actions.Spin(r.Number()); break;
            case EntryKind.TakeReward: Actions.TakeReward(); break;
            case EntryKind.WatchAd: Actions.WatchAd(); break;
            case EntryKind.AdEvent:
            {
                var notice = (AdNotice)r.Byte();
                Actions.AdEvent(notice, r.String());
                break;
            }
            case EntryKind.Answer:
            {
                int question = (int)r.Long();
                Actions.Answer(question, r.Bool());
                break;
            }
            // A frame entry passed in by mistake would end here too, as no case above handles it.
            default: throw new RecordingException("Unknown entry kind " + (int)kind + ": the recording is damaged or from a newer build.");
        }
    }

    /// <summary>
    /// Turns a failed lookup into a divergence at once, before the action can run with a null
    /// object.
    /// </summary>
    static T Find<T>(T? found, string what) where T : class =>
        found ?? throw new ReplayDivergence("the recording names a " + what + " the game does not have");

    /// <summary>
    /// Searches the dice of all groups and takes the first with this id.
    /// </summary>
    static Dice.Dice DiceNamed(string id) =>
        DiceGroup.diceGroups.SelectMany(g => g.dice).FirstOrDefault(d => d.id == id) ?? throw new ReplayDivergence("no die " + id);

    /// <summary>
    /// The trailing dash belongs to the message, which then reads: the recording names a card type
    /// "x" — the game does not have.
    /// </summary>
    static CardType TypeNamed(string name) => Find(CardType.Get(name), "card type \"" + name + "\" —");

    /// <summary>
    /// With several presets of the same name, the first in the list is taken.
    /// </summary>
    static CardPile PresetNamed(Main main, string name) =>
        main.deckPresets.Find(p => p.name == name) ?? throw new ReplayDivergence("no deck preset " + name);

    /// <summary>The card object the window drew: the one at the recorded place, which must have the recorded id.</summary>
    static Card CardAt(Main main, string id, Actions.CardPlace place, int index)
    {
        // Null stands for a card that is not in either pile, including any place number not listed
        // here.
        List<Card>? pile = place switch
        {
            Actions.CardPlace.Offered => main.choosePile.cards,
            Actions.CardPlace.DrawPile => main.drawPile.cards,
            _ => null,
        };
        // Such a card has no place to check, so a new object is built from the id alone and the
        // index is ignored.
        if (pile is null) return ParseCard(id);
        // The range is tested first so that the id comparison cannot index outside the list: with
        // 3 cards, index 3 is already a divergence. A different id at a valid index means the
        // piles no longer match the recording.
        if (index < 0 || index >= pile.Count || pile[index].id != id)
            throw new ReplayDivergence("the card drawn, " + id + ", is not at place " + index + " of the " + place + " cards");
        // Hands over the pile's own object, not a new card with the same id.
        return pile[index];
    }

    /// <summary>A card from its id, type name and colour joined by the last "_".</summary>
    static Card ParseCard(string id)
    {
        // Cutting at the last underscore lets type names contain underscores: "a_b_C" is cut at 3
        // into type "a_b" and colour "C".
        int cut = id.LastIndexOf('_');
        // Rejects an id without an underscore (-1) and one with nothing before it (0).
        if (cut <= 0) throw new RecordingException("\"" + id + "\" is not a card id.");
        return new Card(TypeNamed(id[..cut]), Card.ParseColorType(id[(cut + 1)..]));
    }
}

/// <summary>The playback reached a state in which a recorded action cannot be what the window did.</summary>
public sealed class ReplayDivergence(string message) : Exception(message);
