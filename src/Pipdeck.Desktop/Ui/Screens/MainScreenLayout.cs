using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>
/// Places the play area and the main tabs: side by side in landscape (the dice at their own
/// width, the tabs taking the rest), one above the other in portrait
/// (the dice at their own height).
/// </summary>
public sealed class MainScreenLayout
{
    readonly MainArea area;
    readonly SizeWatch size = new();

    public MainScreenLayout(MainArea area)
    {
        this.area = area;
        area.root.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        area.root.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        area.root.ColumnSpacing = 10;
    }

    public void Update(Point window)
    {
        if (!size.Changed(window)) return;
        bool landscape = ScreenOrientation.IsLandscape(window.X, window.Y);
        Grid.SetColumn(area.mainTabs.root, landscape ? 1 : 0);
        Grid.SetRow(area.mainTabs.root, landscape ? 0 : 1);
        // Portrait: the dice take the height they need and the tabs the rest. Landscape: one row;
        // the emptied tab row keeps only the few pixels its full-size growth writes.
        area.root.RowsProportions[0].Type = landscape ? ProportionType.Part : ProportionType.Auto;
        area.root.RowsProportions[1].Type = landscape ? ProportionType.Pixels : ProportionType.Part;
        area.root.ColumnsProportions[0].Type = landscape ? ProportionType.Auto : ProportionType.Fill;
        area.root.ColumnsProportions[1].Type = landscape ? ProportionType.Fill : ProportionType.Pixels;
        area.root.ColumnsProportions[1].Value = landscape ? 1 : 0;
        area.root.ColumnSpacing = landscape ? 10 : 0;
        area.root.InvalidateMeasure();
    }
}
