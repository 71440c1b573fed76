using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;

namespace Pipdeck.Desktop.Ui.Statistics;

/// <summary>
/// Rows of texts in columns, the first column muted: the labels are made as rows come and kept, and
/// a text is written only when it changed, so a table shown again each second lays nothing out anew.
/// </summary>
public sealed class TextTable
{
    public readonly Grid root;
    readonly UiKit kit;
    readonly int columns;
    readonly List<Label[]> rows = new();

    public TextTable(UiKit kit, int columns, int columnSpacing = 12)
    {
        this.kit = kit;
        this.columns = columns;
        root = new Grid { ColumnSpacing = columnSpacing, RowSpacing = 2 };
        // Each column as wide as its widest text, so the figures stand next to their names.
        for (int c = 0; c < columns; c++) root.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
    }

    /// <summary>Shows <paramref name="texts"/>, one array of <see cref="columns"/> texts per row; rows beyond them are hidden.</summary>
    public void Show(IReadOnlyList<string[]> texts)
    {
        while (rows.Count < texts.Count) rows.Add(NewRow(rows.Count));
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < columns; c++)
            {
                Label label = rows[r][c];
                label.Visible = r < texts.Count;
                if (label.Visible) label.Show(texts[r][c]);
            }
    }

    /// <summary>The texts shown, row by row, columns joined with " ".</summary>
    public IEnumerable<string> Shown => rows.Where(r => r[0].Visible).Select(r => string.Join(" ", r.Select(l => l.Text)));

    Label[] NewRow(int row)
    {
        var labels = new Label[columns];
        for (int c = 0; c < columns; c++)
        {
            labels[c] = kit.Label("", kit.Fonts.Small, c == 0 ? Palette.TextMuted : Palette.Text);
            Grid.SetRow(labels[c], row);
            Grid.SetColumn(labels[c], c);
            root.Widgets.Add(labels[c]);
        }
        return labels;
    }
}
