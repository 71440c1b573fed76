/*
 * Exercises `Value`, a named base number that named contributions add to or multiply, through its
 * result, limits, change event, saving and static lookups. A test builds values under short names,
 * drives them through the public calls and compares `ModValue()` with a result worked out by hand.
 * What gets stored is read from `Saved`, where a value "dice" keeps its base under "v_dice", its
 * list of contribution names under "m_dice" and their details under keys beginning "dice_".
 * Restoring is tested by constructing a second value of the same name once those entries exist.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;
using static Pipdeck.Model.Multiplier.Type;

namespace Pipdeck.Tests.Model;

/// <summary>
/// The text table and the list of values are static, so these tests share one collection: xUnit
/// doesn't run tests of the same collection in parallel, which would mix up their values.
/// </summary>
[Collection(GameCollection.Name)]
public class ValueTests : ModelGame
{
    [Fact]
    public void Adds_then_multiplies_and_the_texts_leave_out_neutral_contributions()
    {
        Txt.SetTable(new Dictionary<string, string>
        {
            ["multipliers.double"] = "Double",
            ["multipliers.triple"] = "Triple",
            ["multipliers.bonus"] = "Bonus",
        });
        var value = new Value("dice", 10);
        // A multiplicative contribution listed first still applies after every additive one.
        value.SetMultiplier("double", 2, Multiply);
        // Worked through: 10 + 5 = 15, x 2 = 30, x 3 = 90. Adding 0 and multiplying by 1 change
        // nothing, so "none" and "one" appear in neither text and need no entry in the table.
        value.SetMultiplier("bonus", 5, Add);
        value.SetMultiplier("none", 0, Add);
        value.SetMultiplier("one", 1, Multiply);
        // The format text shapes only the names line, where "%value%" gives way to "Triple"; the
        // numbers line still shows a plain 3.
        value.SetMultiplier("triple", 3, Multiply, formatText: "%value% (card)");

        Assert.Equal(new LargeNumber(90), value.ModValue());
        Assert.Equal("(10 + 5) x 2 x 3", value.MultiText());
        Assert.Equal("(Base + Bonus) x Double x Triple (card)", value.MultiNames());
        Assert.Equal("90", value.GetFormattedValue());
    }

    /// <summary>
    /// The first two rows fix the order of the limits: 100 is cut to 5 and then lifted to 8, while
    /// applying min first would end at 5. The other rows have min below max, where the order makes
    /// no difference.
    /// </summary>
    [Theory]
    [InlineData(-100, 5, 8, 8)] // min above max: min wins
    [InlineData(100, 5, 8, 8)]
    [InlineData(10, 20, 5, 10)]
    [InlineData(30, 20, 5, 20)]
    [InlineData(1, 20, 5, 5)]
    public void Clamps_to_max_first_and_then_to_min(double baseValue, double max, double min, double expected)
    {
        var value = new Value("clamped", baseValue) { max = max, min = min };
        Assert.Equal(new LargeNumber(expected), value.ModValue());
    }

    [Fact]
    public void Set_with_the_current_base_saves_without_an_event_and_subscribers_see_the_new_result()
    {
        var value = new Value("speed", 10);
        value.SetMultiplier("x", 2, Multiply);
        var seen = new List<LargeNumber>();
        value.OnChange += v => seen.Add(v.ModValue());
        // Removing the entry first means that the "10" found below can only come from `Set`, not
        // from the constructor.
        Saved.Remove("v_speed");

        value.Set(10);
        Assert.Empty(seen);
        Assert.Equal("10", Saved["v_speed"]);

        // The handler reads the result during the event, so the base must already be 11 by then:
        // 11 x 2 = 22. The single entry also shows that one change raises one event.
        value.Add(1);
        Assert.Equal(new[] { new LargeNumber(22) }, seen);
    }

    [Fact]
    public void SetMultiplier_changing_only_the_type_raises_nothing_and_keeps_the_cache()
    {
        var value = new Value("roll", 10);
        int events = 0;
        value.SetMultiplier("m", 2, Add);
        // Reading the result here fills the cache with 10 + 2 = 12, which the later steps rely on.
        Assert.Equal(new LargeNumber(12), value.ModValue());
        value.OnChange += _ => events++;

        Multiplier? m = value.SetMultiplier("m", 2, Multiply, marker: "card");

        Assert.Equal(0, events);
        Assert.Equal(Multiply, m!.type);
        Assert.Equal("card", m.marker);
        // The cached 12 outlives the change of type, while `GetMod` works from the number it is
        // given and already multiplies: 10 x 2 = 20. Only the new base makes `ModValue` work the
        // result out again, as 11 x 2 = 22.
        Assert.Equal(new LargeNumber(12), value.ModValue());
        Assert.Equal(new LargeNumber(20), value.GetMod(10));
        value.Set(11);
        Assert.Equal(new LargeNumber(22), value.ModValue());
    }

    public static TheoryData<LargeNumber> NotFinite => new()
    {
        LargeNumber.PositiveInfinity, LargeNumber.NegativeInfinity, LargeNumber.NaN,
    };

    [Theory]
    [MemberData(nameof(NotFinite))]
    public void Infinite_and_NaN_numbers_are_refused(LargeNumber bad)
    {
        var value = new Value("chance", 4);
        value.SetMultiplier("kept", 2, Multiply);
        int events = 0;
        value.OnChange += _ => events++;
        // Emptied after the setup has saved its own entries, so anything found later was written
        // by a refused call.
        Saved.Clear();

        value.Set(bad);
        // Null signals the refusal both for an existing name and for a new one; the existing
        // contribution keeps its 2 and the new one isn't listed.
        Assert.Null(value.SetMultiplier("kept", bad, Multiply));
        Assert.Null(value.SetMultiplier("new", bad, Add));

        Assert.Equal(0, events);
        Assert.Empty(Saved);
        Assert.Equal(new LargeNumber(4), value.v);
        Assert.Equal(new[] { "kept" }, value.multipliers.Select(m => m.name));
        Assert.Equal(new LargeNumber(2), value.multipliers[0].value);
    }

    [Fact]
    public void ChangeMultiplier_creates_with_the_initial_value_and_then_raises_by_the_increase()
    {
        var value = new Value("gild", 1);
        // The first call creates the contribution at 3 and ignores the increase; the second adds
        // 0.5, giving 3.5. With a base of 1 the result equals the contribution.
        value.ChangeMultiplier("cards", 3, 0.5, Multiply, "card");
        value.ChangeMultiplier("cards", 3, 0.5, Multiply, "card");
        Assert.Equal(new LargeNumber(3.5), value.GetMultiplier("cards")!.value);
        Assert.Equal(new LargeNumber(3.5), value.ModValue());
    }

    [Fact]
    public void Resets_by_name_and_marker_return_contributions_to_neutral()
    {
        var a = new Value("a", 10);
        var b = new Value("b", 10, "prestige");
        a.SetMultiplier("card1", 2, Multiply, "card");
        a.SetMultiplier("card2", 5, Add, "card");
        a.SetMultiplier("ach", 3, Multiply);
        b.SetMultiplier("card3", 4, Multiply, "card");
        b.Set(99);

        // Both resets go by marker across values. In `a`, "card1" drops to 1 and "card2" to 0,
        // leaving 10 x 3 = 30; `b` loses its factor of 4 and then returns from 99 to its starting
        // 10.
        Value.ResetAllMultipliers("card");
        Value.ResetAllValues("prestige");

        Assert.Equal(new LargeNumber(30), a.ModValue());
        Assert.Equal(new LargeNumber(10), b.ModValue());
        // Resetting by marker neutralises contributions but keeps them listed, unlike the
        // parameterless reset on the value itself, which empties the list.
        Assert.Equal(3, a.multipliers.Count);
        a.ResetMultiplier("ach");
        Assert.Equal(new LargeNumber(10), a.ModValue());
        a.ResetAllMultipliers();
        Assert.Empty(a.multipliers);
    }

    [Fact]
    public void Saves_its_keys_and_a_new_start_restores_them_as_unsaved_multipliers()
    {
        var source = new Value("luck", 3);
        var value = new Value("dice", 10);
        value.SetMultiplier("boost", 2, Multiply, "card");
        // Connecting adds a contribution called "cv_luck" to `value`. Its name is saved in the
        // list but its number isn't, so it comes back as a neutral 0 and the restored result is
        // (12 + 0) x 2 = 24.
        source.Connect(value, Add);
        value.Set(12);

        Assert.Equal("12", Saved["v_dice"]);
        Assert.Equal("boost|cv_luck", Saved["m_dice"]);
        Assert.Equal("2", Saved["dice_boost"]);
        Assert.Equal("1", Saved["dice_boost_t"]);
        Assert.Equal("card", Saved["dice_boost_marker"]);
        Assert.False(Saved.ContainsKey("dice_boost_until"));
        Assert.False(Saved.ContainsKey("dice_cv_luck"));

        var restored = new Value("dice", 10);
        Assert.Equal(new LargeNumber(12), restored.v);
        Multiplier boost = restored.GetMultiplier("boost")!;
        Assert.Equal((Multiply, "card", false), (boost.type, boost.marker, boost.save));
        Multiplier connection = restored.GetMultiplier("cv_luck")!;
        Assert.Equal((Add, new LargeNumber(0)), (connection.type, connection.value));
        Assert.Equal(new LargeNumber(24), restored.ModValue());
    }

    [Fact]
    public void A_value_that_does_not_save_still_restores_its_listed_multipliers()
    {
        Saved["v_temp"] = "7";
        // The empty name between the bars is skipped. "b" has no entries of its own, yet it is
        // still listed and contributes nothing, so the result is 5 x 2 = 10.
        Saved["m_temp"] = "a||b";
        Saved["temp_a"] = "2";
        Saved["temp_a_t"] = "1";

        var value = new Value("temp", 5, save: false);

        Assert.Equal(new LargeNumber(5), value.v);
        Assert.Equal(new[] { "a", "b" }, value.multipliers.Select(m => m.name));
        Assert.Equal(new LargeNumber(10), value.ModValue());
        // With saving off, the stored base is neither read nor overwritten: the value starts at 5
        // instead of 7, and the 7 survives this call.
        value.Set(6);
        Assert.Equal("7", Saved["v_temp"]);
    }

    [Fact]
    public void Static_lookups_take_the_first_match()
    {
        var first = new Value("dup", 1, "card");
        new Value("dup", 2, "card");
        new Value("other", 3);

        Assert.Same(first, Value.Get("dup"));
        Assert.Same(first, Value.Get(first));
        Assert.Null(Value.Get("missing"));
        Assert.Equal(new LargeNumber(1), Value.ModValue("dup"));
        Assert.Equal(2, Value.GetByMarker("card").Count);
    }

    /// <summary>
    /// Each row holds a label, the edit and the text expected for "a" afterwards, null when no
    /// entry has that name. The list starts as a = 2, b = 3, so inserting a 7 in front makes 7 the
    /// first match, and renaming "b" to "a" makes it 3.
    /// </summary>
    public static TheoryData<string, Action<Value>, string?> ListEdits => new()
    {
        // Edits of the public list behind the value's back, after "a" and "b" were looked up and saved.
        { "one of the same name put first", v => v.multipliers.Insert(0, new Multiplier("a", "dice", 7, Multiply)), "7" },
        { "the named one taken out", v => v.multipliers.RemoveAt(0), null },
        { "the named one renamed", v => v.multipliers[0].name = "c", null },
        { "another renamed to the name", v => (v.multipliers[0].name, v.multipliers[1].name) = ("c", "a"), "3" },
    };

    [Theory]
    [MemberData(nameof(ListEdits))]
    public void Lookups_follow_the_list_however_it_was_edited(string edit, Action<Value> change, string? found)
    {
        var value = new Value("dice", 10);
        value.SetMultiplier("a", 2, Multiply);
        value.SetMultiplier("b", 3, Multiply);
        // Finding "a" once more just before the edit means that a lookup remembered from here
        // would be out of date afterwards and give the wrong answer.
        value.SetMultiplier("a", 2, Multiply);
        Assert.Equal(new LargeNumber(2), value.GetMultiplier("a")!.value);

        change(value);
        Assert.True(found == value.GetMultiplier("a")?.value.ToString(), edit);
        // Setting must follow the edited list too: it updates the first "a" there is, or creates
        // one where the edit left none.
        value.SetMultiplier("a", 5, Multiply);
        Assert.Equal(new LargeNumber(5), value.GetMultiplier("a")!.value);
    }
}
