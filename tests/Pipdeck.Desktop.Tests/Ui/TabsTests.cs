/*
 * Checks tab switching and the full-size toggle without a window, by calling the handlers that
 * buttons would run. Bar builds a started three-tab bar whose callbacks record into pages and
 * buttons; the tests then invoke buttons[i] as a tap and read pages or fullSize. xUnit makes a new
 * instance per test, so this shared state starts empty each time.
 */
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Tests.Ui;

public class TabsTests
{
    readonly bool[] pages = new bool[3];
    readonly List<Action> buttons = new();
    readonly LayoutFullSizeSetter fullSize = new(_ => { });

    Tabs Bar(bool isMain, int start = 0)
    {
        var bar = new Tabs { isMain = isMain, fullSizeSetter = fullSize, activeTabOnStart = start };
        for (int i = 0; i < pages.Length; i++)
        {
            // Each lambda needs its own copy: the loop variable is shared and ends at 3, which
            // would index past pages.
            int page = i;
            bar.tabs.Add(new Tab(active => pages[page] = active, handler => buttons.Add(handler)));
        }
        bar.Start();
        return bar;
    }

    [Fact]
    public void The_start_page_opens_and_each_button_opens_exactly_its_page()
    {
        Bar(isMain: false, start: 1);
        Assert.Equal([false, true, false], pages);
        buttons[2]();
        Assert.Equal([false, false, true], pages);
    }

    [Fact]
    public void Tapping_the_open_main_tab_twice_toggles_full_size_on_and_off()
    {
        Bar(isMain: true);
        buttons[0]();
        Assert.True(fullSize.isFullSize);
        buttons[0]();
        Assert.False(fullSize.isFullSize);
    }

    [Fact]
    public void On_the_main_bar_another_tab_keeps_normal_size_and_any_tab_ends_full_size()
    {
        Bar(isMain: true);
        // The first tap only switches to page 1; the second finds it already open and so turns
        // full size on.
        buttons[1]();
        Assert.False(fullSize.isFullSize);
        buttons[1]();
        Assert.True(fullSize.isFullSize);
        buttons[2]();
        Assert.False(fullSize.isFullSize);
        Assert.Equal([false, false, true], pages);
    }

    [Fact]
    public void A_bar_that_is_not_main_never_changes_the_size()
    {
        Bar(isMain: false);
        buttons[0]();
        buttons[0]();
        Assert.False(fullSize.isFullSize);
    }

    [Fact]
    public void A_tab_chosen_before_the_start_is_kept()
    {
        var bar = new Tabs();
        for (int i = 0; i < pages.Length; i++)
        {
            int page = i;
            bar.tabs.Add(new Tab(active => pages[page] = active, buttons.Add));
        }
        // Start must not fall back to its start tab once a choice exists, so page 2 stays open.
        bar.SetTabActive(2);
        bar.Start();
        Assert.Equal([false, false, true], pages);
    }

    [Fact]
    public void The_full_size_height_eases_towards_twenty_and_back_to_zero()
    {
        var heights = new List<float>();
        var setter = new LayoutFullSizeSetter(heights.Add) { isFullSize = true };
        setter.Update();
        setter.Update();
        // Each update covers a fifth of the remaining distance: 0 + 20 × 0.2 = 4, then 4 + 16 ×
        // 0.2 = 7.2; going back, 7.2 × 0.8 = 5.76.
        Assert.Equal([4f, 7.2f], heights.Select(h => MathF.Round(h, 3)));
        setter.isFullSize = false;
        setter.Update();
        Assert.Equal(5.76f, setter.FlexibleHeight, 3);
    }
}
