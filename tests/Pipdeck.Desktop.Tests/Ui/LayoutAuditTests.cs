/*
 * Builds small trees of named rectangles by hand and checks the lines LayoutAudit.Check returns
 * for them in an 800 by 600 window. Box makes a node and With hangs children under it, with
 * positions in window coordinates, not relative to the parent. The tests take the findings in
 * turn: cut text, a widget outside its container or the window, and a badge over a text.
 */
using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Ui.Layout.Audit;

namespace Pipdeck.Desktop.Tests.Ui;

public class LayoutAuditTests
{
    static readonly Point Window = new(800, 600);

    /// <summary>
    /// Content size defaults to zero, which leaves nothing to be cut, so only boxes given a content
    /// size can yield a "cut" finding.
    /// </summary>
    static AuditNode Box(string name, int x, int y, int width, int height, int contentWidth = 0, int contentHeight = 0, bool scrolls = false) =>
        new(name, new Rectangle(x, y, width, height), new Point(contentWidth, contentHeight), scrolls);

    [Fact]
    public void A_screen_whose_widgets_all_fit_has_no_finding()
    {
        // The rows run from -300 to 1100 and the row sits at 900, below the window's 600. Neither
        // is reported, because the list above them scrolls.
        AuditNode root = Box("root", 0, 0, 800, 600).With(
            Box("panel", 10, 10, 300, 200).With(Box("label", 20, 20, 100, 20, 100, 20)),
            Box("list", 400, 0, 400, 600, scrolls: true).With(Box("rows", 400, -300, 400, 1400).With(Box("row", 400, 900, 400, 40, 380, 40))));

        Assert.Empty(LayoutAudit.Check(root, Window));
    }

    [Theory]
    [InlineData(20, 20, 150, 20, 100, 20, "cut: label")]          // text wider than its label
    [InlineData(20, 20, 100, 40, 100, 20, "cut: label")]          // wrapped text taller than its label
    [InlineData(250, 20, 100, 20, 0, 0, "outside its container (panel")] // runs past the panel's right side
    [InlineData(20, 200, 100, 20, 0, 0, "outside its container (panel")] // runs past the panel's bottom
    public void A_widget_that_does_not_fit_is_named(int x, int y, int contentWidth, int contentHeight, int width, int height, string finding)
    {
        // Zero stands for the usual 100 by 20 label. The panel ends at 310 across and 210 down, so
        // a label at x 250 reaches 350 and one at y 200 reaches 220.
        AuditNode label = Box("label", x, y, width == 0 ? 100 : width, height == 0 ? 20 : height, contentWidth, contentHeight);
        AuditNode root = Box("root", 0, 0, 800, 600).With(Box("panel", 10, 10, 300, 200).With(label));

        string line = Assert.Single(LayoutAudit.Check(root, Window));
        Assert.StartsWith(finding, line);
    }

    [Theory]
    [InlineData(700, 10, 200, 40)]  // past the right edge
    [InlineData(-5, 10, 100, 40)]   // past the left edge
    [InlineData(10, 580, 100, 40)]  // past the bottom
    public void A_widget_that_leaves_the_window_is_named(int x, int y, int width, int height)
    {
        // The root spans -50 to 950 both ways, so the popup stays inside its container and only
        // the window's edge can be at fault. The root leaves the window too, hence Contains below
        // instead of Single.
        AuditNode root = Box("root", -50, -50, 1000, 1000).With(Box("popup", x, y, width, height));

        Assert.Contains(LayoutAudit.Check(root, Window), line => line.StartsWith("outside the window: popup"));
    }

    [Fact]
    public void A_scrolled_list_may_run_past_its_viewer_and_the_window_below_but_not_past_its_sides()
    {
        // The rows exceed the list by 50 in width and by 2400 in height; just the width may be
        // reported.
        AuditNode root = Box("root", 0, 0, 800, 600).With(
            Box("list", 0, 0, 400, 600, scrolls: true).With(Box("rows", 0, 0, 450, 3000)));

        string line = Assert.Single(LayoutAudit.Check(root, Window));
        Assert.StartsWith("outside its container (list", line);
    }

    [Theory]
    [InlineData(95, 32, true)]   // over the title's right end
    [InlineData(20, 42, true)]   // over its middle
    [InlineData(112, 30, false)] // beside the title, in the button's padding
    [InlineData(60, 4, false)]   // above the button
    public void A_badge_over_a_title_is_named_and_its_own_count_is_not(int x, int y, bool covers)
    {
        // The title covers 10 to 110 across and 30 to 50 down. A badge at 95, 32 overlaps it by 15
        // pixels across, while one at x 112 starts beyond it.
        AuditNode title = Box("title", 10, 30, 100, 20, 100, 20) with { Text = true };
        AuditNode count = Box("count", x + 2, y, 12, 16, 12, 16) with { Text = true };
        AuditNode badge = Box("badge", x, y, 16, 16) with { Over = true };
        AuditNode root = Box("root", 0, 0, 800, 600).With(Box("screen", 0, 0, 800, 600).With(Box("button", 0, 20, 130, 40).With(title), badge.With(count)));

        List<string> findings = LayoutAudit.Check(root, Window);

        if (covers) Assert.StartsWith("covers a text: badge", Assert.Single(findings));
        else Assert.Empty(findings);
    }

    [Fact]
    public void A_badge_under_a_window_drawn_over_the_screen_covers_none_of_its_texts()
    {
        // The badge lies within the text's area (60 to 260 across, 30 to 70 down), but the window
        // is added after the screen and so is drawn above the badge.
        AuditNode badge = Box("badge", 95, 32, 16, 16) with { Over = true };
        AuditNode screen = Box("screen", 0, 0, 800, 600).With(Box("button", 0, 20, 130, 40), badge);
        AuditNode window = Box("window", 50, 10, 300, 200).With(Box("text", 60, 30, 200, 40, 200, 40) with { Text = true });

        Assert.Empty(LayoutAudit.Check(Box("root", 0, 0, 800, 600).With(screen, window), Window));
    }
}
