using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>
/// The breakdown of one value: title, base, every contribution, and the total; follows the
/// value's changes until <see cref="Release"/>.
/// </summary>
public sealed class PopupValue
{
    /// <summary>The widest the breakdown is shown, in a popup or a tooltip: room for the longest names beside their amounts.</summary>
    public const int Width = 460;

    readonly UiKit kit;
    readonly ObjectPooler objectPooler;
    readonly Label totalValue;

    public Value? value;
    Subscription? binding;
    public readonly Label title;
    public readonly Widget totalValueEntry;
    // A little room above the first row: scaled drawing otherwise clips the tops of its letters.
    public readonly VerticalStackPanel rows = new() { Padding = new Myra.Graphics2D.Thickness(0, 4, 0, 0) };

    public PopupValue(UiKit kit)
    {
        this.kit = kit;
        title = kit.Label("", kit.Fonts.Title, Palette.Accent);
        title.HorizontalAlignment = HorizontalAlignment.Center;
        objectPooler = new ObjectPooler("", rows, NewRow);
        (totalValueEntry, totalValue) = Line(Palette.Accent, Pipdeck.Foundation.Txt.Get("value") + ": ");
    }

    public void Set(Value shown)
    {
        binding?.Dispose();
        value = shown;
        binding = shown.Bind(UpdateMultipliers);
    }

    /// <summary>Stops following the value; the rows stay for the next one.</summary>
    public void Unbind()
    {
        binding?.Dispose();
        binding = null;
        value = null;
    }

    /// <summary>The popup is gone: stop following the value and drop the row pool.</summary>
    public void Release()
    {
        Unbind();
        objectPooler.Unregister();
    }

    public void UpdateMultipliers(Value shown)
    {
        objectPooler.DestroyAll();
        foreach (BreakdownRow row in ValueBreakdown.Rows(shown))
            objectPooler.Create(init: w => Fill((Grid)w, row));
        totalValue.Text = ValueBreakdown.Total(shown);
        title.Text = ValueBreakdown.Title(shown);
    }

    static void Fill(Grid row, BreakdownRow line)
    {
        ((Label)row.Widgets[0]).Text = line.Name;
        ((Label)row.Widgets[1]).Text = line.Amount;
        row.Background = line.Shaded ? new SolidBrush(Palette.PanelShade.color) : null;
    }

    Widget NewRow() => Line(Palette.Text, "").Row;

    /// <summary>A "Name" label on the left and a "Value" label on the right.</summary>
    (Grid Row, Label Value) Line(ColorItem colour, string nameText)
    {
        var grid = new Grid { ColumnSpacing = 12, Padding = new Myra.Graphics2D.Thickness(8, 3) };
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        Label name = kit.Label(nameText, colour: colour);
        name.Id = "Name";
        Label amount = kit.Label("", colour: colour);
        amount.Id = "Value";
        Grid.SetColumn(amount, 1);
        grid.Widgets.Add(name);
        grid.Widgets.Add(amount);
        return (grid, amount);
    }
}
