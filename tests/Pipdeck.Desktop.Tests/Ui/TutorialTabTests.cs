/*
 * Checks how the tutorial tab follows the step value, using a headless platform and a two-entry
 * text table. The constructor builds a started bar with the tutorial at index 0 and attaches a
 * handler to it; tests then only set step and read buttonShown, pages or the active index. The
 * game collection groups these tests because they reset static state.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Text;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui;

[Collection(GameCollection.Name)]
public class TutorialTabTests
{
    readonly bool[] pages = new bool[2];
    readonly Tabs bar = new();
    bool buttonShown;
    readonly Value step;

    public TutorialTabTests()
    {
        GameStatics.ResetAll();
        new HeadlessPlatform().Install();
        // Only steps 0 and 1 have a text, so setting step 2 or higher means the tutorial has run
        // out.
        Txt.SetTable(new Dictionary<string, string> { ["tutorial.0"] = "Tap", ["tutorial.1"] = "Buy" });
        for (int i = 0; i < pages.Length; i++)
        {
            int page = i;
            bar.tabs.Add(new Tab(active => pages[page] = active, _ => { }));
        }
        bar.Start();
        step = new Value("tutorialStep", 0);
        // The handler reports visibility at once, so buttonShown is already true before any step
        // changes.
        _ = new TutorialTabHandler(bar, 0, shown => buttonShown = shown, step);
    }

    [Fact]
    public void The_tutorial_tab_shows_while_its_step_has_a_text_and_gives_way_when_the_steps_run_out()
    {
        Assert.True(buttonShown);
        step.Set(1);
        Assert.True(buttonShown);
        Assert.Equal([true, false], pages);

        step.Set(2);
        Assert.False(buttonShown);
        Assert.Equal([false, true], pages);
    }

    [Fact]
    public void A_tutorial_tab_placed_last_gives_way_to_the_tab_it_is_told()
    {
        var last = new Tabs { activeTabOnStart = 1 };
        var shown = new bool[2];
        for (int i = 0; i < shown.Length; i++)
        {
            int page = i;
            last.tabs.Add(new Tab(active => shown[page] = active, _ => { }));
        }
        last.Start();
        // Step 1 still has a text, so page 1 stays open until step 2 sends the bar to otherTab,
        // index 0.
        var lastStep = new Value("lastTutorialStep", 1);
        _ = new TutorialTabHandler(last, 1, _ => { }, lastStep, otherTab: 0);
        Assert.Equal([false, true], shown);

        lastStep.Set(2);
        Assert.Equal([true, false], shown);
    }

    [Fact]
    public void Running_out_of_steps_leaves_another_open_page_alone()
    {
        // With page 1 open, hiding the tutorial button must not move the player elsewhere.
        bar.SetTabActive(1);
        step.Set(5);
        Assert.False(buttonShown);
        Assert.Equal(1, bar.ActiveIndex);
    }

    [Fact]
    public void The_step_key_is_the_step_number_without_decimals()
    {
        step.Set(7);
        Assert.Equal("tutorial.7", TutorialKey.For(step));
    }
}
