/*
 * Feeds damaged saved texts to currencies, values, upgrades, locks and levelables through two
 * tables of cases. Each row holds a save key, its stored text and a function that builds the
 * owner, which runs only once the text is in Saved, so that the owner meets the damage while
 * loading. One theory compares the resulting state and the logged error, the other compares the
 * state with what the save holds afterwards.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Model;

/// <summary>A saved text that does not parse for its owner: the owner takes its default, an error is logged, start-up goes on.</summary>
[Collection(GameCollection.Name)]
public class DamagedSaveTests : ModelGame
{
    /// <summary>
    /// The last column is the expected state as text. In the "dice" rows a bad amount leaves the
    /// base of 10, a bad type turns ×3 into +3 and gives 13, and a bad expiry counts as not
    /// expired.
    /// </summary>
    public static TheoryData<string, string, Func<object>, string> Cases => new()
    {
        { "c_money", "abc", () => new Currency("money", 5).value, "5" },
        { "c_money", "-Infinity", () => new Currency("money", 5).value, "5" },
        { "c_money", "-5", () => new Currency("money", 5).value, "5" },
        { "v_speed", "1.5e", () => new Value("speed", 2).v, "2" },
        { "u_x_l", "1.5e", () => Upgraded("x").level, "0" },
        { "u_x_l", "2.5", () => Upgraded("x").level, "0" },
        { "u_x_au", "yes", () => Upgraded("x").autoUpgrade, "False" },
        { "lock_y", "maybe", () => new Lock("y", true).unlocked, "True" },
        { "l_bar_l", "two", () => Bar().level, "0" },
        { "l_bar_p", "lots", () => Bar().progress, "0" },
        { "dice_b", "zz", () => new Value("dice", 10).ModValue(), "10" },
        { "dice_b_t", "7", () => new Value("dice", 10).ModValue(), "13" },
        { "dice_b_until", "someday", () => new Value("dice", 10).GetMultiplier("b")!.IsExpired(), "False" },
    };

    /// <summary>
    /// The currency comes first because an upgrade without one in its options takes the first
    /// currency.
    /// </summary>
    static Upgrade Upgraded(string name)
    {
        new Currency("gems");
        return new Upgrade(name, 10, 1, 2, 1);
    }

    static Levelable Bar() => new("bar", 10, 5, 100, IncreaseMethod.Get(IncreaseMethod.Method.Add));

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_owner_uses_its_default_and_logs_an_error(string key, string stored, Func<object> build, string expected)
    {
        // The value "dice" lists a saved multiplier "b" of ×3; each case damages one entry.
        Saved["m_dice"] = "b";
        Saved["dice_b"] = "3";
        Saved["dice_b_t"] = "1";
        // Stored last, so that a "dice" key replaces its good entry from above.
        Saved[key] = stored;

        object state = build();

        Assert.Equal(expected, state.ToString());
        string error = Assert.Single(errors);
        Assert.Contains(key, error);
    }

    /// <summary>
    /// These texts stand for numbers that are negative or not finite, rather than for no number at
    /// all.
    /// </summary>
    public static TheoryData<string, string, Func<object>> Repaired => new()
    {
        { "c_money", "NaN", () => new Currency("money", 5).value },
        { "c_money", "-Infinity", () => new Currency("money", 5).value },
        { "c_money", "-5", () => new Currency("money", 5).value },
        { "v_speed", "NaN", () => new Value("speed", 2).v },
        { "v_speed", "-Infinity", () => new Value("speed", 2).v },
        { "u_x_l", "Infinity", () => Upgraded("x").level },
        { "l_bar_p", "-Infinity", () => Bar().progress },
    };

    [Theory]
    [MemberData(nameof(Repaired))]
    public void A_repaired_value_replaces_the_damaged_text_in_the_save(string key, string stored, Func<object> build)
    {
        Saved[key] = stored;

        object state = build();

        // A key that is absent from the save passes too: there is then no text to read back, and
        // the final comparison is skipped.
        string written = Store.save.ToString();
        Assert.DoesNotContain(key + "=" + stored, written);
        // What is left in the save reads back as the value in play.
        if (Saved.TryGetValue(key, out string? kept)) Assert.Equal(state.ToString(), LargeNumber.Parse(kept).ToString());
    }
}
