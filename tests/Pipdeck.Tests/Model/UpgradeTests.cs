/*
 * Checks Upgrade from its prices through buying, refunds and automatic upgrading to its restored
 * state. The constructor makes gems first, because an upgrade without a currency in its options
 * pays in the first one made. Example builds an upgrade that reports to the upgraded list; the
 * tests set money or level, act, and compare what is left. A request is a number of levels, where
 * -1 means as many as the money pays for and -2 means up to the next milestone.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;
using static Pipdeck.Model.Multiplier.Type;

namespace Pipdeck.Tests.Model;

/// <summary>The example upgrade: price 10 doubling per level, paid in gems.</summary>
[Collection(GameCollection.Name)]
public class UpgradeTests : ModelGame
{
    readonly Currency gems;
    /// <summary>
    /// Holds the level change reported by each purchase or reset, so its length also shows how many
    /// reports were made.
    /// </summary>
    readonly List<LargeNumber> upgraded = new();

    public UpgradeTests() => gems = new Currency("gems");

    /// <summary>
    /// The handler is attached after construction, so nothing raised while loading is recorded.
    /// Upgrades made by several calls in one test report to the same list.
    /// </summary>
    Upgrade Example(UpgradeOptions? options = null, string name = "speed")
    {
        var upgrade = new Upgrade(name, 10, 1, 2, 1, options);
        upgrade.OnUpgrade += upgraded.Add;
        return upgrade;
    }

    [Fact]
    public void Buying_as_many_as_affordable_pays_the_summed_price()
    {
        Upgrade upgrade = Example();
        Assert.Equal(new LargeNumber(10), upgrade.Price());
        Assert.Equal(new LargeNumber(70), upgrade.GetCummulativePrice(0, 3));
        // Three levels cost 10 + 20 + 40 = 70, and the fourth alone would cost 80, so 75 buys
        // three and leaves 5.
        gems.Set(75);

        Assert.Equal(3, upgrade.GetMaxLevel(-1));
        Assert.Equal(new LargeNumber(70), upgrade.PriceMultiple(-1));
        Assert.Equal(3, upgrade.UpgradeMultiple(-1));

        Assert.Equal(new LargeNumber(5), gems.value);
        Assert.Equal(3, upgrade.level);
        // The value starts at 1 and gains 1 per level, which gives 4 at level 3.
        Assert.Equal(new LargeNumber(4), upgrade.value.ModValue());
        Assert.Equal(new[] { new LargeNumber(3) }, upgraded);
        Assert.Equal("3", Saved["u_speed_l"]);
    }

    [Fact]
    public void A_request_never_yields_fewer_than_one_level_nor_makes_an_unaffordable_one_affordable()
    {
        Upgrade upgrade = Example();
        // The first level costs 10, so 5 pays for none. GetMaxLevel still answers 1, and it is
        // Affordable that refuses, which leaves level, money and events untouched.
        gems.Set(5);
        Assert.Equal(1, upgrade.GetMaxLevel(-1));
        Assert.False(upgrade.Affordable(-1));
        Assert.Equal(0, upgrade.UpgradeMultiple(-1));
        Assert.Equal((0L, new LargeNumber(5)), (upgrade.level, gems.value));
        Assert.Empty(upgraded);
    }

    /// <summary>
    /// The default milestones are multiples of 100: level 37 needs 63 more, and level 100 needs a
    /// full 100 because it already stands on one.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(37, 63)]
    [InlineData(100, 100)]
    [InlineData(199, 1)]
    public void The_next_milestone_request_follows_nextFunc(long level, long expected)
    {
        Upgrade upgrade = Example();
        upgrade.level = level;
        Assert.Equal(expected, upgrade.GetMaxLevel(-2));
    }

    [Fact]
    public void A_custom_nextFunc_from_the_options_is_used()
    {
        // At level 30 this gives 25 − 30 % 25 = 20. There are no gems here, so a milestone request
        // is not cut down to what the money pays for.
        Upgrade upgrade = Example(new UpgradeOptions { nextFunc = u => 25 - u.level % 25 });
        upgrade.level = 30;
        Assert.Equal(20, upgrade.GetMaxLevel(-2));
    }

    [Theory]
    [InlineData(3, 10, 2)]
    [InlineData(3, 1, 1)]
    [InlineData(5, 10, 1)] // at the maximum a request still yields one level
    public void The_maximum_level_caps_a_request(long level, long request, long expected)
    {
        Upgrade upgrade = Example(new UpgradeOptions { maxLevel = 5 });
        upgrade.level = level;
        Assert.Equal(expected, upgrade.GetMaxLevel(request));
        // GetMaxLevel gives 1 both one level below the maximum and at it, so BelowMaxLevel is what
        // tells the two apart.
        Assert.Equal(level < 5, upgrade.BelowMaxLevel());
    }

    [Fact]
    public void UpgradeOnce_needs_the_selected_bulk_size_to_be_affordable()
    {
        Upgrade upgrade = Example();
        // The 15 gems would pay for one level at 10, but the selector asks for 100 levels, and
        // UpgradeOnce refuses until that number is affordable.
        gems.Set(15);
        upgrade.buyAmount.Set(100);
        Assert.False(upgrade.UpgradeOnce());
        Assert.False(upgrade.Upgradeable());

        upgrade.buyAmount.Set(1);
        Assert.True(upgrade.UpgradeOnce());
        Assert.Equal((1L, new LargeNumber(5)), (upgrade.level, gems.value));
        Assert.Equal(new[] { new LargeNumber(1) }, upgraded);
    }

    [Fact]
    public void UpgradeOnce_respects_the_condition_and_the_maximum_unless_free()
    {
        bool allowed = false;
        // The condition reads the local variable on each call, so changing allowed later affects
        // this same upgrade.
        Upgrade upgrade = Example(new UpgradeOptions { maxLevel = 1, condition = () => allowed });
        gems.Set(1000);
        Assert.False(upgrade.UpgradeOnce());
        allowed = true;
        Assert.True(upgrade.UpgradeOnce());
        Assert.False(upgrade.UpgradeOnce());
        // The free call goes past the maximum of 1 and takes no money: only the first level's 10
        // has left the 1000.
        Assert.True(upgrade.UpgradeOnce(noCost: true));
        Assert.Equal((2L, new LargeNumber(990)), (upgrade.level, gems.value));
    }

    [Fact]
    public void A_refunding_reset_returns_the_whole_price_and_reports_the_signed_change()
    {
        Upgrade upgrade = Example();
        gems.Set(70);
        upgrade.UpgradeMultiple(3);
        Assert.Equal(new LargeNumber(0), gems.value);
        // Drops the report of the purchase, so that only the reset's −3 is left to compare.
        upgraded.Clear();

        upgrade.Reset(true);

        Assert.Equal(new LargeNumber(70), gems.value);
        Assert.Equal(0, upgrade.level);
        Assert.Equal(new[] { new LargeNumber(-3) }, upgraded);
        Assert.Equal(new LargeNumber(1), upgrade.value.ModValue());
    }

    [Fact]
    public void A_price_multiplier_of_one_half_halves_every_price()
    {
        Upgrade upgrade = Example();
        // The multiplier scales the finished price and leaves the doubling alone: level 2 costs 40
        // / 2 = 20, and three levels cost 70 / 2 = 35.
        upgrade.priceMulti.SetMultiplier("card", 0.5, Multiply);
        Assert.Equal(new LargeNumber(5), upgrade.Price());
        Assert.Equal(new LargeNumber(20), upgrade.Price(2));
        Assert.Equal(new LargeNumber(35), upgrade.GetCummulativePrice(0, 3));
    }

    /// <summary>
    /// Each row changes one input of the price, and its text is the failure message. From 40 at
    /// level 2 the rows lead to 80, 10, 28, 90 and 14.
    /// </summary>
    public static TheoryData<string, Action<Upgrade>> PriceInputs => new()
    {
        { "level", u => u.level = 3 },
        { "price multiplier", u => u.priceMulti.SetMultiplier("card", 0.25, Multiply) },
        { "initial price", u => u.initialPrice = 7 },
        { "increase", u => u.priceIncrease = 3 },
        { "growth rule", u => u.priceIncreaseMethod = IncreaseMethod.Get(IncreaseMethod.Method.Add) },
    };

    [Theory]
    [MemberData(nameof(PriceInputs))]
    public void The_next_price_follows_every_change_of_what_it_is_made_of(string input, Action<Upgrade> change)
    {
        Upgrade upgrade = Example();
        upgrade.level = 2;
        // This read before the change matters: a price remembered from it would differ from the
        // freshly computed one below.
        Assert.Equal(new LargeNumber(40), upgrade.Price());
        change(upgrade);
        Assert.True(upgrade.Price(upgrade.level) == upgrade.Price(), input);
        Assert.True(upgrade.Price() != 40, input);
    }

    /// <summary>
    /// The next level costs 10. Having exactly 10 is enough, so only 9.99 counts as short.
    /// </summary>
    [Theory]
    [InlineData(9.99, true)]
    [InlineData(10, false)]
    [InlineData(1e9, false)]
    public void Short_of_the_next_level_means_no_request_is_affordable(double money, bool shortOfIt)
    {
        Upgrade upgrade = Example(new UpgradeOptions { currency = gems, maxLevel = 2 });
        gems.Set(money);
        Assert.Equal(shortOfIt, upgrade.ShortOfNextLevel());
        // Being short must rule out fixed counts as well as the special requests -1 and -2, since
        // callers may then skip the full check.
        if (shortOfIt)
            foreach (long request in new long[] { 1, 2, 5, -1, -2 }) Assert.False(upgrade.Affordable(request));
    }

    [Fact]
    public void Under_a_price_that_can_fall_the_shortcut_is_never_taken()
    {
        // Gems are 0 here, so neither upgrade can pay its price of 10, yet both answers are false.
        // False therefore does not mean that the next level is affordable.
        Upgrade falling = new("falling", 10, 1, 0.5, 1, new UpgradeOptions { currency = gems });
        Upgrade additive = new("additive", 10, 1, 2, 1, new UpgradeOptions { currency = gems, priceIncreaseMethod = IncreaseMethod.Get(IncreaseMethod.Method.Add) });
        Assert.False(falling.ShortOfNextLevel());
        Assert.False(additive.ShortOfNextLevel());
    }

    [Fact]
    public void Buying_levels_at_once_costs_what_buying_them_one_by_one_costs()
    {
        var options = new UpgradeOptions { priceIncreaseMethod = IncreaseMethod.Get(IncreaseMethod.Method.Multiply) };
        var bulk = new Upgrade("bulk", 3, 1, 1.07, 1, options);
        var single = new Upgrade("single", 3, 1, 1.07, 1, options);
        gems.Set(1e6);
        // Fifty levels cost about 1220 in total, far below 1e6, so money does not limit either way
        // of buying.
        bulk.UpgradeMultiple(50);
        LargeNumber paidInBulk = 1e6 - gems.value;

        gems.Set(1e6);
        for (int k = 0; k < 50; k++) Assert.True(single.UpgradeOnce());
        LargeNumber paidSingly = 1e6 - gems.value;

        // Compared to six decimals, because one summed price and fifty separate payments round
        // differently.
        Assert.Equal(paidSingly.ToDouble(), paidInBulk.ToDouble(), 6);
        Assert.Equal(bulk.level, single.level);
    }

    [Fact]
    public void Automatic_upgrading_buys_one_level_per_flagged_upgrade_each_call()
    {
        Upgrade flagged = Example(name: "a");
        Upgrade idle = Example(name: "b");
        int switched = 0;
        flagged.OnAutoUpgradeChanged += () => switched++;
        flagged.SetAutoUpgrade(true);
        // 1000 gems would pay for several levels at once, so reaching level 2 after two calls
        // shows that each call buys just one.
        gems.Set(1000);

        Upgrade.AutoUpgradeAll();
        Upgrade.AutoUpgradeAll();

        Assert.Equal((2L, 0L), (flagged.level, idle.level));
        Assert.Equal(1, switched);
        Assert.Equal("True", Saved["u_a_au"]);
        // A second upgrade with the same name reads the flag back from the save.
        Assert.True(new Upgrade("a", 10, 1, 2, 1).autoUpgrade);
    }

    [Fact]
    public void Restores_its_level_while_the_configured_maximum_replaces_the_saved_one()
    {
        // The saved level 7 wins over the initial level 2, while the configured maximum of 10 wins
        // over the saved 3. The value is then 1 + 7 = 8, and 9 at the next level.
        Saved["u_speed_l"] = "7";
        Saved["v_u_speed_ml"] = "3";
        Upgrade upgrade = Example(new UpgradeOptions { maxLevel = 10, initialLevel = 2 });
        Assert.Equal((7L, 2L), (upgrade.level, upgrade.initialLevel));
        Assert.Equal(new LargeNumber(10), upgrade.maxLevel.ModValue());
        Assert.Equal(new LargeNumber(8), upgrade.value.ModValue());
        Assert.Equal("9", upgrade.FormattedNext());
        Assert.Equal("8", upgrade.Formatted());
    }

    [Fact]
    public void Options_copy_their_parent_and_default_to_the_first_currency()
    {
        var money = new Currency("money");
        var parent = new UpgradeOptions { currency = money, maxLevel = 4, lockId = "dice" };
        // The initializer runs after the copying constructor, so 9 replaces the parent's 4 while
        // the currency and the lock id are kept.
        Upgrade child = Example(new UpgradeOptions(parent) { maxLevel = 9 });
        Upgrade plain = Example(name: "plain");

        Assert.Same(money, child.currency);
        Assert.Equal(new LargeNumber(9), child.maxLevel.v);
        Assert.Same(Lock.Get("dice"), child.loc);
        Assert.Same(gems, plain.currency);
        Assert.Null(plain.loc);
        Assert.Same(BuyAmount.Get("default"), plain.buyAmount);
    }

    /// <summary>
    /// With a refund the 100 held grows by 70 for a and by 10 + 20 = 30 for b, counted from level 0
    /// although b returns to its initial level 1. Without one the balance is cleared too.
    /// </summary>
    [Theory]
    [InlineData(true, 100 + 70 + 30)]
    [InlineData(false, 0)]
    public void Resetting_the_upgrades_of_a_currency_refunds_or_clears_it(bool refund, double expected)
    {
        var money = new Currency("money");
        Upgrade a = Example(name: "a");
        Upgrade b = Example(new UpgradeOptions { initialLevel = 1 }, name: "b");
        // Pays in money, so resetting the gems upgrades must leave it at level 4.
        Upgrade other = Example(new UpgradeOptions { currency = money }, name: "other");
        a.level = 3;
        b.level = 2;
        other.level = 4;
        gems.Set(100);

        Upgrade.ResetOfCurrency(gems, refund);

        Assert.Equal(new LargeNumber(expected), gems.value);
        Assert.Equal((0L, 1L, 4L), (a.level, b.level, other.level));
    }
}
