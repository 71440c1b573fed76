/*
 * Checks how Plural picks between the two forms in {one|many}: Resolve judges by a number found in
 * the text, while Of is handed the number as text and puts the fitting word after it.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

public class PluralTests
{
    /// <summary>
    /// Each choice follows the nearest number before it, even with words between, so "1 deck" and
    /// "40 cards" can share a sentence. Only 1 itself takes the first form: 10, 0 and 1.5k take the
    /// second, as does a choice with no number before it.
    /// </summary>
    [Theory]
    [InlineData("Ascend dice 1 {time|times}", "Ascend dice 1 time")]
    [InlineData("Ascend dice 2 {time|times}", "Ascend dice 2 times")]
    [InlineData("Ascend dice 0 {time|times}", "Ascend dice 0 times")]
    [InlineData("Earn 1.5k {point|points}", "Earn 1.5k points")]
    [InlineData("Earn 10 {point|points}", "Earn 10 points")]
    [InlineData("Roll 1 Pair {combo|combos}", "Roll 1 Pair combo")]
    [InlineData("Complete 1 {deck|decks} holding at least 40 {card|cards}", "Complete 1 deck holding at least 40 cards")]
    [InlineData("Complete 3 {deck|decks} holding at least 1 {card|cards}", "Complete 3 decks holding at least 1 card")]
    [InlineData("+1 {Prestige Multi|Prestige Multis}", "+1 Prestige Multi")]
    [InlineData("Current streak: 1 {day|days}", "Current streak: 1 day")]
    [InlineData("{A|Some} without a number", "Some without a number")]
    [InlineData("No choice in 1 text", "No choice in 1 text")]
    public void A_choice_takes_the_form_that_fits_the_number_before_it(string text, string resolved) =>
        Assert.Equal(resolved, Plural.Resolve(text));

    [Theory]
    [InlineData("1", "1 time")]
    [InlineData("2", "2 times")]
    [InlineData("0", "0 times")]
    [InlineData("1.25", "1.25 times")]
    public void A_number_comes_with_the_word_that_fits_it(string number, string text) =>
        Assert.Equal(text, Plural.Of(number, "time", "times"));
}
