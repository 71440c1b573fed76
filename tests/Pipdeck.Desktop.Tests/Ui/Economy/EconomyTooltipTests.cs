/*
 * Compares the tooltip texts of the economy with the numbers of a running headless game. Each test
 * sets balances on the game, asks CurrencyTooltip, RefundButton or BuyAmountChoice for a tooltip,
 * and checks its title and lines. Expected amounts are mostly computed with the game's own methods
 * and Format.Number, so the tests hold the wording and the choice of lines, not the balance of the
 * game. A tooltip is a snapshot: after a balance changes it has to be asked for again.
 */
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui.Economy;

/// <summary>What the tooltips of the currencies, the buy-amount selectors and the refund say, worked out from a headless game.</summary>
[Collection(GameCollection.Name)]
public sealed class EconomyTooltipTests
{
    readonly Main main;
    readonly HeadlessPlatform platform = new(5);

    public EconomyTooltipTests()
    {
        // Upgrade groups and their like are looked up through statics, so what an earlier test
        // left there is cleared before a new game is built.
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        main = HeadlessGame.Start(platform).Main;
        Txt.SetTable(new Dictionary<string, string> { ["currency.money"] = "Money", ["currency.gems"] = "Gems", ["currency.spins"] = "Wheel spins" });
    }

    /// <summary>
    /// The middle rows stand on either side of 1e15: 999,999,999,999,999 prints in full with
    /// separators, 1.23456789e15 turns to an exponent with nine significant digits. 4.5e40 shows
    /// that no zeros are padded on.
    /// </summary>
    public static TheoryData<double, string> ExactAmounts => new()
    {
        { 0, "0" },
        { 12_345_678.5, "12,345,678.5" },
        { 999_999_999_999_999, "999,999,999,999,999" },
        { 1.23456789e15, "1.23456789e15" },
        { 4.5e40, "4.5e40" },
    };

    [Theory]
    [MemberData(nameof(ExactAmounts))]
    public void The_exact_amount_shows_every_digit_below_a_thousand_trillion_and_nine_significant_ones_beyond(double amount, string shown) =>
        Assert.Equal(shown, CurrencyTooltip.Exact(amount));

    [Fact]
    public void Money_says_its_exact_amount_and_what_a_second_of_rolling_earns_by_the_games_own_estimate()
    {
        main.money.Set(1234.5);
        // The estimate line depends on this median: 2e6 produces it, and the 0 set further down
        // removes it.
        main.lastRollsMedian.Set(2e6);

        var tip = CurrencyTooltip.For(main.money, main);

        Assert.Equal("Money", tip.Title);
        Assert.Equal("Exact: 1,234.5", tip.Lines[0]);
        Assert.StartsWith("About " + Format.Number(main.OfflineMoney(1)) + " a second while the dice roll on their own: the best median roll of this run (" + Format.Number(2e6) + ") at ", tip.Lines[1]);
        Assert.Contains(tip.Lines, l => l.StartsWith("Earned ", StringComparison.Ordinal));
        Assert.Contains(tip.Lines, l => l.StartsWith("Spent ", StringComparison.Ordinal));
        // Before any roll the game has no estimate, and the tooltip gives none.
        main.lastRollsMedian.Set(0);
        Assert.DoesNotContain(CurrencyTooltip.For(main.money, main).Lines, l => l.StartsWith("About ", StringComparison.Ordinal));
    }

    [Fact]
    public void Spins_name_the_cards_that_pay_them_and_prestige_points_the_gain_of_a_prestige_now()
    {
        Assert.Contains("Cards that pay it: 19, 360, A", CurrencyTooltip.For(main.spins, main).Lines);
        Assert.Contains("A prestige now gives " + Format.Number(main.CalcPrestige()), CurrencyTooltip.For(main.prestige, main).Lines);
        // Gems are the counter-case: a currency for which no line about cards may appear.
        Assert.DoesNotContain(CurrencyTooltip.For(main.gems, main).Lines, l => l.StartsWith("Cards that pay it", StringComparison.Ordinal));
    }

    [Fact]
    public void The_refund_gives_back_what_its_tooltip_says_and_says_what_gems_are_missing()
    {
        UpgradeGroup gemUpgrades = UpgradeGroup.Get("gemUpgrades")!;
        main.gems.Set(1e6);
        // Three levels of each gem upgrade give the refund something to return. The balance is
        // then overwritten with 0.5, so a refund price of 1 leaves exactly 0.5 missing.
        foreach (Upgrade upgrade in gemUpgrades.upgrades) upgrade.UpgradeMultiple(3);
        main.gems.Set(0.5);
        var tip = RefundButton.Tooltip(gemUpgrades, 1, main)!;
        Assert.Contains("Needs 0.5 more Gems", tip.Lines);

        // Holding exactly the price is enough. The refund takes this 1 gem, so the balance
        // afterwards is just what was given back and can be compared with the tooltip's amount.
        main.gems.Set(1);
        tip = RefundButton.Tooltip(gemUpgrades, 1, main)!;
        // The line is read before the refund, while the levels it counts are still bought.
        string givesBack = tip.Lines.Single(l => l.StartsWith("Gives back ", StringComparison.Ordinal));
        Actions.Refund(gemUpgrades, 1);
        Assert.Equal("Gives back " + Format.Number(main.gems.value) + " Gems, all spent on them", givesBack);
        Assert.True(main.gems.value > 0);
        Assert.DoesNotContain(tip.Lines, l => l.StartsWith("Needs ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The columns are the selector's amount, the amount in force, the title, and whether "Chosen
    /// now" appears. It appears when the two amounts match: 100 against 100 has it, 10 against 1
    /// does not. The first row also holds the singular "level".
    /// </summary>
    public static TheoryData<int, int, string, bool> Selectors => new()
    {
        { 1, 1, "Buys 1 level a click", true },
        { 10, 1, "Buys 10 levels a click", false },
        { 100, 100, "Buys 100 levels a click", true },
        { BuyAmountChoice.Next, 1, "Buys up to the next milestone a click", false },
        { BuyAmountChoice.Max, 1, "Buys as many levels as you can afford a click", false },
    };

    [Theory]
    [MemberData(nameof(Selectors))]
    public void A_buy_amount_selector_says_what_each_buy_button_then_buys_and_whether_it_is_chosen(int amount, int current, string title, bool chosen)
    {
        var tip = BuyAmountChoice.Tooltip(amount, current);
        Assert.Equal(title, tip.Title);
        Assert.Equal("Sets what each buy button of this list buys", tip.Lines[0]);
        Assert.Equal(chosen, tip.Lines.Contains("Chosen now"));
    }
}
