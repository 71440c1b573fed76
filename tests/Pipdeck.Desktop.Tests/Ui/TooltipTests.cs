using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Tooltips;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>When a tooltip shows (by the frame time passed in), where it goes, and what it says about a key.</summary>
public sealed class TooltipTests
{
    static readonly object Die = new(), Value = new();

    /// <summary>
    /// Frames of a 64th of a second (exact in binary, so half a second is 32 frames after the first):
    /// the pointer's target in each, whether a button is held, and whose tooltip shows after it.
    /// </summary>
    public static TheoryData<string, object?[], bool[], object?[]> Hovers => new()
    {
        { "shows after half a second of rest and stays", Repeat(Die, 60), new bool[60], [.. Repeat(null, 32), .. Repeat(Die, 28)] },
        { "another target starts its own wait", [.. Repeat(Die, 40), .. Repeat(Value, 40)], new bool[80], [.. Repeat(null, 32), .. Repeat(Die, 8), .. Repeat(null, 32), .. Repeat(Value, 8)] },
        { "leaving hides at once", [.. Repeat(Die, 40), null, Die], new bool[42], [.. Repeat(null, 32), .. Repeat(Die, 8), null, null] },
        { "a press hides it and the wait starts again", Repeat(Die, 80), [.. new bool[40], true, .. new bool[39]], [.. Repeat(null, 32), .. Repeat(Die, 8), .. Repeat(null, 32), .. Repeat(Die, 8)] },
    };

    static object?[] Repeat(object? target, int frames) => Enumerable.Repeat(target, frames).ToArray();

    [Theory]
    [MemberData(nameof(Hovers))]
    public void The_tooltip_shows_once_the_pointer_rested_half_a_second_by_the_frame_time(string rule, object?[] targets, bool[] pressed, object?[] shown)
    {
        var delay = new HoverDelay();
        for (int frame = 0; frame < targets.Length; frame++)
        {
            object? now = delay.Update(targets[frame], pressed[frame], 1 / 64f);
            Assert.True(ReferenceEquals(shown[frame], now), rule + ": frame " + frame);
        }
    }

    [Fact]
    public void A_slow_frame_counts_its_whole_time()
    {
        var delay = new HoverDelay();
        Assert.Null(delay.Update(Die, false, 0.016f));
        Assert.Same(Die, delay.Update(Die, false, 0.5f));
    }

    const int Margin = 12;

    /// <summary>Window sizes in interface units (as at 960x640 and 720x1280) and tooltip sizes: a line, a breakdown, one as tall as the window allows.</summary>
    public static TheoryData<int, int, int, int> Sizes => new()
    {
        { 960, 640, 220, 60 },
        { 960, 640, TooltipView.Width, 420 },
        { 960, 640, TooltipView.Width, 616 },
        { 720, 1280, 220, 60 },
        { 720, 1280, TooltipView.Width, 420 },
        { 720, 1280, TooltipView.Width, 900 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Wherever_the_pointer_is_the_tooltip_stays_inside_the_window_and_off_the_pointer(int windowWidth, int windowHeight, int width, int height)
    {
        var window = new Point(windowWidth, windowHeight);
        var size = new Point(width, height);
        for (int x = 0; x < windowWidth; x += 7)
            for (int y = 0; y < windowHeight; y += 7)
            {
                Point at = TooltipPlacement.Place(new Point(x, y), size, window, Margin);
                var box = new Rectangle(at, size);
                string where = "pointer " + x + "," + y + ": " + box;
                Assert.True(box.Left >= Margin && box.Top >= Margin && box.Right <= windowWidth - Margin && box.Bottom <= windowHeight - Margin, where);
                // Clear of the pointer's tip and arrow wherever the room beside it allows.
                var arrow = new Rectangle(x, y, TooltipPlacement.Arrow.X, TooltipPlacement.Arrow.Y);
                bool roomBeside = x + TooltipPlacement.Arrow.X + width <= windowWidth - Margin || x - TooltipPlacement.Gap - width >= Margin;
                bool roomAboveOrBelow = y + TooltipPlacement.Arrow.Y + height <= windowHeight - Margin || y - TooltipPlacement.Gap - height >= Margin;
                if (roomBeside || roomAboveOrBelow) Assert.False(box.Intersects(arrow), where);
            }
    }

    [Fact]
    public void A_widget_with_a_key_names_it_beside_its_own_tooltip_or_says_what_the_key_does()
    {
        var registry = new TooltipRegistry();
        Widget buy = new Panel(), prestige = new Panel(), tab = new Panel(), plain = new Panel();
        var b = new KeyHelp("B", "Buys the first affordable die");
        registry.Add(buy, () => new Tooltip("Die 1", ["Costs 10 Money for 1 level"]));
        registry.AddKey(w => w == buy ? b : null);
        registry.AddKey(prestige, new KeyHelp("P", "Prestige"));
        bool tabShown = false;
        registry.AddKey(tab, () => tabShown ? new KeyHelp("1", "Opens the Dice tab") : null);

        Assert.Equal(new Tooltip("Die 1", ["Costs 10 Money for 1 level"]) { Key = "B (Buys the first affordable die)" }.Key, registry.For(buy)!.Key);
        Assert.Equal(["Costs 10 Money for 1 level"], registry.For(buy)!.Lines);
        Tooltip onlyKey = registry.For(prestige)!;
        Assert.Equal(("Prestige", "P"), (onlyKey.Title, onlyKey.Key));
        Assert.Null(registry.For(tab));
        tabShown = true;
        Assert.Equal("1", registry.For(tab)!.Key);
        Assert.Null(registry.For(plain));
    }

    [Fact]
    public void A_key_that_does_what_the_title_says_is_named_alone()
    {
        var registry = new TooltipRegistry();
        Widget tab = new Panel();
        registry.Add(tab, Tooltip.Does("Opens the Dice tab"));
        registry.AddKey(tab, new KeyHelp("1", "Opens the Dice tab"));
        Tooltip tip = registry.For(tab)!;
        Assert.Equal(("Opens the Dice tab", "1"), (tip.Title, tip.Key));
    }

    /// <summary>
    /// A window's tree: a button with a tooltip, one without, a check box inside a row that has one
    /// (the row's shows), a slider without, a hidden button without, and a shade that is silenced
    /// with a button inside it: only the two without any are found.
    /// </summary>
    [Fact]
    public void The_audit_finds_the_shown_clickable_widgets_that_would_show_no_tooltip()
    {
        // Widgets made without a style need no graphics device (this process runs no window).
        Myra.Graphics2D.UI.Styles.Stylesheet.Current = new Myra.Graphics2D.UI.Styles.Stylesheet();
        var registry = new TooltipRegistry();
        var root = new VerticalStackPanel { Id = "Window" };
        var tipped = new Button(null) { Id = "Tipped" };
        var bare = new Button(null) { Id = "Bare", Content = new Label(null) { Text = "Buy" } };
        var row = new HorizontalStackPanel { Id = "Row" };
        var toggle = new CheckButton(null) { Id = "Toggle" };
        row.Widgets.Add(toggle);
        var slider = new HorizontalSlider(null) { Id = "Slider" };
        var hidden = new Button(null) { Id = "Hidden", Visible = false };
        var shade = new Button(null) { Id = "Shade" };
        var shaded = new Panel();
        shaded.Widgets.Add(new Button(null) { Id = "UnderShade" });
        shade.Content = shaded;
        foreach (Widget w in new Widget[] { tipped, bare, row, slider, hidden, shade }) root.Widgets.Add(w);
        registry.Add(tipped, Tooltip.Does("Buys"));
        registry.Add(row, () => new Tooltip("Sound", ["Now: on"]));
        registry.Silence(shade);

        Assert.Equal(["Window/Bare (\"Buy\")", "Window/Slider"], TooltipAudit.Missing(root, registry));

        // A tooltip that has nothing to say now counts as none.
        registry.Add(tipped, () => null);
        Assert.Contains("Window/Tipped", TooltipAudit.Missing(root, registry));
    }
}
