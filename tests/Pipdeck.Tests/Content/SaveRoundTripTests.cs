/*
 * Changes one or more objects of many kinds in a running game, quits, and checks that a second
 * game on the same platform restores them. The first Main stays in memory and supplies some
 * expected values, while the static lookups for upgrades and locks refer to the game started last.
 * Each value set differs from that of a new game, so a default cannot pass for a restored one.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Content;

[Collection(GameCollection.Name)]
public class SaveRoundTripTests
{
    [Fact]
    public void Every_changed_object_is_restored_by_a_new_game_built_from_the_save()
    {
        // Both games share this platform, whose storage carries the save from one to the other.
        var platform = TestGame.Platform();
        Main main = HeadlessGame.Start(platform).Main;
        main.settings.Get("enableSound")!.Set("0.25");
        main.settings.Get("enableScreenshake")!.Set("False");
        main.money.Set(new LargeNumber(1.5, 40));
        main.autoDraws.Set(12);
        Upgrade.Get("dice_main0")!.Reset(false, 55);
        Upgrade.Get("dice_3g2")!.Reset(false, 3);
        // After the die levels, whose achievement levels pay gems.
        main.gems.Set(77);
        main.offlineTime.Reset(false, 4);
        main.offlineTime.SetAutoUpgrade(true);
        main.cardProgression.AddProgress(2.5);
        main.diceRows.Set(3);
        // Carries a marker, which has to come back along with the factor.
        main.comboMulti.SetMultiplier("testBoost", 2.5, Multiplier.Type.Multiply, "card");
        // Adds 4 and runs out after 3600 seconds, so its remaining time must be saved too.
        main.noComboMulti.SetMultiplier("later", 4, Multiplier.Type.Add, "", true, "", "", 3600);
        Lock.Unlock("autoRoll");
        main.OnApplicationQuit();

        Main restored = HeadlessGame.Start(platform).Main;
        Assert.NotSame(main, restored);
        Assert.Equal(0.25f, restored.settings.Get("enableSound")!.GetSlider());
        Assert.False(restored.settings.Get("enableScreenshake")!.GetBoolean());
        Assert.Equal(new LargeNumber(1.5, 40), restored.money.value);
        Assert.Equal(new LargeNumber(77), restored.gems.value);
        // A new game would start with 1000 here, so 12 shows that the starting grant does not
        // overwrite the save.
        Assert.Equal(new LargeNumber(12), restored.autoDraws.value);
        Assert.Equal(55, Upgrade.Get("dice_main0")!.level);
        Assert.Equal(3, Upgrade.Get("dice_3g2")!.level);
        // The value is derived from the restored level: 6 at level 0 plus 1 for each of 4 levels.
        Assert.Equal(10, restored.offlineTime.value.ModValue().ToDouble(), 9);
        Assert.True(restored.offlineTime.autoUpgrade);
        Assert.Equal(main.cardProgression.level, restored.cardProgression.level);
        // Saved numbers keep 15 significant digits.
        Assert.Equal(main.cardProgression.progress.ToDouble(), restored.cardProgression.progress.ToDouble(), 12);
        Assert.Equal(new LargeNumber(3), restored.diceRows.ModValue());
        Assert.Equal(new LargeNumber(2.5), restored.comboMulti.ModValue());
        Assert.Equal("card", restored.comboMulti.GetMultiplier("testBoost")!.marker);
        Multiplier timed = restored.noComboMulti.GetMultiplier("later")!;
        // The base of 1 plus the added 4.
        Assert.Equal(new LargeNumber(5), restored.noComboMulti.ModValue());
        // The range leaves 100 seconds for the time that passes during the test.
        Assert.InRange(timed.TimeLeft(), 3500, 3600);
        Assert.True(Lock.Get("autoRoll").unlocked);
        // The seed is read from the save and not drawn anew for the second game.
        Assert.Equal(main.individualSeed, restored.individualSeed);
    }
}
