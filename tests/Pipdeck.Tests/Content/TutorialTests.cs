/*
 * Drives the tutorial step through its triggers: each dice trigger counts only at its own step,
 * while unlocking prestige jumps straight to 6.
 */
using Pipdeck.Core;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Content;

[Collection(GameCollection.Name)]
public class TutorialTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;
    double Step => Main.tutorialStep.v.ToDouble();

    [Fact]
    public void The_tutorial_walks_its_steps_in_order_only()
    {
        Upgrade first = Upgrade.Get("dice_main0")!, second = Upgrade.Get("dice_main1")!;
        Main.money.Set(1e6);
        game.Frame(0.016f);
        Assert.Equal(0, Step); // affordable, but the dice were never tapped

        Main.TutorialDiceTapped();
        // Money changes once more after the tap, so the next frame sees both conditions met.
        Main.money.Add(1);
        game.Frame(0.016f);
        Assert.Equal(2, Step);

        second.Reset(false, 9);
        second.UpgradeOnce(noCost: true); // the second die first: too early, nothing happens
        first.Reset(false, 9);
        first.UpgradeOnce(noCost: true);
        Assert.Equal(3, Step);
        // The early upgrade already took this die from 9 to 10, so this one ends at 11: passing
        // the threshold is enough.
        second.UpgradeOnce(noCost: true);
        Assert.Equal(4, Step);
        first.Reset(false, 99);
        first.UpgradeOnce(noCost: true);
        Assert.Equal(5, Step);
    }

    [Fact]
    public void Unlocking_prestige_jumps_ahead_from_any_early_step()
    {
        Main.tutorialStep.Set(2);
        Lock.Unlock("prestige");
        Assert.Equal(6, Step);
        // A tap belongs to an earlier step and must not pull the tutorial back.
        Main.TutorialDiceTapped();
        Assert.Equal(6, Step);
    }
}
