/*
 * Checks Txt lookups against a small table: known ids give their text, unknown ids come back as
 * themselves, and value keys of upgrades are redirected to the upgrade's name.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

[Collection(GameCollection.Name)]
public class TxtTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the static table is replaced before
    /// every one.
    /// </summary>
    public TxtTests() => Txt.SetTable(new Dictionary<string, string>
    {
        ["upgrades.dice_main0.name"] = "First die",
        ["values.u_x"] = "exactly ten",
        ["combos.PAIR"] = "Pair",
    });

    /// <summary>
    /// The redirect turns values.u_dice_main0_v into upgrades.dice_main0.name, dropping the prefix
    /// and the _v ending.
    /// </summary>
    [Theory]
    [InlineData("combos.PAIR", "Pair")]
    [InlineData("missing.key", "missing.key")]
    [InlineData("values.u_dice_main0_v", "First die")] // value key of an upgrade reads its name
    [InlineData("values.u_x", "exactly ten")]         // ten characters: looked up unchanged
    public void Get_looks_up_with_the_upgrade_rewrite(string id, string expected) => Assert.Equal(expected, Txt.Get(id));

    [Fact]
    public void Exists_tells_a_text_from_a_fallback()
    {
        Assert.True(Txt.Exists("combos.PAIR"));
        Assert.False(Txt.Exists("combos.NOTHING"));
    }
}
