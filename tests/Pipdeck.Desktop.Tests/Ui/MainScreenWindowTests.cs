using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>A new game played in the real window with real clicks: roll until the first die is affordable, buy a level.</summary>
[Collection(WindowCollection.Name)]
public sealed class MainScreenWindowTests(ITestOutputHelper output) : GameFolderTest
{
    /// <summary>The screen answers a click within 15 seconds.</summary>
    protected override TimeSpan ScreenPatience => TimeSpan.FromSeconds(15);

    /// <summary>The money shown once it stopped counting (the same in two reports a second apart).</summary>
    double SettledMoney()
    {
        DateTime until = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        string shown = Report.Read()["currency.money"];
        while (DateTime.UtcNow < until)
        {
            Thread.Sleep(1200);
            string now = Report.Read()["currency.money"];
            if (now == shown) return Amount(now);
            shown = now;
        }
        throw new TimeoutException("The money shown never stopped changing; last " + shown);
    }

    static double Amount(string label) => double.Parse(label, CultureInfo.InvariantCulture);

    [DisplayFact]
    public void Space_and_clicks_on_the_dice_earn_money_that_buys_a_die_level_shown_on_screen_and_saved_on_exit_and_the_wheel_scrolls()
    {
        using var game = new GameProcess(root, "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        var state = Report.WaitFor(_ => true, "its first state", Patience);
        Assert.Equal("0", state["currency.money"]);
        Assert.Equal("Lv 1", state["die0.level"]);
        var face = StateReport.Point(state["die0.face"]);
        var button = StateReport.Point(state["die0.button"]);
        double price = Amount(state["die0.price"]);

        // Space rolls too; the number keys choose the n-th shown tab (a new game shows Dice, Gems,
        // Values, Rolls, and last the tutorial, which it opens on).
        Assert.Equal("Tutorial", state["tab"]);
        Assert.Equal("Dice,Gems,Values,Rolls,Achievements,Statistics,Tutorial", state["tabs"]);
        window.Press("space");
        double money = Amount(WaitFor(s => s["currency.money"] != "0", "money after rolling with Space")["currency.money"]);
        Assert.InRange(money, 1, 6);
        window.Press("4");
        WaitFor(s => s["tab"] == "Rolls", "the Rolls tab after pressing 4");
        window.Press("1");
        WaitFor(s => s["tab"] == "Dice", "the Dice tab after pressing 1");

        // Each click rolls; a roll pays when its animation ends, about a second later, and the amount counts up.
        for (int clicks = 0; clicks < 20; clicks++)
        {
            money = SettledMoney();
            if (money >= price) break;
            double before = money;
            window.Click(face.X, face.Y);
            WaitFor(s => Amount(s["currency.money"]) > before, "money after a click on the die");
        }
        Assert.True(money >= price, "Twenty rolls earned only " + money);

        window.Click(button.X, button.Y);
        var after = WaitFor(s => s["die0.level"] == "Lv 2", "level 2 after buying");
        double left = SettledMoney();
        // The money label shows whole amounts (floored), so it dropped by the price give or take one.
        Assert.InRange(left, money - price - 1, money - price + 1);

        // The mouse wheel scrolls the list under the pointer: the value list, as a new game's dice
        // list holds only the cards of the dice in sight.
        window.Press("3");
        after = WaitFor(s => s["tab"] == "Values", "the Values tab after pressing 3");
        Assert.Equal("0", after["valueList.scroll"]);
        var list = StateReport.Point(after["valueList"]);
        window.WheelDown(list.X, list.Y, 3);
        WaitFor(s => s["valueList.scroll"] != "0", "the value list scrolled");

        Quit(game, output);

        SaveFormat save = ReadSave(SaveFile);
        Assert.Equal("2", save.data["u_dice_main0_l"]);
        double saved = LargeNumber.Parse(save.data["c_money"]).ToDouble();
        Assert.Equal(left, Math.Floor(saved + 0.1));
    }
}
