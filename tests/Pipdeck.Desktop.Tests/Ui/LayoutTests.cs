/*
 * Checks the rules that fit the interface to a window: orientation, margins, canvas and interface
 * scale, and which list rows are in view. Most are static calculations tested on their edge
 * values. The helpers that act on widgets (DisableInPortrait, SwapParentsLandscape,
 * InsideViewport) get real Myra panels without a window. They and CanvasScaleController work
 * through repeated Update calls, so their tests call Update several times and look at what changed
 * in between.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Tests.Ui;

public class LayoutTests
{
    [Theory]
    [InlineData(800, 800, true)]
    [InlineData(800, 801, true)]
    [InlineData(801, 800, false)]
    public void A_window_is_portrait_unless_it_is_less_high_than_wide(int width, int height, bool portrait)
    {
        // Equal sides count as portrait, and the two checks must be exact opposites, so that no
        // size is both or neither.
        Assert.Equal(portrait, ScreenOrientation.IsPortrait(width, height));
        Assert.Equal(!portrait, ScreenOrientation.IsLandscape(width, height));
    }

    [Fact]
    public void Widgets_for_one_orientation_show_only_in_it_and_a_square_window_counts_as_portrait()
    {
        Widget portraitOnly = new Panel(), landscapeOnly = new Panel();
        var helper = new DisableInPortrait();
        // The lists are named after the orientation in which their widgets are hidden, so the
        // portrait-only widget goes into the landscape list.
        helper.objectsToDisableLandscape.Add(portraitOnly);
        helper.objectsToDisablePortrait.Add(landscapeOnly);

        helper.Update(new Point(600, 600));
        Assert.True(portraitOnly.Visible);
        Assert.False(landscapeOnly.Visible);

        helper.Update(new Point(900, 600));
        Assert.False(portraitOnly.Visible);
        Assert.True(landscapeOnly.Visible);
    }

    [Fact]
    public void A_widget_moves_under_the_parent_of_the_orientation()
    {
        var child = new Panel();
        Panel wide = new(), tall = new();
        // The child starts without a parent; the first Update places it. Moving it must also take
        // it out of the old panel, which the last assertion checks.
        var swap = new SwapParentsLandscape(child, wide, tall);
        swap.Update(new Point(900, 600));
        Assert.Same(wide, child.Parent);
        swap.Update(new Point(600, 900));
        Assert.Same(tall, child.Parent);
        Assert.Empty(wide.Widgets);
    }

    [Theory]
    [InlineData(1f, 0f, 640, 0)]
    [InlineData(0.6f, 0f, 1000, 400)]
    [InlineData(0.6f, 50f, 1000, 350)]
    public void The_top_anchor_counts_from_the_bottom_and_the_offset_moves_upwards(float anchor, float offset, int parent, int margin)
    {
        // The margin is the share of the parent above the anchor, less the offset: (1 - 0.6) x
        // 1000 = 400, and an offset of 50 leaves 350.
        Assert.Equal(margin, LandscapeHeightSetter.TopMargin(anchor, offset, parent));
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1.5f, 0.5f)]
    public void The_player_scale_is_two_minus_the_slider_or_one_without_the_setting(float? slider, float scale)
    {
        Assert.Equal(scale, CanvasScale.PlayerScale(slider), 5);
    }

    [Fact]
    public void The_reference_width_follows_the_orientation_and_the_player_scale()
    {
        // The reference width is 1600 in landscape and 800 in portrait, times the player scale:
        // 1600 x 1.5 = 2400. A wider reference in the same window means a smaller factor.
        Assert.Equal(1600, CanvasScale.For(1600, 480, 1).ReferenceWidth);
        Assert.Equal(1, CanvasScale.For(1600, 480, 1).Factor, 5);
        Assert.Equal(800, CanvasScale.For(480, 480, 1).ReferenceWidth); // square: portrait
        Assert.Equal(2400, CanvasScale.For(1600, 480, 1.5f).ReferenceWidth);
        Assert.True(CanvasScale.For(1600, 480, 1.5f).Factor < 1);
    }

    [Fact]
    public void Moving_the_scale_slider_rescales_in_the_same_frame_without_a_size_change()
    {
        float? slider = 1;
        var applied = new List<float>();
        // The controller reads the slider through this function at Update, so assigning the local
        // variable is all it takes to move the slider.
        var controller = new CanvasScaleController(() => slider, (s, _) => applied.Add(s));
        var window = new Point(960, 640);

        controller.Update(window);
        // Neither the window nor the slider has changed, so nothing may be applied a second time.
        controller.Update(window);
        Assert.Single(applied);

        // Half the slider gives a player scale of 2 - 0.5 = 1.5, which makes the reference width
        // 2400 and the applied scale smaller.
        slider = 0.5f;
        controller.Update(window);
        Assert.Equal(2, applied.Count);
        Assert.True(applied[1] < applied[0]);
        Assert.Equal(2400, controller.Current.ReferenceWidth);
    }

    [Theory]
    [InlineData(0, 50, 0, 100, true)]
    [InlineData(100, 150, 0, 100, false)] // starts at the bottom edge
    [InlineData(100, 150, 1, 100, true)]
    [InlineData(0, 50, 50, 100, false)] // ends at the top edge
    [InlineData(0, 50, 49, 100, true)]
    public void A_row_is_in_view_while_any_part_of_it_is_between_the_edges(int top, int bottom, int scroll, int height, bool inside)
    {
        // Both comparisons are strict: the row's top must be less than scroll + height and its
        // bottom greater than scroll. A bottom of 50 is in view at scroll 49 and out at 50.
        Assert.Equal(inside, ViewportRule.IsInside(top, bottom, scroll, height));
    }

    [Fact]
    public void A_row_scrolled_out_gives_way_to_a_placeholder_of_its_size_and_comes_back_in_its_place()
    {
        var list = new VerticalStackPanel();
        Panel row = new() { Height = 40 }, next = new();
        list.Widgets.Add(row);
        list.Widgets.Add(next);
        var tracker = new InsideViewport(row);
        var changes = new List<bool>();
        tracker.OnChange += changes.Add;

        // The arguments are the row's top and bottom, the scroll position and the viewer's height.
        // The row ends at 40, above the scroll position 100, so it is out of view.
        tracker.Update(0, 40, 100, 200);
        Widget dummy = Assert.IsType<Panel>(tracker.dummy);
        Assert.Equal(InsideViewport.DummyName, dummy.Id);
        // The placeholder goes in right behind the row, which stays in the list but hidden; the
        // next row moves to index 2.
        Assert.Same(dummy, list.Widgets[1]);
        Assert.False(row.Visible);
        Assert.True(dummy.Visible);
        Assert.Same(dummy, tracker.Shown);

        tracker.Update(0, 40, 10, 200);
        Assert.True(row.Visible);
        Assert.False(dummy.Visible);
        Assert.Equal([false, true], changes);

        tracker.Update(0, 40, 100, 200);
        Assert.Same(dummy, tracker.dummy); // made once
        // The row, its placeholder and the next row: scrolling out again reuses the placeholder
        // instead of adding another.
        Assert.Equal(3, list.Widgets.Count);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(960, 640)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    [InlineData(1600, 480)]
    public void The_interface_scale_leaves_every_window_the_layout_its_screens_are_made_for(int width, int height)
    {
        foreach (float playerScale in new[] { 1f, 0.5f, 1.5f })
        {
            float factor = CanvasScale.For(width, height, playerScale).Factor;
            float scale = InterfaceScale.Fit(width, height, factor);
            Point layout = InterfaceScale.Layout(new Point(width, height), scale);
            Point minimum = InterfaceScale.Minimum(width, height);

            Assert.True(layout.X >= minimum.X && layout.Y >= minimum.Y, width + "x" + height + " at " + scale + " lays out " + layout);
            // The fit may only lower the canvas scale, never raise it; the small margin allows for
            // float rounding.
            Assert.True(scale <= factor + 1e-4f);
            // The scale must be a whole number of steps. Rounding comes before the remainder
            // because a float quotient such as 20.9999 would otherwise leave nearly 1.
            Assert.Equal(0, MathF.Round(scale / InterfaceScale.Step, 3) % 1, 3);
        }
    }

    /// <summary>
    /// For the larger window the ratios are 2560 / 1600 = 1.6 and 1440 / 480 = 3. The root of their
    /// product is 2.19, and the step below that is 2.15.
    /// </summary>
    [Fact]
    public void A_large_window_keeps_the_canvas_scale_to_the_step_below()
    {
        // 1280x720: the canvas scale is sqrt(0.8 x 1.5) = 1.095, which fits; the step below is 1.05.
        Assert.Equal(1.05f, InterfaceScale.Fit(1280, 720, CanvasScale.For(1280, 720, 1).Factor), 4);
        // A window twice as large in each direction (a dense display's) draws at twice the scale.
        Assert.Equal(2.15f, InterfaceScale.Fit(2560, 1440, CanvasScale.For(2560, 1440, 1).Factor), 4);
    }
}

