/*
 * Steps a colour cycle, a camera and a button hold by hand, passing in the frame time, pointer and
 * wheel values so that each result can be calculated exactly. The objects are created inside each
 * test and need no game or platform.
 */
using System.Numerics;
using Pipdeck.Desktop.Ui.Dice;
using Pipdeck.Desktop.Ui.Framework.Effects;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Pipdeck.Desktop.Tests.Ui.Dice;

/// <summary>The small generic effects: colour cycling, camera pan and zoom, and holding a button.</summary>
public sealed class EffectTests
{
    static ColorBounce RedGreenBlue() => new() { colors = { XnaColor.Red, XnaColor.Lime, XnaColor.Blue } };

    [Fact]
    public void Colours_blend_towards_the_next_and_wrap_at_the_end_of_the_list()
    {
        var bounce = RedGreenBlue();
        // The first increment selects the pair 0 and 1, from which blending starts.
        bounce.IncrementPos();
        Assert.Equal((0, 1), (bounce.currPos, bounce.nextPos));
        Assert.Equal(XnaColor.Lerp(XnaColor.Red, XnaColor.Lime, 0.5f), bounce.Update(0.5f));

        // The transition reaches 0.5 + 0.75 = 1.25, so this step returns no colour, moves to the
        // next pair and carries the 0.25 over.
        Assert.Null(bounce.Update(0.75f));
        Assert.Equal((1, 2), (bounce.currPos, bounce.nextPos));
        Assert.Equal(0.25f, bounce.transition, 4);
        bounce.IncrementPos();
        Assert.Equal((2, 0), (bounce.currPos, bounce.nextPos));
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_holds_the_current_colour()
    {
        var bounce = RedGreenBlue();
        bounce.IncrementPos();
        // Two seconds would otherwise be enough to move on to another pair.
        Assert.Equal(XnaColor.Red, bounce.Update(2f, buttonInteractable: false));
        Assert.Equal((0, 1), (bounce.currPos, bounce.nextPos));
    }

    [Fact]
    public void The_wheel_zooms_by_one_and_a_half_per_notch_and_the_size_eases_a_tenth_a_frame()
    {
        var camera = new MouseControl(new Vector2(-50, 30), 10);
        camera.Update(false, false, Vector2.Zero, 1, 1.5f);
        // One notch sets the target to 10 / 1.5, about 6.67; the visible size covers a tenth of
        // the gap and reaches about 9.67.
        Assert.Equal(10 / 1.5f, camera.sizeSmooth, 4);
        Assert.Equal(10 + (10 / 1.5f - 10) * 0.1f, camera.size, 4);
    }

    [Fact]
    public void A_drag_pans_against_the_pointer_and_the_camera_is_pulled_back_inside_its_bounds()
    {
        var camera = new MouseControl(new Vector2(-50, 30), 10);
        // The first call starts the drag, the second moves the pointer by 0.1 with the button
        // held, and the third ends it. The pan is 0.1 * 10 * 2 * 2 = 4, taking X from -50 to -54.
        camera.Update(true, true, new Vector2(0.5f, 0.5f), 0, 2);
        camera.Update(false, true, new Vector2(0.6f, 0.5f), 0, 2);
        Assert.Equal(-50 - 0.1f * 10 * 2 * 2, camera.position.X, 3);
        camera.Update(false, false, new Vector2(0.6f, 0.5f), 0, 2);
        Assert.False(camera.bDragging);

        var far = new MouseControl(new Vector2(-120, 80), 10);
        far.Update(false, false, Vector2.Zero, 0, 1);
        Assert.Equal(new Vector2(-118, 78.4f), far.position);
    }

    [Fact]
    public void Holding_for_more_than_a_second_of_unscaled_time_fires_once_and_a_release_resets()
    {
        var hold = new ButtonHold();
        int fired = 0;
        hold.OnHold += () => fired++;

        hold.Press();
        // Each step is divided by the time scale: 0.4 / 0.5 + 0.2 / 0.5 = 1.2 seconds, which
        // passes the limit.
        hold.Update(0.4f, 0.5f);
        hold.Update(0.2f, 0.5f);
        Assert.Equal(1, fired);
        hold.Update(2f, 1);
        Assert.Equal(1, fired);

        // The two steps of 0.9 would pass one second together, so silence shows that the release
        // stopped the count.
        hold.Press();
        hold.Update(0.9f, 1);
        hold.Release();
        hold.Update(0.9f, 1);
        Assert.Equal(1, fired);
    }
}
