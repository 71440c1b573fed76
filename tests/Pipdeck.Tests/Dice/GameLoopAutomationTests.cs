/*
 * Checks the game loop's automation: upgrades it buys by itself, one die position after another,
 * and card draws it charges over time. Tests either call TriggerAutoUpgrade for a single purchase
 * step or let time pass, through Step for the loop alone or through whole frames. Money starts at
 * 1e100, so the price limits a purchase only where a test sets less.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Dice;

using Pipdeck.Dice;

[Collection(GameCollection.Name)]
public class GameLoopAutomationTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;
    GameLoop Loop => Main.gameLoop;
    List<Upgrade> DiceUpgrades => Main.diceUpgrades.upgrades;

    public GameLoopAutomationTests() => Main.money.Set(new LargeNumber(1, 100));

    /// <summary>
    /// A copy of the numbers, so levels taken before a step stay as they were.
    /// </summary>
    long[] Levels() => DiceUpgrades.Select(u => u.level).ToArray();

    /// <summary>One step of the loop alone, for a frame of <paramref name="seconds"/>.</summary>
    void Step(float seconds)
    {
        game.Platform.Clock.Advance(seconds);
        Loop.Update();
    }

    [Fact]
    public void With_one_row_shown_the_automatic_upgrade_buys_the_first_two_rows()
    {
        long[] before = Levels();

        // One call per die, so the position comes round to 0 after all 25, though only the first
        // ten are bought.
        for (int k = 0; k < DiceUpgrades.Count; k++) Loop.TriggerAutoUpgrade();

        // autoUpgradeLevels is 10 in a new game (the base 1 times the upgrade's 10).
        long[] bought = Levels().Zip(before, (after, was) => after - was).ToArray();
        Assert.Equal(Enumerable.Repeat(10L, 10).Concat(Enumerable.Repeat(0L, 15)), bought);
        Assert.Equal(0, Loop.autoUpgradePos);
    }

    [Theory]
    [InlineData(1e100, 3.7, 3)]
    // 10.8 + 11.664 = 22.464 pays two levels of the first die, not three (34.06).
    [InlineData(30, 3.7, 2)]
    [InlineData(5, 3.7, 0)]
    // Less than one whole level buys none.
    [InlineData(1e100, 0.5, 0)]
    public void Each_step_buys_the_affordable_levels_up_to_the_whole_automatic_levels(double money, double autoLevels,
        long expected)
    {
        Main.money.Set(money);
        // The base times the automatic levels upgrade's 10 of a new game.
        Main.autoUpgradeLevels.Set(autoLevels / 10);
        Assert.Equal(autoLevels, Main.autoUpgradeLevels.ModValue().ToDouble(), 9);

        Loop.TriggerAutoUpgrade();

        // The first die starts at level 1. The position moves on even when nothing was bought, so
        // a die that is too dear does not hold up the others.
        Assert.Equal(1 + expected, DiceUpgrades[0].level);
        Assert.Equal(1, Loop.autoUpgradePos);
    }

    [Fact]
    public void A_die_whose_price_the_money_misses_by_a_hair_waits_and_is_bought_once_the_money_covers_it()
    {
        Upgrade die = DiceUpgrades[0];
        LargeNumber price = die.Price();
        Main.money.Set(price * 0.999999);
        Loop.TriggerAutoUpgrade();
        Assert.Equal(1, die.level);

        Main.money.Set(price);
        // The failed attempt moved the position on, so it is put back to try the same die.
        Loop.autoUpgradePos = 0;
        Loop.TriggerAutoUpgrade();
        Assert.Equal(2, die.level);
        Assert.Equal(LargeNumber.Zero, Main.money.value);
    }

    [Fact]
    public void The_automatic_upgrade_waits_while_card_draws_are_available()
    {
        Main.settings.Get("autoUpgrade")!.Set("True");
        Main.settings.Get("autoUpgradeIfNoCardDraws")!.Set("True");
        Main.cardDraws.Set(1);
        long[] before = Levels();

        game.Frames(10, 0.1f);

        Assert.Equal(before, Levels());
        // No charge builds up while waiting, so the missed steps are not made up in a burst later.
        Assert.Equal(LargeNumber.Zero, Loop.currentAutoUpgrade);

        Main.cardDraws.Set(0);
        game.Frames(10, 0.1f);

        Assert.NotEqual(before, Levels());
    }

    [Fact]
    public void Without_the_waiting_setting_card_draws_do_not_stop_the_automatic_upgrade()
    {
        // autoUpgradeIfNoCardDraws stays at its default here, and the card draw set below must not
        // block.
        Main.settings.Get("autoUpgrade")!.Set("True");
        Main.cardDraws.Set(1);

        // One second: 25 steps per second at speed 1, one per die position in turn.
        Step(1);

        Assert.InRange(Loop.autoUpgradePos, 24, 25);
        Assert.True(DiceUpgrades[0].level > 1);
    }

    [Fact]
    public void Automatic_upgrading_is_off_by_default()
    {
        long[] before = Levels();

        Step(1);

        // Money is ample, so a lack of it can't be what holds the purchases back.
        Assert.Equal(before, Levels());
        Assert.Equal(LargeNumber.Zero, Loop.currentAutoUpgrade);
    }

    [Fact]
    public void Draw_charges_grow_while_unlocked_and_pay_at_most_one_per_frame()
    {
        LargeNumber start = Main.autoDraws.value;
        // A new game charges 0.02 per second (the base 1 times the upgrade's 0.02): 150 s charge 3.
        Assert.Equal(0.02, Main.autoDrawSpeed.ModValue().ToDouble(), 12);
        Step(150);
        Assert.Equal(LargeNumber.Zero, Loop.currentAutoDraw);

        Lock.Unlock("s_autoDraw");
        Step(150);

        // Three charges are ready, but one frame pays a single draw and keeps the other 2.
        Assert.Equal(start + 1, Main.autoDraws.value);
        Assert.Equal(2, Loop.currentAutoDraw.ToDouble(), 9);
    }

    [Fact]
    public void A_stored_charge_still_pays_while_locked()
    {
        LargeNumber start = Main.autoDraws.value;
        Loop.currentAutoDraw = 2.5;

        Step(0.1f);

        Assert.Equal(start + 1, Main.autoDraws.value);
        // Exactly 1.5: one charge is paid and none is added, because the lock stops the growth but
        // not the payout.
        Assert.Equal(new LargeNumber(1.5), Loop.currentAutoDraw);
    }
}
