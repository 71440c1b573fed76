/*
 * Pins the card type registry: its order, priorities, locks, weights and some effects. The
 * registry is static and reached through CardType.cardTypes, so the tests read what starting a
 * game has put there. Several of them change an amount, a lock or a completion count and then look
 * at the effect on the registry or on a value of Main.
 */
using Pipdeck.Cards;
using Pipdeck.Core;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class CardCatalogTests : CardGameTest
{
    /// <summary>
    /// The 61 base types in registry order, which is not numeric: "16" to "19" come after "45".
    /// Adding a type moves the counts and priorities checked below.
    /// </summary>
    static readonly string[] CatalogOrder =
    {
        "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13", "14", "15", "20", "21", "22", "23", "24",
        "25", "31", "32", "33", "34", "35", "41", "42", "43", "44", "45", "16", "17", "18", "19", "52", "111", "222",
        "333", "360", "420", "444", "555", "777", "A", "C", "F", "G", "J", "K", "P", "PI", "Q", "R", "T", "T2", "T3",
        "T4", "W", "WWW", "X",
    };

    [Fact]
    public void The_registry_holds_the_catalog_in_table_order_then_the_curse_twins_in_reverse()
    {
        // Reversing the list puts the twin of the last base type first, so "-X" directly follows
        // "X" and "-1" ends the registry.
        var expected = CatalogOrder.Concat(CatalogOrder.Reverse().Select(n => "-" + n)).ToList();

        Assert.Equal(expected, CardType.cardTypes.Select(t => t.name).ToList());
        Assert.All(CardType.cardTypes.Take(61), t => Assert.False(t.curse));
        Assert.All(CardType.cardTypes.Skip(61), t => Assert.True(t.curse));
        Assert.All(CardType.cardTypes.Skip(61), t => Assert.All(t.effects, e => Assert.True(e.curse)));
    }

    [Fact]
    public void Default_priorities_follow_the_registry_from_one()
    {
        // Priority is the position plus one: "X" is the 61st base type, its twin gets 62, and the
        // last of the 122 entries gets 122.
        Assert.Equal(1, T("1").priority);
        Assert.Equal(61, T("X").priority);
        Assert.Equal(62, T("-X").priority);
        Assert.Equal(122, T("-1").priority);
    }

    [Fact]
    public void Twins_share_their_base_types_lock()
    {
        Assert.Same(T("K").loc, T("-K").loc);
        Assert.True(T("-K").loc.unlocked);
        Assert.False(T("-C").loc.unlocked);

        // Unlocking the base type's lock is enough to open the curse, as both hold the same lock
        // object.
        Pipdeck.Model.Lock.Unlock("c_C");
        Assert.True(T("-C").loc.unlocked);
    }

    [Fact]
    public void A_fresh_game_unlocks_exactly_the_thirteen_standard_types()
    {
        Assert.Equal(13, CardType.TotalUnlocked());
        // Both sides are sorted, so this compares which types are unlocked and not their order.
        Assert.Equal(CardPile.StandardTypes.Order(), CardType.cardTypes.Where(t => !t.curse && t.loc.unlocked).Select(t => t.name).Order());
    }

    [Fact]
    public void Any_type_unlocking_is_announced()
    {
        int announced = 0;
        CardType.OnAnyUnlocked += () => announced++;
        Pipdeck.Model.Lock.Unlock("c_T");
        Assert.Equal(1, announced);
    }

    [Fact]
    public void Two_and_K_weigh_double_until_a_deck_was_completed_and_the_game_restarted()
    {
        Assert.Equal(2.0, T("2").weight.ToDouble());
        Assert.Equal(2.0, T("K").weight.ToDouble());
        Assert.Equal(1.0, T("3").weight.ToDouble());

        Main.highestDeckCompletions.Set(1);
        // Still 2 after the completion is recorded: the weight changes with the next start, not at
        // once.
        Assert.Equal(2.0, T("2").weight.ToDouble());
        // Quitting comes before the second start, which reuses the same platform, so that the
        // completion count reaches the new game.
        Main.OnApplicationQuit();

        HeadlessGame.Start(game.Platform);
        Assert.All(CardType.cardTypes, t => Assert.Equal(1.0, t.weight.ToDouble()));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 10000)]
    public void K_multiplies_all_dice_per_complete_set(int cards, double factor)
    {
        var before = Main.allDiceMulti.ModValue();
        T("K").SetAmount(cards);
        // Dividing by the value from before leaves K's own factor, whatever else multiplies the
        // dice.
        Assert.Equal(factor, (Main.allDiceMulti.ModValue() / before).ToDouble(), 9);
    }

    [Theory]
    [InlineData("111", "main_w_0", 1)]
    [InlineData("222", "2g_w_1", 0.2)]
    [InlineData("333", "3g_w_2", 0.03)]
    [InlineData("444", "4g_w_3", 0.004)]
    [InlineData("555", "4g_w_4", 0.0005)]
    public void The_face_cards_raise_one_face_weight_of_their_row(string type, string weight, double perCard)
    {
        // Two cards show that the strength adds up per card: "222" writes 2 * 0.2 = 0.4 to its
        // weight.
        T(type).SetAmount(2);
        Assert.Equal(2 * perCard, Written(weight, type).ToDouble(), 15);
    }
}
