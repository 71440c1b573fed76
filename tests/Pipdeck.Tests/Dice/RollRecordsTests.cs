using Pipdeck.Core;
using Pipdeck.Dice;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Dice;

/// <summary>
/// The game loop rolls into the records of rolls that left its history: the latest roll and every
/// roll in the history keep showing what was rolled, and records from outside are left alone.
/// </summary>
[Collection(GameCollection.Name)]
public class RollRecordsTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;
    GameLoop Loop => Main.gameLoop;

    /// <summary>Everything a roll shows: the total, and per row the combination, the sides, the points and the score.</summary>
    static string Shown(RollDataCollection roll) => roll.sum + ": " + string.Join(" / ", roll.rollDatas.Select(row =>
        $"{row.combo} {row.comboData.name} {string.Join(",", row.points)} {string.Join(",", row.multipliedPoints)} = {row.PointSum()}"));

    void RollAndPay()
    {
        Loop.RollAll();
        Loop.AnimationFinished(Loop.latestRollDatas);
        Loop.isRolling = false;
    }

    [Fact]
    public void The_latest_roll_and_the_history_keep_what_was_rolled()
    {
        foreach (var die in Main.diceUpgrades.upgrades) die.Reset(false, 50);
        // What each recorded roll showed when it was recorded, oldest first.
        var recorded = new List<string>();
        Loop.OnRollHistoryAdd += roll => recorded.Add(Shown(roll));

        for (int roll = 0; roll < 60; roll++)
        {
            Loop.RollAll();
            string rolled = Shown(Loop.latestRollDatas);
            if (roll % 7 == 3)
            {
                Loop.CancelRoll();
            }
            else
            {
                Loop.AnimationFinished(Loop.latestRollDatas);
                Loop.isRolling = false;
            }
            if (roll == 30)
            {
                Loop.ResetForPrestige();
                recorded.Clear();
            }

            Assert.Equal(rolled, Shown(Loop.latestRollDatas));
            Assert.Equal(recorded.TakeLast(10), Loop.rolLHistory.Select(Shown));
        }
        Assert.Empty(game.Platform.CrashReporter.Exceptions);
    }

    [Fact]
    public void A_roll_handed_in_from_outside_is_never_rolled_into()
    {
        var own = new RollDataCollection(DiceGroup.diceGroups.Select(g => new RollData(new List<int> { 4, 4 }, g.dice, Main.economy)).ToList());
        string shown = Shown(own);
        Loop.latestRollDatas = own;
        Loop.UpdateRollHistory();

        for (int roll = 0; roll < 30; roll++) RollAndPay();

        Assert.Equal(shown, Shown(own));
        Assert.Equal(DiceGroup.diceGroups.Count, own.rollDatas.Count);
    }
}
