/*
 * Checks two sides of a Multiplier: the text it shows and its expiry. Names go through a list of
 * rules that look up the table set by the constructor. Expiry follows platform.Clock, which the
 * tests move by hand, but a contribution ends only when main.RaiseSecond runs, so both steps are
 * needed. StoreTimed writes the save entries of a timed multiplier and has to run before the Value
 * that restores it is built.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;
using static Pipdeck.Model.Multiplier.Type;

namespace Pipdeck.Tests.Model;

[Collection(GameCollection.Name)]
public class MultiplierTests : ModelGame
{
    /// <summary>
    /// The entry for "multipliers.c1" is there to lose: the challenge title must win over it.
    /// "multipliers.missing" is left out, so that the key itself is shown.
    /// </summary>
    public MultiplierTests() => Txt.SetTable(new Dictionary<string, string>
    {
        ["multipliers.plain"] = "Plain bonus",
        ["multipliers.c1"] = "never shown",
        ["challenges.c1.title"] = "No Cards",
        ["achievements.roll.name"] = "Roller",
        ["upgrades.speed.name"] = "Speed",
        ["values.luck"] = "Luck",
        ["other"] = "Other text",
    });

    /// <summary>
    /// "Ach" has nothing before its suffix, so the achievement rule does not apply and the plain
    /// key remains. The "cv_" rows find an upgrade name, a value name and a bare table key in turn.
    /// </summary>
    [Theory]
    [InlineData("plain", "Plain bonus")]
    [InlineData("missing", "multipliers.missing")]
    [InlineData("c1", "No Cards")]
    [InlineData("rollAch", "Roller Achievement")]
    [InlineData("Ach", "multipliers.Ach")]
    [InlineData("cv_u_speed_v", "Speed")]
    [InlineData("cv_luck", "Luck")]
    [InlineData("cv_other", "Other text")]
    public void Display_name_comes_from_the_last_rule_that_changes_it(string name, string expected)
    {
        var m = new Multiplier(name, "dice", 2, Multiply);
        Assert.Equal(expected, m.GetName());
    }

    [Fact]
    public void A_rule_appended_later_is_tried_first()
    {
        // A rule that returns its input unchanged counts as not applying, which leaves other names
        // to the earlier rules.
        Multiplier.multiplierNameFormats.Add(new MultiplierNameFormat(s => s == "plain" ? "Ace of Hearts" : s));
        var m = new Multiplier("plain", "dice", 2, Multiply) { format = "%value% x2", formatValue = "" };

        Assert.Equal("Ace of Hearts", m.GetName());
        // The same placeholder takes the display name here and the amount of 2 in GetFormatValue.
        Assert.Equal("Ace of Hearts x2", m.GetFormatName());
        Assert.Equal("2 x2", m.GetFormatValue());
    }

    /// <summary>
    /// Writes the four entries a restore reads: the multiplier's name in the value's list, its
    /// amount, its type, where "1" multiplies, and its expiry time.
    /// </summary>
    void StoreTimed(string value, string multiplier, string amount, DateTime until)
    {
        Saved["m_" + value] = multiplier;
        Saved[value + "_" + multiplier] = amount;
        Saved[value + "_" + multiplier + "_t"] = "1";
        Saved[value + "_" + multiplier + "_until"] = Store.DateTimeToString(until);
    }

    [Fact]
    public void A_restored_multiplier_past_its_expiry_is_reset_on_the_next_second_and_stops_checking()
    {
        StoreTimed("dice", "boost", "3", platform.Clock.Now.AddMinutes(-1));
        var value = new Value("dice", 10);
        int events = 0;
        value.OnChange += _ => events++;
        // The expired multiplier still counts, 10 · 3 = 30, because the reset waits for the next
        // second.
        Assert.Equal(new LargeNumber(30), value.ModValue());
        Assert.True(value.GetMultiplier("boost")!.IsExpired());

        main.RaiseSecond();

        Assert.Equal(1, events);
        Assert.Equal(new LargeNumber(10), value.ModValue());
        Multiplier boost = value.GetMultiplier("boost")!;
        // Putting 3 back by hand shows that the expiry check has ended: a check still running
        // would reset it again on the next second.
        boost.value = 3;
        main.RaiseSecond();
        Assert.Equal(new LargeNumber(3), boost.value);
    }

    [Fact]
    public void A_restored_multiplier_keeps_its_contribution_until_its_expiry_passes()
    {
        StoreTimed("dice", "boost", "3", platform.Clock.Now.AddSeconds(90));
        var value = new Value("dice", 10);

        // After 60 of the 90 seconds 30 are left; the later 31 go one second past the end.
        platform.Clock.Advance(60);
        main.RaiseSecond();
        Assert.Equal(new LargeNumber(30), value.ModValue());
        Assert.Equal(30, value.GetMultiplier("boost")!.TimeLeft(), 6);

        platform.Clock.Advance(31);
        main.RaiseSecond();
        Assert.Equal(new LargeNumber(10), value.ModValue());
    }

    [Fact]
    public void A_duration_given_again_after_expiry_expires_again()
    {
        var value = new Value("speed", 1);
        value.SetMultiplier("ad", 2, Multiply, forSeconds: 60);
        Assert.Equal(Store.DateTimeToString(platform.Clock.Now.AddSeconds(60)), Saved["speed_ad_until"]);

        platform.Clock.Advance(61);
        main.RaiseSecond();
        Assert.Equal(new LargeNumber(1), value.ModValue());

        // The multiplier "ad" has already expired once and stopped checking, so giving the
        // duration again must start a new check, or the ×2 would stay.
        value.SetMultiplier("ad", 2, Multiply, forSeconds: 60);
        Assert.Equal(new LargeNumber(2), value.ModValue());
        platform.Clock.Advance(61);
        main.RaiseSecond();
        Assert.Equal(new LargeNumber(1), value.ModValue());
    }

    [Fact]
    public void A_multiplier_without_expiry_is_never_expired()
    {
        var value = new Value("speed", 1);
        Multiplier m = value.SetMultiplier("card", 2, Multiply)!;
        platform.Clock.Advance(1e6f);
        main.RaiseSecond();
        Assert.False(m.IsExpired());
        Assert.Equal(new LargeNumber(2), value.ModValue());
    }
}
