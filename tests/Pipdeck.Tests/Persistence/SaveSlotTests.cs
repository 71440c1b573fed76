/*
 * Guards the shortcut that skips a write when a key already holds the same thing. Store.writeCount
 * shows whether a write went through, and Store.Snapshot what the key holds afterwards. The tests
 * go at it from a bare SaveSlot and from Value, including the cases where the key changed by
 * another route and the shortcut must not apply.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

/// <summary>Writing what a key already holds reaches nothing; every other write lands as before.</summary>
[Collection(GameCollection.Name)]
public class SaveSlotTests : ModelGame
{
    /// <summary>
    /// The two numbers differ only in the last digit of the mantissa and the second still reads
    /// 1.5E+30 as text, yet it must count as a write: numbers are compared by value, not by their
    /// text.
    /// </summary>
    public static TheoryData<string, Action<SaveSlot>, Action<SaveSlot>, string> Writes => new()
    {
        { "text", s => s.Set("7"), s => s.Set("8"), "8" },
        { "number", s => s.Set(new LargeNumber(1.5, 30)), s => s.Set(new LargeNumber(1.5000000000000002, 30)), "1.5E+30" },
        { "date", s => s.Set(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc)), s => s.Set(new DateTime(2026, 1, 2, 3, 4, 6, DateTimeKind.Utc)), "2026-01-02T03:04:06.0000000Z" },
        { "single", s => s.Set(2.5f), s => s.Set(3.5f), "3.5" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void The_same_write_again_writes_nothing_and_another_one_lands(string kind, Action<SaveSlot> write, Action<SaveSlot> other, string otherText)
    {
        SaveSlot slot = Store.Slot("slot_" + kind);
        write(slot);
        long writes = Store.writeCount;
        write(slot);
        Assert.Equal(writes, Store.writeCount);

        other(slot);
        Assert.Equal(writes + 1, Store.writeCount);
        Assert.Equal(otherText, Store.Snapshot()[slot.Key]);
    }

    [Fact]
    public void After_the_save_was_read_the_same_write_lands_again()
    {
        var value = new Value("speed", 10);
        value.Set(4);
        // Whoever reads the save may change it: the key is removed behind the value's back.
        Saved.Remove("v_speed");
        value.Set(4);
        Assert.Equal("4", Saved["v_speed"]);
    }

    [Fact]
    public void A_value_set_to_its_base_or_given_its_contributions_again_writes_nothing()
    {
        var value = new Value("speed", 10);
        value.SetMultiplier("x", 2, Multiplier.Type.Multiply, "card");
        value.SetMultiplier("until", 3, Multiplier.Type.Add, forSeconds: 60);
        long writes = Store.writeCount;

        // 10 is the base the value already has, and each call repeats what was stored. Only the
        // change of type below, with the factor still 2, has anything new to write.
        value.Set(10);
        value.SetMultiplier("x", 2, Multiplier.Type.Multiply, "card");
        value.Save();
        Assert.Equal(writes, Store.writeCount);

        value.SetMultiplier("x", 2, Multiplier.Type.Add, "card");
        Assert.Equal("0", Store.Snapshot()["speed_x_t"]);
    }

    [Fact]
    public void Two_values_of_one_name_leave_the_save_to_whichever_saved_last()
    {
        var first = new Value("twin", 1);
        var second = new Value("twin", 1);
        first.Set(5);
        second.Set(7);
        // first has not changed since its own save, but the shared key v_twin now holds 7, so this
        // save must go through.
        first.Save();
        Assert.Equal("5", Store.Snapshot()["v_twin"]);
    }

    [Fact]
    public void A_write_of_a_values_key_by_name_is_written_over_at_the_values_next_save()
    {
        var value = new Value("speed", 10);
        value.Set(4);
        Store.SetItem("v_speed", "9");
        value.Save();
        Assert.Equal("4", Store.Snapshot()["v_speed"]);
    }

    [Fact]
    public void While_saving_is_off_nothing_is_kept_back_for_later()
    {
        var value = new Value("speed", 10);
        Store.savingEnabled = false;
        // This write is dropped and must not be remembered as done, or the Save below would skip
        // it and the key would stay missing.
        value.Set(4);
        Store.savingEnabled = true;
        value.Save();
        Assert.Equal("4", Store.Snapshot()["v_speed"]);
    }
}
