using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>A new game played in the real window with real clicks: roll until the first die is affordable, buy a level.</summary>
[Collection(WindowCollection.Name)]
public sealed class MainScreenWindowTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string root = Directory.CreateTempSubdirectory("pipdeck-main-").FullName;

    string StatePath => Path.Combine(root, "state.txt");

    public void Dispose() => Directory.Delete(root, recursive: true);

    Dictionary<string, string> ReadState()
    {
        var state = new Dictionary<string, string>();
        foreach (string line in File.ReadAllLines(StatePath))
        {
            int at = line.IndexOf('=');
            if (at > 0) state[line[..at]] = line[(at + 1)..];
        }
        return state;
    }

    Dictionary<string, string> WaitForState()
    {
        DateTime until = DateTime.UtcNow + Patience;
        while (!File.Exists(StatePath))
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The game wrote no state.");
            Thread.Sleep(200);
        }
        return ReadState();
    }

    /// <summary>The state once the game has written it again (it writes every second).</summary>
    Dictionary<string, string> ReadStateAfterReport()
    {
        Thread.Sleep(1200);
        return ReadState();
    }

    static (int X, int Y) Point(string text)
    {
        string[] parts = text.Split(',');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    static double Amount(string label) => double.Parse(label, CultureInfo.InvariantCulture);

    [DisplayFact]
    public void Space_and_clicks_on_the_dice_earn_money_that_buys_a_die_level_shown_on_screen_and_saved_on_exit_and_the_wheel_scrolls()
    {
        using var game = new GameProcess(root, "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        var state = WaitForState();
        Assert.Equal("0", state["currency.money"]);
        Assert.Equal("Lv 1", state["die0.level"]);
        var face = Point(state["die0.face"]);
        var button = Point(state["die0.button"]);
        double price = Amount(state["die0.price"]);

        // Space rolls too; the number keys choose the n-th shown tab (a new game shows Dice, Gems, Values, Rolls).
        Assert.Equal("Dice", state["tab"]);
        window.Press("space");
        Thread.Sleep(1500);
        double money = Amount(ReadState()["currency.money"]);
        Assert.InRange(money, 1, 6);
        window.Press("4");
        Assert.Equal("Rolls", ReadStateAfterReport()["tab"]);
        window.Press("1");
        Assert.Equal("Dice", ReadStateAfterReport()["tab"]);

        // Each click rolls; a roll pays when its animation ends, about a second later.
        for (int clicks = 0; clicks < 20 && money < price; clicks++)
        {
            window.Click(face.X, face.Y);
            Thread.Sleep(1500);
            money = Amount(ReadState()["currency.money"]);
        }
        Assert.True(money >= price, "Twenty rolls earned only " + money);

        window.Click(button.X, button.Y);
        Thread.Sleep(1500);
        var after = ReadState();
        Assert.Equal("Lv 2", after["die0.level"]);
        double left = Amount(after["currency.money"]);
        // The money label shows whole amounts (floored), so it dropped by the price give or take one.
        Assert.InRange(left, money - price - 1, money - price + 1);

        // The mouse wheel scrolls the dice upgrade list under the pointer.
        Assert.Equal("0", after["diceList.scroll"]);
        var list = Point(after["diceList"]);
        window.WheelDown(list.X, list.Y, 3);
        Assert.NotEqual("0", ReadStateAfterReport()["diceList.scroll"]);

        GameProcess.Run("kill", Patience, "-TERM", game.Id.ToString());
        var (exitCode, log) = game.WaitForExit(Patience);
        output.WriteLine(log);
        Assert.Equal(0, exitCode);

        string encoded = File.ReadAllText(Path.Combine(root, "data", "Pipdeck", Store.MainFile));
        var save = new SaveFormat();
        save.Parse(Util.DecodeFrom64(encoded[Store.Prefix.Length..]));
        Assert.Equal("2", save.data["u_dice_main0_l"]);
        double saved = LargeNumber.Parse(save.data["c_money"]).ToDouble();
        Assert.Equal(left, Math.Floor(saved + 0.1));
    }
}
