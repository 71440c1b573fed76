using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// A row of a main part and a side part at its right or left (a text and its button or control, the
/// currencies and the settings button): the side takes its given width (or its own), and the main
/// part is measured at the width the side leaves it, so wrapped texts and flowing rows fit the
/// row's width and the row is as tall as they are.
/// </summary>
public sealed class BesidePanel : Panel
{
    readonly Widget main;
    readonly Widget side;
    readonly int? sideWidth;
    readonly bool sideFirst;
    public int spacing = 10;

    /// <param name="sideWidth">The side's width; null for the width it asks for.</param>
    /// <param name="sideFirst">The side at the left of the main part instead of at its right.</param>
    public BesidePanel(Widget main, Widget side, int? sideWidth = null, bool sideFirst = false)
    {
        this.main = main;
        this.side = side;
        this.sideWidth = sideWidth;
        this.sideFirst = sideFirst;
        Widgets.Add(main);
        Widgets.Add(side);
    }

    int SideWidth(Point available) => sideWidth ?? (side.Visible ? side.Measure(available).X : 0);

    protected override Point InternalMeasure(Point availableSize)
    {
        int sideWide = SideWidth(availableSize);
        int mainWidth = Math.Max(0, availableSize.X - sideWide - spacing);
        Point text = main.Visible ? main.Measure(new Point(mainWidth, availableSize.Y)) : Point.Zero;
        Point control = side.Visible ? side.Measure(new Point(sideWide, availableSize.Y)) : Point.Zero;
        return new Point(Math.Min(availableSize.X, text.X + spacing + sideWide), Math.Max(text.Y, control.Y));
    }

    protected override void InternalArrange()
    {
        Rectangle b = ActualBounds;
        int sideWide = Math.Min(b.Width, SideWidth(b.Size));
        int mainWidth = Math.Max(0, b.Width - sideWide - spacing);
        main.Arrange(new Rectangle(sideFirst ? b.Right - mainWidth : b.X, b.Y, mainWidth, b.Height));
        side.Arrange(new Rectangle(sideFirst ? b.X : b.Right - sideWide, b.Y, sideWide, b.Height));
    }
}
