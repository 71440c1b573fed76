/*
 * Pins down the starting state and balance of a new game: what the player owns, prices and values
 * by level, the links that derive one value from others, and the make-up of the registries. Most
 * tests set a level or a raw value directly and then read the derived ModValue, so the numbers are
 * checked without playing. The expected figures are part of the game's balance, and a deliberate
 * change to prices, upgrades or their order has to be made here too.
 */
using Pipdeck.Core;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Content;

[Collection(GameCollection.Name)]
public class NewGameTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;

    [Fact]
    public void A_new_game_owns_one_die_and_a_thousand_automatic_draws()
    {
        Assert.Equal(LargeNumber.Zero, Main.money.value);
        Upgrade firstDie = Upgrade.Get("dice_main0")!;
        Assert.Equal(1, firstDie.level);
        Assert.Equal(new LargeNumber(1), firstDie.value.ModValue());
        // The first die is the one exception and already has level 1.
        Assert.All(Main.diceUpgrades.upgrades.Skip(1), die => Assert.Equal(0, die.level));
        Assert.Equal(new LargeNumber(1000), Main.autoDraws.value);
        Assert.Equal(LargeNumber.Zero, Main.tutorialStep.v);
        Assert.Equal(8, Currency.currencies.Count);
        // Gathers the values that belong to dice rows and single dice, so they can be left out of
        // the count below.
        var notContent = DiceGroup.diceGroups
            .SelectMany(row => row.weights.Append(row.multi).Concat(row.dice.SelectMany(die => die.weights)))
            .ToHashSet();
        // Not content values: the dice rows' weights and multipliers, and the ad-reward handler's streak factor.
        notContent.Add(Main.adRewardHandler.streakMulti);
        // Values whose names start with "u_" or "l_" are left out as well. A new content value
        // changes this number.
        Assert.Equal(41, Value.values.Count(v => !v.name.StartsWith("u_") && !v.name.StartsWith("l_") && !notContent.Contains(v)));
    }

    /// <summary>
    /// Columns are the upgrade, its level, the price of the next level and the value at the current
    /// one. offlineTime at level 0 costs 5 and gives 6; at level 1 it costs 10 and gives 7.
    /// </summary>
    [Theory]
    [InlineData("offlineTime", 0, 5, 6)]
    [InlineData("offlineTime", 1, 10, 7)]
    [InlineData("dice_main0", 1, 10.8, 1)]
    [InlineData("dice_main1", 0, 100, 0)]
    [InlineData("dice_4g3", 0, 8e20, 0)]
    [InlineData("presetAmount", 0, 30, 2)]
    [InlineData("allDiceMultiPrestige", 2, 121, 3)]
    [InlineData("chooseableCardsNum", 1, 25000, 3)]
    [InlineData("autoDrawSpeed", 1, 2e6, 0.03)]
    [InlineData("multiSpins", 0, 5, 1)]
    public void Prices_and_values_follow_their_growth_rules(string name, long level, double price, double value)
    {
        Upgrade upgrade = Upgrade.Get(name)!;
        // Sets the level directly, without paying for it.
        upgrade.Reset(false, level);
        Assert.Equal(price, upgrade.Price().ToDouble(), 9);
        Assert.Equal(value, upgrade.value.ModValue().ToDouble(), 9);
    }

    [Fact]
    public void The_offered_cards_upgrade_stops_at_level_seven()
    {
        // 1e30 prestige, so that the level cap and not the money ends the buying.
        Main.prestige.Set(new LargeNumber(1, 30));
        // With -1 as the amount, a single UpgradeMultiple call buys on up to the cap.
        Main.choooseableCardsNum.buyAmount.Set(-1);
        Main.choooseableCardsNum.UpgradeMultiple();
        Assert.Equal(7, Main.choooseableCardsNum.level);
        // Level 1 gives 3 cards and each further level one more, so level 7 gives 9.
        Assert.Equal(new LargeNumber(9), Main.choooseableCardsNum.value.ModValue());
        Assert.False(Main.choooseableCardsNum.UpgradeOnce());
    }

    [Fact]
    public void Full_multi_spin_efficiency_is_capped_at_one()
    {
        Main.multiSpinPrestige.Reset(false, 400);
        // 400 levels at 0.01 each make 4. The upgrade's own value is not limited; the cap applies
        // in multiSpinEfficiency, which is derived from it.
        Assert.Equal(4, Main.multiSpinPrestige.value.ModValue().ToDouble(), 9);
        Assert.Equal(new LargeNumber(1), Main.multiSpinEfficiency.ModValue());
    }

    [Fact]
    public void Value_links_turn_points_into_chances()
    {
        // A new game has 1 point, and 1 − 0.99^1 = 0.01.
        Assert.Equal(0.01, Main.multiSpins.ModValue().ToDouble(), 12);
        Main.levelsForAscensionRaw.Set(100);
        // This link yields 0.99^points itself, which shrinks as points grow, unlike the reroll
        // chance below, which is 1 − 0.99^points and rises to about 0.096 for 10 points.
        Assert.Equal(Math.Pow(0.99, 100), Main.levelsForAscension.ModValue().ToDouble(), 12);
        Assert.Equal(0.366, Main.levelsForAscension.ModValue().ToDouble(), 3);
        Main.rerollChanceRaw.Set(10);
        Assert.Equal(1 - Math.Pow(0.99, 10), Main.rerollChance.ModValue().ToDouble(), 12);
    }

    [Fact]
    public void The_run_bonus_grows_per_whole_minute()
    {
        Main.multiPerTime.Set(1.01);
        // 59 seconds past the tenth minute must not count, so the exponent stays 10 and the bonus
        // is about 1.105.
        Main.currentRunTime.Set(10 * 60 + 59);
        Assert.Equal(Math.Pow(1.01, 10), Main.allDiceMulti.ModValue().ToDouble(), 12);
        Main.multiPerTimeAdditive.Set(0.5);
        Main.currentRunTime.Set(10 * 60);
        // The additive part gives 0.5 for each of the 10 minutes and is added after the power:
        // about 1.105 + 5.
        Assert.Equal(Math.Pow(1.01, 10) + 5, Main.allDiceMulti.ModValue().ToDouble(), 12);
    }

    [Fact]
    public void The_waiting_bonus_drops_back_when_a_roll_is_paid()
    {
        Main.multiPerTimeSinceLastRoll.Set(0.1);
        Main.timeSinceLastRoll.Set(20.7);
        // Whole seconds count: 20 × 0.1 + 1 = 3, where the unrounded 20.7 would give 3.07.
        Assert.Equal(3, Main.allDiceMulti.ModValue().ToDouble(), 12);
        Main.timeSinceLastRoll.Set(0);
        Assert.Equal(1, Main.allDiceMulti.ModValue().ToDouble(), 12);
    }

    [Fact]
    public void Daily_challenge_levels_feed_the_prestige_multiplier()
    {
        Main.totalDailyLevels.Set(50);
        // 50 levels at 0.01 each on top of 1.
        Assert.Equal(1.5, Main.challengeMulti.ModValue().ToDouble(), 12);
        Main.prestigeMultiGems.Reset(false, 1);
        // The first gem level multiplies by 1.1, so the two bonuses combine to 1.65 and are not
        // added.
        Assert.Equal(1.5 * 1.1, Main.prestigeMulti.ModValue().ToDouble(), 12);
    }

    [Fact]
    public void Play_time_counts_every_frame()
    {
        // Eight frames of a quarter second make the 2 seconds expected of all three clocks.
        game.Frames(8, 0.25f);
        Assert.Equal(2, Main.activePlaytime.v.ToDouble(), 5);
        Assert.Equal(2, Main.passivePlaytime.v.ToDouble(), 5);
        Assert.Equal(2, Main.currentRunTime.v.ToDouble(), 5);
        game.Suspend(TimeSpan.FromMinutes(10));
        game.Frame(0.25f);
        // The ten minutes of suspension count as passive time but not as active time.
        Assert.Equal(2.25, Main.activePlaytime.v.ToDouble(), 5);
        // The gap since the last frame includes that frame, which also counts as play.
        Assert.Equal(602.5, Main.passivePlaytime.v.ToDouble(), 2);
    }

    [Fact]
    public void The_registries_hold_gem_prestige_dice_and_wheel_upgrades_in_order()
    {
        // The comparison is sensitive to order, so an upgrade registered at another place fails
        // even when the set is the same.
        string[] expected =
        {
            "offlineTime", "presetAmount", "allDiceMultiGems", "prestigeMultiGems", "cardProgressionMultiGems",
            "allDiceMultiPrestige", "chooseableCardsNum", "gildMultiPrestige", "cardProgressionMultiPrestige",
            "autoDrawSpeed", "autoUpgradeAmount", "multiSpinPrestige", "startAutoDraws",
            "dice_main0", "dice_main1", "dice_main2", "dice_main3", "dice_main4",
            "dice_2g0", "dice_2g1", "dice_2g2", "dice_2g3", "dice_2g4",
            "dice_3g0", "dice_3g1", "dice_3g2", "dice_3g3", "dice_3g4",
            "dice_4g0", "dice_4g1", "dice_4g2", "dice_4g3", "dice_4g4",
            "dice_5g0", "dice_5g1", "dice_5g2", "dice_5g3", "dice_5g4",
            "multiSpins",
            "w_cardProgression", "w_money", "w_wheelShards", "w_prestigeMulti", "w_autoDraws",
        };
        Assert.Equal(expected, Upgrade.upgrades.Select(u => u.name));
        // A group keeps an order of its own: autoDrawSpeed is third here but comes after
        // gildMultiPrestige in the registry.
        Assert.Equal(
            new[] { "allDiceMultiPrestige", "chooseableCardsNum", "autoDrawSpeed", "autoUpgradeAmount",
                "cardProgressionMultiPrestige", "gildMultiPrestige", "multiSpinPrestige", "startAutoDraws" },
            UpgradeGroup.Get("prestigeUpgrades")!.upgrades.Select(u => u.name));
        Assert.Equal(new[] { "gemUpgrades", "moneyUpgrades", "prestigeUpgrades", "diceUpgrades", "wheelUpgrades" },
            UpgradeGroup.upgradeGroups.Select(g => g.name));
        // The group exists although it has no upgrades, so looking it up must not give null.
        Assert.Empty(UpgradeGroup.Get("moneyUpgrades")!.upgrades);
    }

    [Fact]
    public void Each_deck_progression_level_gives_a_card_draw()
    {
        // Three levels cost 1 + 1.1 + 1.21 = 3.31, so 3.5 pays for three and leaves 0.19 towards
        // the fourth.
        Main.cardProgression.AddProgress(3.5); // levels cost 1, 1.1 and 1.21
        Assert.Equal(3, Main.cardProgression.level);
        Assert.Equal(new LargeNumber(3), Main.cardDraws.value);
    }

    [Fact]
    public void Locked_upgrades_show_their_locks()
    {
        Assert.Equal("presets", Main.presetAmount.loc!.name);
        Assert.Equal("s_autoDraw", Main.autoDrawSpeedUpgrade.loc!.name);
        Assert.Equal("multiSpin", Main.multiSpinsUpgrade.loc!.name);
        Assert.Null(Main.offlineTime.loc);
        Assert.False(Main.multiSpinsUpgrade.loc!.unlocked);
    }
}
