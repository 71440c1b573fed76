/*
 * Covers the wheel from the choice of a reward to its payment. PayAndSpin takes the spins from the
 * balance and starts a spin; Spin draws nextReward, sets latestMulti at once and pays about five
 * seconds later as frames pass. ActivateReward pays nextReward straight away, which lets tests
 * check amounts without the timer. Tests that need a certain reward assign nextReward after
 * calling Spin, since the spin would overwrite an earlier choice.
 */
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;

namespace Pipdeck.Tests.Meta;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because locks, texts
/// and upgrade groups are reached through static members.
/// </summary>
[Collection(GameCollection.Name)]
public class WheelTests : MetaGameTest
{
    Wheel Wheel => Main.wheel;

    WheelReward Reward(string name) => Wheel.wheelRewards.Single(r => r.name == name);

    List<string> Sounds => game.Platform.Presentation.Sounds;

    [Fact]
    public void The_five_rewards_start_at_their_weights_with_upgrades_paid_in_wheel_shards_one_more_each_level()
    {
        Assert.Equal(new[] { "cardProgression", "money", "wheelShards", "prestigeMulti", "autoDraws" }, Wheel.wheelRewards.Select(r => r.name));
        Assert.Equal(new double[] { 100, 400, 200, 100, 100 }, Wheel.wheelRewards.Select(r => r.GetWeight().ToDouble()));
        Upgrade shards = Reward("wheelShards").upgrade;
        Assert.Same(Main.wheelShards, shards.currency);
        Assert.Contains(shards, UpgradeGroup.Get("wheelUpgrades")!.upgrades);
        // Exactly enough for two upgrades at 1 + 2 shards; each level adds 1 to the weight of 200.
        Main.wheelShards.Set(3);

        Assert.True(shards.UpgradeOnce());
        Assert.True(shards.UpgradeOnce());

        Assert.Equal(0, Main.wheelShards.value.ToDouble());
        Assert.Equal(202, Reward("wheelShards").GetWeight().ToDouble());
    }

    [Fact]
    public void A_locked_reward_is_never_chosen_whatever_its_weight_and_takes_part_once_unlocked()
    {
        WheelReward autoDraws = Reward("autoDraws");
        // Puts the upgrade at level 10,000, so the weight is 100 + 10,000. Such a weight would win
        // nearly each draw if the lock were ignored.
        autoDraws.upgrade.Reset(false, 10_000);
        Assert.Equal(10_100, autoDraws.GetWeight().ToDouble());

        Assert.DoesNotContain(autoDraws, Enumerable.Range(0, 200).Select(_ => Wheel.ChooseReward()));

        Lock.Unlock("s_autoDraw");
        var picks = Enumerable.Range(0, 200).Select(_ => Wheel.ChooseReward()).ToList();
        // With the weights of all five rewards the share is 10,100 / 10,900, about 185 of 200
        // picks, so 150 leaves ample room for chance.
        Assert.True(picks.Count(p => p == autoDraws) > 150);
    }

    /// <summary>
    /// The share is rounded up, then kept at 2 or more: 10 × 0.05 = 0.5 gives 2, and 101 × 0.5 =
    /// 50.5 gives 51. A share above 1 cannot exceed the spins held. With one spin held the answer
    /// is still 2, which the balance does not cover.
    /// </summary>
    [Theory]
    [InlineData(10, 0.05, 2)]
    [InlineData(1, 0.01, 2)]
    [InlineData(100, 0.5, 50)]
    [InlineData(101, 0.5, 51)]
    [InlineData(10, 3, 10)]
    public void A_multi_spin_puts_in_its_share_of_the_spins_held_but_at_least_two(double held, double share, double expected)
    {
        Assert.Equal(expected, Wheel.MultiSpinCost(held, share).ToDouble());
    }

    [Fact]
    public void Paid_spins_are_refused_while_a_spin_is_pending_or_the_spins_do_not_cover_them()
    {
        Main.spins.Set(1);
        // A multi spin costs at least 2, so one spin is not enough, and a refusal must leave the
        // balance alone.
        Assert.False(Wheel.PayAndSpin(Wheel.MultiSpinCost()));
        Assert.Equal(1, Main.spins.value.ToDouble());

        Assert.True(Wheel.PayAndSpin(1));
        Assert.Equal(0, Main.spins.value.ToDouble());
        // Now the balance would cover the spin, so only the pending one can be the reason for the
        // refusal.
        Main.spins.Set(5);
        Assert.False(Wheel.PayAndSpin(1));

        game.Frames(6, 1);
        Assert.True(Wheel.PayAndSpin(Wheel.MultiSpinCost()));
        // The default share of 5 spins comes to the minimum of 2, leaving 3.
        Assert.Equal(3, Main.spins.value.ToDouble());
    }

    [Fact]
    public void A_spin_pays_after_five_seconds_with_its_sounds_and_events()
    {
        int started = 0, finished = 0;
        Wheel.OnStartSpin += () => started++;
        Wheel.OnFinishSpin += () => finished++;

        Wheel.Spin(1);
        Wheel.nextReward = Reward("wheelShards");
        Assert.True(Wheel.spinning);
        Assert.Equal((1, 0), (started, finished));
        // After four seconds nothing may be paid yet; the two further frames pass the five second
        // mark.
        game.Frames(4, 1);
        Assert.Equal(0, Main.wheelShards.value.ToDouble());

        game.Frames(2, 1);

        Assert.False(Wheel.spinning);
        Assert.Equal(1, Main.wheelShards.value.ToDouble());
        Assert.Equal((1, 1), (started, finished));
        Assert.Equal(new[] { "wheelSpin", "wheelReward" }, Sounds.Where(s => s.StartsWith("wheel")));
    }

    [Fact]
    public void An_aborted_spin_pays_nothing_and_ends_without_its_reward_sound_or_event()
    {
        int finished = 0;
        Wheel.OnFinishSpin += () => finished++;
        Wheel.Spin(1);
        Wheel.nextReward = Reward("wheelShards");

        // The flag is set while the spin is pending. Frames still have to run before spinning
        // turns false.
        Wheel.abortSpin = true;
        game.Frames(6, 1);

        Assert.False(Wheel.spinning);
        Assert.Equal(0, Main.wheelShards.value.ToDouble());
        Assert.Equal(0, finished);
        Assert.DoesNotContain("wheelReward", Sounds);
    }

    [Fact]
    public void With_half_efficiency_sixteen_spins_pay_four_times_the_single_amount()
    {
        Main.multiSpinEfficiency.Set(0.5);

        Wheel.Spin(16);
        Wheel.nextReward = Reward("wheelShards");
        game.Frames(6, 1);

        // The factor is the number of spins raised to the efficiency: 16^0.5 = 4.
        Assert.Equal(4, Wheel.latestMulti.ToDouble(), 12);
        Assert.Equal(4, Main.wheelShards.value.ToDouble());
    }

    [Fact]
    public void The_wheel_reward_multiplier_scales_the_factor_before_the_efficiency()
    {
        Main.wheelRewardMulti.Set(4);
        Wheel.Spin(4);
        // The multiplier goes inside the power: (4 × 4)^0.6 is about 5.28, whereas 4 × 4^0.6 would
        // be about 9.19. The exponent 0.6 is the efficiency when none is set.
        Assert.Equal(Math.Pow(16, 0.6), Wheel.latestMulti.ToDouble(), 9);
    }

    [Fact]
    public void Under_a_challenge_that_takes_all_wheel_rewards_a_spin_pays_nothing()
    {
        // A factor of 0 must stay 0 through the power and the rounding up, so not even one shard
        // is paid.
        Main.wheelRewardMulti.SetMultiplier("challenge", 0, Multiplier.Type.Multiply, "challenge", false);

        Wheel.Spin(3);
        Wheel.nextReward = Reward("wheelShards");
        game.Frames(6, 1);

        Assert.True(Wheel.latestMulti.IsZero);
        Assert.Equal(0, Main.wheelShards.value.ToDouble());
    }

    [Fact]
    public void Whole_number_rewards_are_rounded_up()
    {
        Wheel.nextReward = Reward("wheelShards");
        Wheel.ActivateReward(1.2);
        Assert.Equal(2, Main.wheelShards.value.ToDouble());
    }

    [Fact]
    public void Each_prestige_multiplier_reward_adds_a_hundredth_to_the_wheel_bonus()
    {
        Wheel.nextReward = Reward("prestigeMulti");

        Wheel.ActivateReward(1);
        Assert.Equal(0.01, Main.prestigeMulti.GetMultiplier("wheel")!.value.ToDouble(), 12);
        // The second reward raises the same named multiplier to 0.02 instead of replacing it with
        // another 0.01.
        Wheel.ActivateReward(1);

        Multiplier wheel = Main.prestigeMulti.GetMultiplier("wheel")!;
        Assert.Equal(0.02, wheel.value.ToDouble(), 12);
        Assert.Equal(Multiplier.Type.Add, wheel.type);
        Assert.Equal("prestige", wheel.marker);
    }

    [Fact]
    public void The_other_rewards_pay_into_the_card_progression_money_and_automatic_draws()
    {
        Main.lastRollsMedian.Set(50);
        // The money reward is worth one minute of offline earnings, so a factor of 2 pays twice
        // this amount.
        LargeNumber money = Main.OfflineMoney(60);
        Assert.True(money > 0);
        LargeNumber autoDraws = Main.autoDraws.value;

        Pay("money", 2);
        Pay("autoDraws", 2);
        Pay("cardProgression", 0.5);

        Assert.Equal(money * 2, Main.money.value);
        Assert.Equal(autoDraws + 3, Main.autoDraws.value); // ceiling(0.02 per second × 60 × 2)
        // Half a reward fills half of the current level, so this reward is not rounded up to a
        // whole number.
        Assert.Equal(0.5, Main.cardProgression.progress.ToDouble(), 12);
    }

    /// <summary>
    /// Pays a reward at once with the given factor, without a spin or its timer.
    /// </summary>
    void Pay(string reward, LargeNumber multi)
    {
        Wheel.nextReward = Reward(reward);
        Wheel.ActivateReward(multi);
    }

    [Fact]
    public void A_slot_label_shows_what_the_latest_factor_would_pay()
    {
        Txt.SetTable(new Dictionary<string, string> { ["wheelRewards.wheelShards"] = "%amount% Shards", ["wheelRewards.prestigeMulti"] = "+%amount%" });
        Assert.Equal("1 Shards", Reward("wheelShards").GetText());

        Wheel.latestMulti = 2.5;

        // The labels follow the payment: 1 × 2.5 is rounded up to 3 shards, and 0.01 × 2.5 = 0.025
        // is shown as 0.03.
        Assert.Equal("3 Shards", Reward("wheelShards").GetText());
        Assert.Equal("+0.03", Reward("prestigeMulti").GetText());
    }
}
