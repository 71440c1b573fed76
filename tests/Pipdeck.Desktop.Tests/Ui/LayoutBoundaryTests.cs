/*
 * Compares LayoutBoundary with a plain Panel in the same widget tree: it must stop layout changes
 * that leave its size alone, yet end in the same bounds. Window counts the invalidations that
 * reach the top, Screen builds and lays out the tree, and Change applies a named change to it. A
 * test zeroes the counter after a layout, makes its change, reads the counter, then lays out both
 * trees again to compare bounds. The last test covers changes made in the middle of a layout.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Tests.Ui;

public sealed class LayoutBoundaryTests
{
    /// <summary>Stands for the window: counts the changes that reach it.</summary>
    sealed class Window : Panel
    {
        /// <summary>
        /// Tests read this after a change and reset it by hand; building the tree and laying it out
        /// may raise it too.
        /// </summary>
        public int changes;

        public override void InvalidateMeasure()
        {
            changes++;
            base.InvalidateMeasure();
        }
    }

    /// <summary>
    /// A window holding a boundary at its content's size (at the top left), which holds a large
    /// block, a small block and a hidden page with a block of its own.
    /// </summary>
    sealed class Screen
    {
        public readonly Window window = new();
        public readonly Panel boundary;
        public readonly Panel large = new() { Width = 200, Height = 100 };
        public readonly Panel small = new() { Width = 50, Height = 20, HorizontalAlignment = HorizontalAlignment.Center };
        public readonly Panel hiddenPage = new() { Visible = false };
        public readonly Panel hiddenBlock = new() { Width = 10, Height = 10 };

        /// <summary>
        /// The boundary comes from the caller, so the same tree can be built around a
        /// LayoutBoundary or a plain Panel. The first layout has to precede the reset: a boundary
        /// holds changes back only once it has been measured, and the additions above would
        /// otherwise be counted.
        /// </summary>
        public Screen(Panel boundary, HorizontalAlignment horizontal = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Top)
        {
            this.boundary = boundary;
            boundary.HorizontalAlignment = horizontal;
            boundary.VerticalAlignment = vertical;
            boundary.Widgets.Add(large);
            boundary.Widgets.Add(small);
            hiddenPage.Widgets.Add(hiddenBlock);
            boundary.Widgets.Add(hiddenPage);
            window.Widgets.Add(boundary);
            LayOut();
            window.changes = 0;
        }

        public void LayOut() => window.Arrange(new Rectangle(0, 0, 800, 600));
    }

    /// <summary>
    /// These names must match cases in Change, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> KeptInside => new() { "a block narrower", "a block wider within the large one", "a hidden page's content" };

    /// <summary>
    /// The large block sets the content size, 200 by 100. A small block of 180 stays within it, one
    /// of 300 widens the content, and a height of 150 makes it taller. The hidden block may grow to
    /// 500 without effect, as its page takes no room.
    /// </summary>
    static void Change(Screen s, string change)
    {
        switch (change)
        {
            case "a block narrower": s.small.Width = 30; break;
            case "a block wider within the large one": s.small.Width = 180; break;
            case "a hidden page's content": s.hiddenBlock.Width = 500; break;
            case "a block wider than the large one": s.small.Width = 300; break;
            case "a block taller than the large one": s.small.Height = 150; break;
            case "the boundary hidden": s.boundary.Visible = false; break;
            case "the boundary's padding": s.boundary.Padding = new Myra.Graphics2D.Thickness(4); break;
            case "the boundary's width": s.boundary.Width = 300; break;
            case "the boundary's alignment": s.boundary.HorizontalAlignment = HorizontalAlignment.Right; break;
            case "the boundary's grid row": Grid.SetRow(s.boundary, 1); break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(KeptInside))]
    public void A_change_that_keeps_the_content_size_stays_inside_and_lays_out_as_a_whole_layout_would(string change) =>
        KeptInsideAndLaidOutAlike(change, HorizontalAlignment.Left, VerticalAlignment.Top);

    /// <summary>
    /// Stretched, the boundary takes its size from the 800 by 600 window, so content growing from
    /// 200 to 300 leaves that size as it was.
    /// </summary>
    [Fact]
    public void A_boundary_at_the_size_its_parent_gives_keeps_even_a_growing_content_inside() =>
        KeptInsideAndLaidOutAlike("a block wider than the large one", HorizontalAlignment.Stretch, VerticalAlignment.Stretch);

    /// <summary>
    /// Makes the same change in two trees that differ only in the type of the boundary, then
    /// compares their bounds after a new layout.
    /// </summary>
    static void KeptInsideAndLaidOutAlike(string change, HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        var kept = new Screen(new LayoutBoundary(), horizontal, vertical);
        var plain = new Screen(new Panel(), horizontal, vertical);
        Change(kept, change);
        Change(plain, change);

        Assert.Equal(0, kept.window.changes);
        // Shows that the change does reach the window through a plain panel; without this, the
        // zero above could come from a change that invalidates nothing.
        Assert.NotEqual(0, plain.window.changes);
        // The window arranges the boundary's content again when it draws the boundary.
        kept.LayOut();
        kept.boundary.UpdateArrange();
        plain.LayOut();
        Assert.Equal(plain.boundary.Bounds, kept.boundary.Bounds);
        Assert.Equal(plain.small.Bounds, kept.small.Bounds);
        Assert.Equal(plain.large.Bounds, kept.large.Bounds);
    }

    [Theory]
    [InlineData("a block wider than the large one")]
    [InlineData("a block taller than the large one")]
    [InlineData("the boundary hidden")]
    [InlineData("the boundary's padding")]
    [InlineData("the boundary's width")]
    [InlineData("the boundary's alignment")]
    [InlineData("the boundary's grid row")]
    public void A_change_of_the_content_size_or_of_the_boundary_itself_goes_up_to_the_window(string change)
    {
        var s = new Screen(new LayoutBoundary());
        Change(s, change);
        Assert.NotEqual(0, s.window.changes);

        // The plain tree serves as the reference for the bounds. Its counter is not read here.
        var plain = new Screen(new Panel());
        Change(plain, change);
        s.LayOut();
        plain.LayOut();
        Assert.Equal(plain.boundary.Bounds, s.boundary.Bounds);
        Assert.Equal(plain.small.Bounds, s.small.Bounds);
    }

    [Fact]
    public void Every_change_goes_up_until_the_boundary_is_measured_again()
    {
        var s = new Screen(new LayoutBoundary());
        s.small.Width = 300;
        // The width 40 fits within the large block again, but the change to 300 has not been laid
        // out yet. The boundary has no current size to compare with, so this one goes up as well
        // and the count is 2.
        s.small.Width = 40;
        Assert.Equal(2, s.window.changes);

        s.LayOut();
        s.window.changes = 0;
        // After a new layout the boundary knows its size again, and 60 within 200 stays inside.
        s.small.Width = 60;
        Assert.Equal(0, s.window.changes);
    }

    [Fact]
    public void A_change_made_while_the_boundary_is_laid_out_goes_up_and_lays_out_as_a_whole_layout_would()
    {
        // The counters were zeroed before the layouts, so what they show was raised while the tree
        // was being arranged.
        var (kept, keptWindow) = AddingWhileArranged(new LayoutBoundary());
        var (plain, plainWindow) = AddingWhileArranged(new Panel());
        Assert.NotEqual(0, keptWindow.changes);
        Assert.Equal(plain.Bounds, kept.Bounds);
        Assert.Equal(plain.GetChildren().Single().Bounds, kept.GetChildren().Single().Bounds);
    }

    /// <summary>
    /// Lays out twice a grid whose first block, once arranged, adds a second block to the grid being
    /// arranged (as views do that place their parts when they learn their size).
    /// </summary>
    static (Panel Boundary, Window Window) AddingWhileArranged(Panel boundary)
    {
        var grid = new Grid();
        var first = new Panel { Width = 40, Height = 40 };
        var added = new Panel { Width = 60, Height = 20 };
        first.ArrangeUpdated += (_, _) =>
        {
            // The handler runs again on later arrangements; the parent check keeps the block from
            // being added twice.
            if (added.Parent is null) grid.Widgets.Add(added);
        };
        grid.Widgets.Add(first);
        boundary.HorizontalAlignment = HorizontalAlignment.Left;
        boundary.VerticalAlignment = VerticalAlignment.Top;
        boundary.Widgets.Add(grid);
        var window = new Window();
        window.Widgets.Add(boundary);
        window.changes = 0;
        window.Arrange(new Rectangle(0, 0, 800, 600));
        // One pixel taller, so the second pass gets a different rectangle and also lays out the
        // block added during the first.
        window.Arrange(new Rectangle(0, 0, 800, 601));
        return (boundary, window);
    }
}
