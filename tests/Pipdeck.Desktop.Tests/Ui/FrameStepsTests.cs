/*
 * Exercises the three guards that keep one failing view from stopping the window: FrameSteps for
 * per-frame steps, FrameGuard for named parts of the frame, and GuardedDraw for drawing. Each test
 * throws on purpose and then reads the logged errors and the exceptions in the headless crash
 * reporter, which must agree in number. Healthy views run beside the broken one to show that the
 * frame goes on.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>A view whose per-frame step throws is logged and hidden; the window and the other views go on.</summary>
[Collection(GameCollection.Name)]
public sealed class FrameStepsTests : IDisposable
{
    readonly HeadlessPlatform platform;
    readonly List<string> errors;
    readonly FrameSteps steps = new();

    public FrameStepsTests()
    {
        GameStatics.ResetAll();
        platform = new HeadlessPlatform().Install();
        errors = Logged.Errors();
    }

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void A_failing_view_is_hidden_reported_once_and_the_others_keep_running()
    {
        var broken = new Panel { Id = "BonusTab" };
        var healthy = new Panel();
        // One counter sits before the broken step and one after it, so a throw that ended the pass
        // would show in the second. One failure in five frames means the hidden view's step is not
        // called again.
        int before = 0, after = 0, failures = 0;
        steps.Add(healthy, _ => before++);
        steps.Add(broken, _ =>
        {
            failures++;
            throw new ArgumentOutOfRangeException("ticks", "The added or subtracted value results in an un-representable DateTime.");
        });
        // A step can be added without a view; it then has nothing to hide.
        steps.Add(null, _ => after++);

        for (int frame = 0; frame < 5; frame++) steps.Run(1 / 60f);

        Assert.False(broken.Visible);
        Assert.True(healthy.Visible);
        Assert.Equal((5, 5, 1), (before, after, failures));
        Assert.Contains("un-representable DateTime", Assert.Single(errors));
        Assert.IsType<ArgumentOutOfRangeException>(Assert.Single(platform.CrashReporter.Exceptions));
    }

    [Fact]
    public void A_step_may_remove_itself_or_another_while_the_steps_run()
    {
        var ran = new List<string>();
        Action<float> second = _ => ran.Add("second");
        // Declared before it is assigned, so that the lambda can name itself in Remove.
        Action<float>? first = null;
        first = _ =>
        {
            ran.Add("first");
            steps.Remove(first!);
            steps.Remove(second);
        };
        steps.Add(null, first);
        steps.Add(null, second);
        steps.Add(null, _ => ran.Add("third"));

        steps.Run(0);
        steps.Run(0);

        // "second" never runs, so a removal counts within the same pass, and "third" is not
        // skipped although two entries ahead of it went away.
        Assert.Equal(["first", "third", "third"], ran);
    }

    [Fact]
    public void A_failing_part_of_the_frame_is_reported_once_however_often_it_fails()
    {
        var guard = new FrameGuard();
        for (int frame = 0; frame < 10; frame++) guard.Run("drawing", () => throw new InvalidOperationException("Begin cannot be called again"));
        // Ten repeats of one failure make one report; a different failure under the same name
        // makes its own, hence 2 below.
        guard.Run("drawing", () => throw new InvalidOperationException("another failure"));

        Assert.Equal(2, errors.Count);
        Assert.Equal(2, platform.CrashReporter.Exceptions.Count);
    }

    [Fact]
    public void A_view_whose_drawing_throws_is_hidden_and_reported_while_the_others_draw()
    {
        var broken = new DrawnPanel(() => throw new OverflowException("Value was either too large or too small for a Decimal.")) { Id = "WheelReel" };
        int healthyDrawn = 0;
        var healthy = new DrawnPanel(() => healthyDrawn++);

        // The context may be null here because Draw in DrawnPanel ignores it.
        foreach (DrawnPanel view in new[] { broken, healthy }) view.InternalRender(null!);

        Assert.False(broken.Visible);
        Assert.True(healthy.Visible);
        Assert.Equal(1, healthyDrawn);
        Assert.Contains("too large or too small", Assert.Single(errors));
        Assert.IsType<OverflowException>(Assert.Single(platform.CrashReporter.Exceptions));
    }

    sealed class DrawnPanel(Action draw) : Panel, IDrawnView
    {
        /// <summary>
        /// Rendering is handed to GuardedDraw, which calls Draw inside its guard. Drawing directly
        /// in this override would let the exception out into the loop above.
        /// </summary>
        public override void InternalRender(RenderContext context) => GuardedDraw.Run(this, context);

        public void Draw(RenderContext context) => draw();
    }
}
