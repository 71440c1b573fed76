/*
 * Pins the text form of a save, pairs in braces joined by commas: how Parse reads it into a map
 * that may already hold entries, what it passes over, and that ToString and Parse undo each other.
 */
using Pipdeck.Persistence;

namespace Pipdeck.Tests.Persistence;

public class SaveFormatTests
{
    [Fact]
    public void Parse_merges_into_the_map()
    {
        var save = new SaveFormat();
        save.data["c"] = "3";
        save.data["a"] = "0";
        // The text wins for a, c survives because Parse does not clear the map, and
        // lastEncodedString keeps the text as given, not the merged result.
        save.Parse("{a=1,b=2}");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2", ["c"] = "3" }, save.data);
        Assert.Equal("{a=1,b=2}", save.lastEncodedString);
    }

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("{a", 0)]             // shorter than three characters after nothing to drop
    [InlineData("{noequals,x=1}", 1)] // pieces without "=" are ignored
    [InlineData("{x=1=2}", 1)]        // parts beyond the second are ignored
    public void Parse_skips_what_is_not_a_pair(string text, int pairs)
    {
        var save = new SaveFormat();
        save.Parse(text);
        Assert.Equal(pairs, save.data.Count);
    }

    [Fact]
    public void Text_form_round_trips()
    {
        var save = new SaveFormat();
        Assert.Equal("{}", save.ToString());
        save.data["u_dice_main0_l"] = "12";
        save.data["v_passivePlaytime"] = "1.5E+25";
        var copy = new SaveFormat();
        copy.Parse(save.ToString());
        Assert.Equal(save.data, copy.data);
    }
}
