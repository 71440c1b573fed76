/*
 * Checks a Currency's amount, its saved text and its change events. Money builds a currency whose
 * OnChange fills the changes list, where the tests read what subscribers were told. The amount and
 * its save entry follow Set and Add directly, while events wait for main.RaiseUpdate. A stored
 * amount has to be in Saved before Money is called.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Model;

[Collection(GameCollection.Name)]
public class CurrencyTests : ModelGame
{
    readonly List<LargeNumber> changes = new();

    Currency Money(float inital = 0)
    {
        var money = new Currency("money", inital);
        money.OnChange += changes.Add;
        return money;
    }

    [Theory]
    [InlineData(3, -10, 0)]
    [InlineData(3, -3, 0)]
    [InlineData(3, 2.5, 5.5)]
    public void The_amount_never_goes_below_zero(double start, double add, double expected)
    {
        Currency money = Money();
        money.Set(start);
        money.Add(add);
        Assert.Equal(new LargeNumber(expected), money.value);
    }

    [Fact]
    public void Changes_within_a_frame_reach_subscribers_as_one_net_change_in_the_next_tick()
    {
        Currency money = Money();
        money.Add(5);
        money.Add(7);
        Assert.Empty(changes);

        main.RaiseUpdate();
        main.RaiseUpdate();
        Assert.Equal(new[] { new LargeNumber(12) }, changes);

        // The amount goes 12, 16, 12 within one frame, so the net change is zero and the tick adds
        // no second event.
        money.Add(4);
        money.Set(12);
        main.RaiseUpdate();
        Assert.Equal(new[] { new LargeNumber(12) }, changes);
    }

    [Fact]
    public void The_first_tick_reports_the_loaded_amount_as_a_change_from_zero()
    {
        // The stored 250 wins over the initial 1000, and the event carries 250, counted from zero.
        Saved["c_money"] = "250";
        Money(1000);
        main.RaiseUpdate();
        Assert.Equal(new[] { new LargeNumber(250) }, changes);
    }

    [Fact]
    public void Only_a_changed_amount_is_saved_and_infinite_amounts_are_refused()
    {
        Currency money = Money(1000);
        Assert.False(Saved.ContainsKey("c_money"));

        // Setting the amount it already has writes no entry, and the two refused amounts leave
        // 1000 in place.
        money.Set(1000);
        money.Set(LargeNumber.PositiveInfinity);
        money.Set(LargeNumber.NaN);
        Assert.False(Saved.ContainsKey("c_money"));
        Assert.Equal(new LargeNumber(1000), money.value);

        money.Add(1);
        Assert.Equal("1001", Saved["c_money"]);
    }

    [Fact]
    public void Lookups_by_name_and_index_and_the_temporary_snapshot()
    {
        var gems = new Currency("gems");
        Currency money = Money();
        Assert.Equal((0, 1), (gems.index, money.index));
        Assert.Same(money, Currency.Get(1));
        Assert.Same(money, Currency.Get("money"));
        Assert.Null(Currency.Get("gold"));

        Currency.Set("money", 10);
        // The snapshot is taken at 10; adding 15 makes 25, so the difference is 15.
        money.SetTemp();
        Currency.Add("money", 15);
        Assert.Equal(new LargeNumber(15), money.DifToTemp());
    }
}
