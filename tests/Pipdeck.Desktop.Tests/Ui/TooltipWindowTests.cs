using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// The late game in the real window with the pointer resting on things: a die's buy button, a tab
/// button, a value, a currency, a buy-amount selector and the settings' rows and buttons each show
/// their tooltip without a click, inside the window and off the pointer, and it stays up without
/// flickering; a click's popup over the value hides it. A walk through every screen finds no
/// button, slider or dropdown without a tooltip.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TooltipWindowTests(ITestOutputHelper output) : GameFolderTest
{
    protected override TimeSpan ScreenPatience => TimeSpan.FromSeconds(30);

    static List<string> Lines(Dictionary<string, string> state) => state["tooltip.text"].Split(" | ").ToList();

    /// <summary>The tooltip's box lies inside the window and not under the pointer resting at <paramref name="pointer"/>.</summary>
    static void AssertPlaced(Dictionary<string, string> state, (int X, int Y) pointer)
    {
        int[] box = state["tooltip.place"].Split(',').Select(int.Parse).ToArray();
        int[] window = state["window"].Split('x').Select(int.Parse).ToArray();
        string where = "tooltip at " + state["tooltip.place"] + " in a window of " + state["window"] + ", pointer at " + pointer;
        Assert.True(box[0] >= 0 && box[1] >= 0 && box[0] + box[2] <= window[0] && box[1] + box[3] <= window[1], where);
        Assert.False(pointer.X >= box[0] && pointer.X < box[0] + box[2] && pointer.Y >= box[1] && pointer.Y < box[1] + box[3], where);
    }

    /// <summary>The late game in a window of <paramref name="size"/>, its time-away summary answered; the first report after.</summary>
    Dictionary<string, string> Start(string size, out GameProcess game, out WindowDriver window)
    {
        PlantSave(File.ReadAllText(LateSave.Path()));
        game = new GameProcess(root, "--window", size, "--report-state", StatePath);
        window = WindowDriver.Find();
        // Almost everything shows a tooltip: the pointer starts in the empty corner at the bottom right.
        int[] pixels = size.Split('x').Select(int.Parse).ToArray();
        window.Hover((pixels[0] - 4, pixels[1] - 4));
        WaitFor(s => s.ContainsKey("tooltip.shown") && s["popup.text"].StartsWith("You were gone", StringComparison.Ordinal), "the time-away summary");
        window.Press("Escape");
        var start = WaitFor(s => s["popup.text"] == "", "the summary closed");
        Assert.Equal("False", start["tooltip.shown"]);
        return start;
    }

    [DisplayTheory]
    [InlineData("960x640")]
    [InlineData("720x1280")]
    public void Resting_on_a_buy_button_or_a_tab_shows_what_it_costs_gives_and_why_and_its_key_inside_the_window(string size)
    {
        var start = Start(size, out GameProcess game, out WindowDriver window);
        using var _ = game;

        // A die's buy button: its price, what is missing, what it gives, the breakdown of its value and the key B.
        var button = StateReport.Point(start["die0.button"]);
        window.Hover(button);
        var die = WaitFor(s => s["tooltip.shown"] == "True", "the die's tooltip");
        List<string> lines = Lines(die);
        Assert.Equal("Die 1 of row 1", lines[0]);
        Assert.StartsWith("Costs " + die["die0.price"] + " Money for 1 level", lines[1]);
        Assert.Contains(lines, l => l.StartsWith("Gives Value ", StringComparison.Ordinal) && l.Contains(" -> ", StringComparison.Ordinal));
        Assert.Contains("Base: 400", lines);
        Assert.Contains(lines, l => l.StartsWith("Value: ", StringComparison.Ordinal));
        Assert.Equal("Key: B (Buys the selected amount of the first affordable die)", lines[^1]);
        AssertPlaced(die, button);
        // Resting there, it stays up: two reports later it is still the one tooltip that appeared.
        string appeared = die["tooltip.appeared"];
        Thread.Sleep(2500);
        var still = WaitFor(_ => true, "the report after resting");
        Assert.Equal(("True", appeared), (still["tooltip.shown"], still["tooltip.appeared"]));

        // The first tab button: what it opens and its number key.
        var tab = StateReport.Point(start["tabs.first"]);
        window.Hover(tab);
        var tabTip = WaitFor(s => s["tooltip.text"].StartsWith("Opens the Dice tab", StringComparison.Ordinal), "the tab's tooltip");
        Assert.Equal(["Opens the Dice tab", "Key: 1"], Lines(tabTip));
        AssertPlaced(tabTip, tab);

        Quit(game, output);
    }

    /// <summary>In a landscape window: the portrait one's value list lies below the display of the tests.</summary>
    [DisplayFact]
    public void Resting_on_a_value_shows_the_breakdown_a_click_opens_and_the_clicks_popup_hides_the_tooltip()
    {
        Start("960x640", out GameProcess game, out WindowDriver window);
        using var _ = game;
        var values = window.OpenTab(Report, "Values");
        var row = StateReport.Point(values["valueList"]);
        window.Hover(row);
        var value = WaitFor(s => s["tooltip.shown"] == "True" && s["tooltip.text"].Contains("Base: ", StringComparison.Ordinal), "a value's tooltip");
        Assert.Contains(Lines(value), l => l.StartsWith("Value: ", StringComparison.Ordinal));
        AssertPlaced(value, row);
        window.Click(row);
        WaitFor(s => s.ContainsKey("popup.yes"), "the breakdown popup");
        // Longer than the wait after a press: the popup's shade lies over the value, so no tooltip comes back.
        Thread.Sleep(1500);
        var covered = WaitFor(_ => true, "the report with the popup open");
        Assert.True(covered.ContainsKey("popup.yes"));
        Assert.Equal("False", covered["tooltip.shown"]);
        Quit(game, output);
    }

    [DisplayTheory]
    [InlineData(false, "960x640")]
    [InlineData(true, "960x640")]
    [InlineData(true, "720x1280")]
    public void On_every_screen_every_button_slider_and_dropdown_has_a_tooltip(bool lateSave, string size)
    {
        if (lateSave) PlantSave(File.ReadAllText(LateSave.Path()));
        string audit = Path.Combine(root, "tooltips.txt");
        using var game = new GameProcess(root, "--window", size, "--walk-screens", "--tooltip-audit", audit);
        var (exitCode, log) = game.WaitForExit(TimeSpan.FromMinutes(3));
        Assert.True(exitCode == 0, "ended with " + exitCode + ":\n" + log);
        string[] walked = log.Split('\n').Single(l => l.StartsWith("Screens walked: ", StringComparison.Ordinal)).Trim()["Screens walked: ".Length..].Split(',');
        string[] expected = lateSave ? ["tab-dice", "tab-gems", "settings", "save-import", "backups", "cards-collection", "card-window-next-deck", "card-window-gild", "card-detail", "challenge-window", "prestige-question"]
            : ["tab-dice", "tab-gems", "settings", "save-export", "hard-reset-question", "value-breakdown"];
        foreach (string screen in expected) Assert.Contains(screen, walked);
        string[] untipped = File.ReadAllLines(audit);
        Assert.True(untipped.Length == 0, "Without a tooltip:\n" + string.Join("\n", untipped.Take(40)));
    }

    [DisplayFact]
    public void Resting_on_a_currency_a_buy_amount_and_the_settings_shows_the_exact_amount_what_each_does_and_the_settings_state_and_a_tooltip_takes_no_click()
    {
        var start = Start("960x640", out GameProcess game, out WindowDriver window);
        using var _ = game;

        // Money: its exact amount, the game's estimate of a second's rolling, where it is earned and spent.
        var money = StateReport.Point(start["currencyAt.money"]);
        window.Hover(money);
        var moneyTip = WaitFor(s => s["tooltip.text"].StartsWith("Money | ", StringComparison.Ordinal), "the money's tooltip");
        List<string> lines = Lines(moneyTip);
        Assert.Matches(@"^Exact: [0-9,]+(\.[0-9]+)?$", lines[1]);
        Assert.Contains(lines, l => l.StartsWith("About ", StringComparison.Ordinal) && l.Contains(" a second while the dice roll on their own", StringComparison.Ordinal));
        Assert.Contains("Spent on the dice's levels", lines);
        AssertPlaced(moneyTip, money);

        // The tooltip lies over the first die, and takes no pointer: the press on the die under it
        // rolls the dice (a die rolls on the press itself, before the press could hide the tooltip).
        int[] box = moneyTip["tooltip.place"].Split(',').Select(int.Parse).ToArray();
        var face = StateReport.Point(moneyTip["die0.face"]);
        Assert.True(face.X >= box[0] && face.X < box[0] + box[2] && face.Y >= box[1] && face.Y < box[1] + box[3], "the die at " + face + " under the tooltip at " + moneyTip["tooltip.place"]);
        Assert.Equal("0", moneyTip["rolls.shown"]);
        window.Click(face);
        WaitFor(s => s["rolls.shown"] != "0", "a roll of the die clicked through the tooltip");

        // The dice list's Max selector: what each buy button then buys.
        var dice = window.OpenTab(Report, "Dice");
        var max = StateReport.Point(dice["diceList.max"]);
        window.Hover(max);
        var maxTip = WaitFor(s => s["tooltip.text"].StartsWith("Buys as many levels", StringComparison.Ordinal), "the Max selector's tooltip");
        Assert.Equal("Sets what each buy button of this list buys", Lines(maxTip)[1]);

        // The settings: the notation row says what it does and what is chosen; the hard reset what it deletes.
        window.Press("s");
        var settings = WaitFor(s => s["settings.open"] == "settings", "the settings window");
        var notation = StateReport.Point(settings["settings.control.Number notation"]);
        window.Hover(notation);
        var notationTip = WaitFor(s => s["tooltip.text"].StartsWith("Number notation | ", StringComparison.Ordinal), "the notation row's tooltip");
        Assert.Contains("Now: Standard", Lines(notationTip));
        var reset = StateReport.Point(settings["settings.hardReset"]);
        window.Hover(reset);
        var resetTip = WaitFor(s => s["tooltip.text"].StartsWith("Deletes the whole game", StringComparison.Ordinal), "the hard reset's tooltip");
        Assert.Contains("Asks first; gives no bonus", Lines(resetTip));
        AssertPlaced(resetTip, reset);
        Quit(game, output);
    }
}
