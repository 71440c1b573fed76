/*
 * Checks the rows, the total and the title that ValueBreakdown makes from a Value and its
 * multipliers. The constructor resets the game's static state and installs a small text table, so
 * keys such as values.speed give known names.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui;

[Collection(GameCollection.Name)]
public class BreakdownTests
{
    public BreakdownTests()
    {
        GameStatics.ResetAll();
        new HeadlessPlatform().Install();
        Txt.SetTable(new Dictionary<string, string>
        {
            ["values.speed"] = "Speed",
            ["multipliers.bonus"] = "Bonus",
            ["multipliers.malus"] = "Malus",
            ["multipliers.double"] = "Double",
        });
    }

    [Fact]
    public void A_value_with_only_neutral_contributions_shows_the_base_and_the_total()
    {
        // Adding 0 and multiplying by 1 change nothing, so neither gets a row and the total stays
        // at the base.
        var value = new Value("speed", 3);
        value.SetMultiplier("none", 0, Multiplier.Type.Add);
        value.SetMultiplier("one", 1, Multiplier.Type.Multiply);

        Assert.Equal([new BreakdownRow("Base: ", "3", false)], ValueBreakdown.Rows(value));
        Assert.Equal("3", ValueBreakdown.Total(value));
        Assert.Equal("Speed", ValueBreakdown.Title(value));
    }

    [Fact]
    public void Additions_come_before_factors_in_list_order_with_alternate_rows_shaded()
    {
        // The factor is set first yet listed last: (2 + 5 - 1) x 2 = 12. Shading leaves the base
        // and the first contribution plain and starts with the second.
        var value = new Value("speed", 2);
        value.SetMultiplier("double", 2, Multiplier.Type.Multiply);
        value.SetMultiplier("bonus", 5, Multiplier.Type.Add);
        value.SetMultiplier("malus", -1, Multiplier.Type.Add);
        value.GetMultiplier("malus")!.format = "Penalty of %value%";

        List<BreakdownRow> rows = ValueBreakdown.Rows(value);

        Assert.Equal(["Base: ", "Bonus: ", "Penalty of Malus: ", "Double: "], rows.Select(r => r.Name));
        Assert.Equal(["2", " +5", " -1", " x2"], rows.Select(r => r.Amount));
        Assert.Equal([false, false, true, false], rows.Select(r => r.Shaded));
        Assert.Equal("12", ValueBreakdown.Total(value));
    }

    [Fact]
    public void The_total_names_the_limits_the_value_has()
    {
        // The base 0.1 is raised to the minimum 0.2. The maximum 5 is not reached but is named all
        // the same.
        var value = new Value("speed", 0.1) { min = 0.2 };
        Assert.Equal("0.2 (min 0.2)", ValueBreakdown.Total(value));
        value.max = 5;
        Assert.Equal("0.2 (min 0.2) (max 5)", ValueBreakdown.Total(value));
    }
}
