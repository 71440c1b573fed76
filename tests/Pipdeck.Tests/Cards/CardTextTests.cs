/*
 * Checks the effect text of card types against a small text table of its own, so the results don't
 * depend on the shipped wording. Each effect fills a template with its strength, target value,
 * card type and trigger, and ends with a line break.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class CardTextTests : CardGameTest
{
    /// <summary>
    /// Runs after the base class has started the game, so this table is the one in use when a text
    /// is built.
    /// </summary>
    public CardTextTests() => Txt.SetTable(new Dictionary<string, string>
    {
        ["cardEffects.valueMulti"] = "x%multi% %value%",
        ["cardEffects.valueMultiAdditive"] = "%+%%multi% %value%",
        ["cardEffects.valueMultiIfComplete"] = "x%multi% %value% per four %cardType%",
        ["cardEffects.gainCurrencyOnAscend"] = "%+%%multi% %currency%",
        ["cardEffects.gainCurrencyOnCombo"] = "%+%%multi% %currency%",
        ["cardEffectTriggers.ON_ASCEND"] = "On ascension",
        ["cardEffectTriggers.ON_COMBO"] = "On %combo%",
        ["values.autoRollSpeed"] = "Roll speed",
        ["values.allDiceMulti"] = "All dice",
        ["values.diceRows"] = "Dice rows",
        ["values.diceAnimationSpeed"] = "Animation speed",
        ["currency.spins"] = "Spins",
    });

    /// <summary>
    /// The %+% mark yields "+" for a gain and nothing for a loss, whose minus comes from the
    /// number: J gives "+0.2", -J gives "-0.2". Type 17 has two effects and so two lines.
    /// </summary>
    [Theory]
    [InlineData("J", "+0.2 Roll speed\n")]
    [InlineData("-J", "-0.2 Roll speed\n")]
    [InlineData("-3", "x0.33 All dice\n")]
    [InlineData("Q", "+1 Dice rows (max 5)\n")]
    [InlineData("16", "+0.02 Animation speed (min 0.2)\n")]
    [InlineData("K", "x10k All dice per four K\n")]
    [InlineData("A", "On ascension, +1 Spins\n")]
    [InlineData("360", "On four, +3 Spins\n")]
    [InlineData("17", "x0.17 Roll speed\nx17 All dice\n")]
    public void Texts_fill_in_strength_target_card_type_and_trigger(string type, string expected) =>
        Assert.Equal(expected, T(type).GetText());

    [Fact]
    public void A_strength_of_zero_gets_no_plus_sign()
    {
        // The global effect multiplier scales J's 0.2 down to 0, the border case for the sign.
        Main.cardEffectMulti.Set(0);
        Assert.Equal("0 Roll speed\n", T("J").GetText());
    }
}
