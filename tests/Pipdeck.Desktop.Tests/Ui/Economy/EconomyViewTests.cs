/*
 * Runs the state objects behind the economy widgets against a headless game, with no window or
 * drawing. Most tests set money, a level or a buy amount on the shared die, ask a text or state
 * object for its result, and compare it with the game's own price and value methods. Buy amounts
 * above zero are level counts, while -1 stands for as many as the money allows and -2 for up to
 * the next milestone. Objects that animate are advanced by hand, one Update or Step for each
 * frame, and the lock tests record callbacks in a list to check their order and number.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui.Economy;

/// <summary>What the buy buttons, upgrade cards and lock elements show, worked out without a window.</summary>
[Collection(GameCollection.Name)]
public sealed class EconomyViewTests
{
    readonly Main main;
    readonly Upgrade die;
    readonly HeadlessPlatform platform = new(5);

    public EconomyViewTests()
    {
        // The registries behind Upgrade.Get and Lock.locks are static, so they are emptied before
        // the new game fills them.
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        main = HeadlessGame.Start(platform).Main;
        Txt.SetTable(new Dictionary<string, string>
        {
            ["upgrade"] = "Upgrade",
            ["level"] = "Level",
            ["value"] = "Value",
            ["upgrades.dice_main0.name"] = "First die",
            ["upgrades.dice_main0.desc"] = "Adds % points",
        });
        die = Upgrade.Get("dice_main0")!;
    }

    [Fact]
    public void Buy_next_shows_the_levels_up_to_the_next_milestone_and_their_summed_price()
    {
        main.money.Set(1e12);
        // -2 makes the count come from nextFunc, which gives the number of levels still to go, not
        // the level of the milestone; hence the price runs to level + toMilestone.
        die.buyAmount.Set(-2);
        long toMilestone = die.nextFunc(die);
        // With a single level to go, the summed price and the single price could not be told
        // apart.
        Assert.True(toMilestone > 1);

        var (price, buy) = new UpgradeButtonText().For(die);

        Assert.Equal("Upgrade " + toMilestone + "x", buy);
        Assert.Equal(Format.Number(die.GetCummulativePrice(die.level, die.level + toMilestone)), price);
    }

    [Fact]
    public void Buy_max_with_money_for_one_level_shows_one_and_the_single_level_price()
    {
        // One and a half prices pay for one level and leave only half a price towards a second.
        main.money.Set(die.Price() * 1.5);
        die.buyAmount.Set(-1);

        var (price, buy) = new UpgradeButtonText().For(die);

        Assert.Equal("Upgrade 1x", buy);
        Assert.Equal(Format.Number(die.Price()), price);
    }

    [Fact]
    public void Buy_max_counts_every_affordable_level()
    {
        // The money is a hair over the sum of five levels, so rounding cannot drop the fifth and a
        // sixth stays out of reach.
        main.money.Set(die.GetCummulativePrice(die.level, die.level + 5) * 1.0001);
        // toMax counts affordable levels without the die's own buyAmount being set; the two other
        // switches drop the space and the "x", which gives "Upgrade5".
        var texts = new UpgradeButtonText { toMax = true, spaceAfterBuyText = false, xAfterBuyAmount = false };
        Assert.Equal("Upgrade5", texts.For(die).Buy);
        // The text says 5, but the click is handed the code -1 rather than that count.
        Assert.Equal(-1, texts.ClickLevels(die));
    }

    /// <summary>The money held as a share of the price of the levels a click buys, and whether the tooltip says what is missing.</summary>
    [Theory]
    [InlineData(1, 0.5, true)]
    [InlineData(1, 2, false)]
    [InlineData(10, 0.5, true)]
    public void The_buy_buttons_tooltip_says_what_the_click_costs_what_is_missing_and_what_it_gives(int amount, double moneyShare, bool short_)
    {
        // The cost line names the currency, so this table has currency.money, which the
        // constructor's table lacks.
        Txt.SetTable(new Dictionary<string, string> { ["value"] = "Value", ["currency.money"] = "Money", ["upgrades.dice_main0.name"] = "First die" });
        die.buyAmount.Set(amount);
        // GetCummulativePrice takes a first and a last level, not a count. For 10 levels at share
        // 0.5 the player holds half of that sum, and the other half is what the tooltip calls
        // missing.
        LargeNumber price = amount == 1 ? die.Price() : die.GetCummulativePrice(die.level, die.level + amount);
        main.money.Set(price * moneyShare);

        var tip = new UpgradeButtonText().Tooltip(die);

        Assert.Equal("First die", tip.Title);
        Assert.Same(die.value, tip.Breakdown);
        var lines = new List<string> { "Costs " + Format.Number(price) + " Money for " + amount + (amount == 1 ? " level" : " levels") };
        if (short_) lines.Add("Needs " + Format.Number(price - main.money.value) + " more Money");
        // The value after the purchase goes through GetMod, so it carries the same modifiers as
        // the current value on the left of the arrow.
        lines.Add("Gives Value " + die.format(die.value.ModValue()) + " -> " + die.format(die.value.GetMod(die.GetValueLevel(die.level + amount))));
        Assert.Equal(lines, tip.Lines);
    }

    [Fact]
    public void At_the_maximum_level_the_button_reads_dash_and_Max_and_its_fill_is_empty()
    {
        Upgrade capped = main.choooseableCardsNum;
        // The level is written directly to the cap, and 1e30 of the currency rules out lack of
        // money as the reason for the dash and the empty fill.
        capped.level = (long)capped.maxLevel.ModValue().ToDouble();
        capped.currency.Set(1e30);

        Assert.Equal(("-", "Max"), new UpgradeButtonText().For(capped));
        // With changeBuyText off the second text is null instead of "Max".
        Assert.Equal(("-", null), new UpgradeButtonText { changeBuyText = false }.For(capped));

        var fill = new BuyableState { currency = capped.currency };
        fill.SetUpgrade(capped);
        fill.Update();
        Assert.Equal(0, fill.fillAmount);
        Assert.False(fill.buttonInteractable);
    }

    [Fact]
    public void The_fill_shows_the_share_of_the_price_that_is_there_and_eases_towards_it()
    {
        var fill = new BuyableState { currency = main.gems, cost = 4 };
        // 1 of 4 gems is a fill of 0.25. The shown fill starts at 0 and covers a tenth of the gap
        // in one update: 0.25 * 0.1 = 0.025.
        main.gems.Set(1);
        fill.Update();
        Assert.Equal(0.25f, fill.fillAmount, 4);
        Assert.Equal(0.025f, fill.shownFill, 4);
        Assert.False(fill.buttonInteractable);

        // 40 / 4 would be 10; the fill is capped at 1.
        main.gems.Set(40);
        fill.Update();
        Assert.Equal(1, fill.fillAmount);
        Assert.True(fill.buttonInteractable);

        // The flag overrules the balance: the price is still covered, yet the button turns off.
        fill.interactable = false;
        fill.Update();
        Assert.False(fill.buttonInteractable);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(10, 1, true)]
    [InlineData(-2, -2, false)]
    [InlineData(-1, 100, true)]
    public void The_selector_of_the_current_buy_amount_is_the_one_not_pressable(int amount, int current, bool pressable) =>
        Assert.Equal(pressable, BuyAmountChoice.IsInteractable(amount, current));

    /// <summary>
    /// 99.95 lies within 0.1 of the next whole number and reads 100, so an amount easing towards
    /// 100 does not linger at 99. 99.5 is too far off and is cut to 99; without floor it keeps its
    /// decimal.
    /// </summary>
    [Theory]
    [InlineData(99.95, true, "100")]
    [InlineData(99.5, true, "99")]
    [InlineData(99.5, false, "99.5")]
    public void A_floored_currency_display_rounds_up_only_within_a_tenth(double shown, bool floor, string text)
    {
        var count = new CurrencyCount { displayValue = shown, floor = floor };
        Assert.Equal(text, count.Text());
    }

    [Fact]
    public void A_currency_display_keeps_its_text_while_the_shown_amount_reads_the_same()
    {
        var count = new CurrencyCount { displayValue = 1234.4 };
        string shown = count.Text();
        // Same compares references: given the previous text, Text returns that very string while
        // the amount still reads alike, so an unchanged display needs no new text.
        Assert.Same(shown, count.Text(shown));
        count.displayValue = 1235;
        Assert.Equal("1235", count.Text(shown));
    }

    [Fact]
    public void The_shown_currency_amount_closes_a_tenth_of_the_gap_each_frame()
    {
        var count = new CurrencyCount { displayValue = 0 };
        // 0 + (100 - 0) / 10 = 10.
        count.Step(100);
        Assert.Equal(10, count.displayValue.ToDouble(), 6);
    }

    /// <summary>
    /// Both conditions are tested at their edge: 51 cards fail even with a gain of 10,000, 52 cards
    /// fail at 199 and pass at 200.
    /// </summary>
    [Theory]
    [InlineData(51, 10_000, false)]
    [InlineData(52, 199, false)]
    [InlineData(52, 200, true)]
    [InlineData(60, 1e9, true)]
    public void Prestige_needs_a_full_next_deck_and_a_gain_of_two_hundred(int cards, double gain, bool allowed) =>
        Assert.Equal(allowed, PrestigeTexts.CanPrestige(cards, gain));

    [Fact]
    public void The_prestige_texts_follow_the_gain_and_the_spins()
    {
        // Below a gain of 200 the button explains the requirement, matching the limit in
        // CanPrestige; from there it shows the gain. The flag of Confirmation adds the sentence
        // about unused spins.
        Assert.Equal("Prestige\nYou need to upgrade Dice at least 200 times", PrestigeTexts.Button(199));
        Assert.Equal("Prestige\n+250", PrestigeTexts.Button(250));
        Assert.StartsWith("All your dice will reset to level 0 and you lose all drawn cards\nBut you will receive 250 Prestige",
            PrestigeTexts.Confirmation(250, false));
        Assert.StartsWith("All your dice will reset to level 0, you lose all drawn cards and unused wheel spins will get converted to wheel shards\n",
            PrestigeTexts.Confirmation(250, true));
    }

    [Fact]
    public void A_lock_element_with_an_empty_name_leaves_its_object_alone()
    {
        int calls = 0;
        // The number of locks is kept to prove that Init registers nothing under the empty name.
        int locks = Lock.locks.Count;
        var element = new HideLockElement { objectToHide = _ => calls++ };
        element.Init();
        Assert.Equal(0, calls);
        Assert.Null(element.loc);
        Assert.Equal(locks, Lock.locks.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lock_element_follows_its_lock_and_inverts_on_request(bool invert)
    {
        // The first entry comes from Init, which reports the closed lock at once, and the second
        // from Unlock. Inverting flips both, so [false, true] becomes [true, false].
        var shown = new List<bool>();
        var element = new HideLockElement { lockName = "testFeature", invert = invert, objectToHide = shown.Add };
        element.Init();
        Lock.Unlock("testFeature");
        Assert.Equal(invert ? [true, false] : [false, true], shown);
    }

    [Fact]
    public void A_lock_element_initialised_again_follows_its_lock_once()
    {
        var shown = new List<bool>();
        var locks = new Hidelock();
        // Each Init reports the current state, hence two leading false entries. Unlock and Dolock
        // then add one entry each; a handler registered twice would have given true, true, false,
        // false.
        locks.Add("testTwice", shown.Add);
        locks.Init();
        locks.Init();
        Lock.Unlock("testTwice");
        Lock.Dolock("testTwice");
        Assert.Equal([false, false, true, false], shown);
    }

    [Fact]
    public void Setting_an_upgrade_card_twice_keeps_the_first_upgrade()
    {
        var info = new UpgradeInfoText();
        Assert.True(info.Set(die));
        // The refused call returns false and must leave the texts alone too, which is why they are
        // checked against the die below.
        Assert.False(info.Set(main.offlineTime));

        Assert.Same(die, info.upgrade);
        Assert.Equal("First die", info.title);
        // The "%" of "Adds % points" is the place where the upgrade's valueIncrease goes.
        Assert.Equal("Adds " + Format.Number(die.valueIncrease) + " points", info.desc);
        Assert.Equal("Level 1", info.level);
        Assert.StartsWith("Value: " + die.Formatted() + " -> ", info.value);
    }

    [Fact]
    public void The_next_value_carries_the_same_contributions_as_the_current_one()
    {
        // A factor of 10 sits on the value, so the next level must show its base value times 10.
        // Without the factor on both sides of the arrow, buying a level would look like a loss.
        die.value.SetMultiplier("testAscension", 10, Multiplier.Type.Multiply);
        die.buyAmount.Set(1);
        var info = new UpgradeInfoText();
        info.Set(die);
        string next = die.format(die.GetValueLevel(die.level + 1) * 10);
        Assert.Equal("Value: " + die.Formatted() + " -> " + next, info.value);
    }

    [Fact]
    public void With_the_maximum_chosen_the_next_value_follows_the_money_held()
    {
        die.buyAmount.Set(-1);
        var info = new UpgradeInfoText();
        info.Set(die);
        string withNoMoney = info.value;

        main.money.Set(1e6);
        // Nothing is called on the card after this point; its text has to follow from the
        // currency's change and update.
        main.money.Update();

        // GetMaxLevel(-1) gives the number of levels 1e6 buys, so the expected text is the value
        // that many levels further on.
        string next = die.format(die.value.GetMod(die.GetValueLevel(die.level + die.GetMaxLevel(-1))));
        Assert.Equal("Value: " + die.Formatted() + " -> " + next, info.value);
        Assert.NotEqual(withNoMoney, info.value);
    }

    /// <summary>
    /// A stored -1 or -2 returns while its selector is offered. An amount not offered, a text that
    /// is no number, and nothing stored at all (the last row skips the write) leave the amount at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("-1", true, -1)]
    [InlineData("-2", true, -2)]
    [InlineData("-1", false, 1)]
    [InlineData("many", true, 1)]
    [InlineData("", true, 1)]
    public void A_remembered_buy_amount_comes_back_only_while_its_selector_is_offered(string stored, bool offered, int chosen)
    {
        BuyAmount amount = die.buyAmount;
        if (stored != "") platform.Storage.Preferences[BuyAmountMemory.KeyPrefix + amount.name] = stored;

        BuyAmountMemory.Keep(amount, _ => offered);

        Assert.Equal(chosen, amount.value);
    }

    [Fact]
    public void Every_new_buy_amount_is_remembered_in_the_window_preferences()
    {
        BuyAmount amount = die.buyAmount;
        // Keep starts the remembering, so it has to run before the amount is set.
        BuyAmountMemory.Keep(amount, _ => true);
        amount.Set(100);
        Assert.Equal("100", platform.Storage.Preferences[BuyAmountMemory.KeyPrefix + amount.name]);
    }

    [Fact]
    public void Rows_are_made_one_per_frame_and_the_layout_is_rebuilt_once_after_the_last()
    {
        var made = new List<int>();
        int rebuilt = 0;
        var slow = new SlowActivateChildrenCustom<int>([1, 2, 3], made.Add, () => rebuilt++);
        // Six frames for three rows: the spare ones show that no row is made again and the rebuild
        // does not repeat.
        for (int frame = 0; frame < 6; frame++) slow.Update(0.016f);
        Assert.Equal([1, 2, 3], made);
        Assert.True(slow.done);
        Assert.Equal(1, rebuilt);
    }

    [Fact]
    public void A_progress_completion_empties_the_bar_which_then_eases_to_its_target()
    {
        var bar = new ProgressState { value = 1, displayValue = 0.9f };
        // The target stays 1 while the shown value drops from 0.9 to 0. The next step covers a
        // tenth of the gap and gives 0.1; without the emptying it would have given 0.91.
        bar.Complete();
        Assert.Equal(0, bar.displayValue);
        bar.Step();
        Assert.Equal(0.1f, bar.displayValue, 5);
    }
}
