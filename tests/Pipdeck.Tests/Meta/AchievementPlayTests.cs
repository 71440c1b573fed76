using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

/// <summary>Plays a new game with scripted taps and purchases until the achievements open the features.</summary>
[Collection(GameCollection.Name)]
public class AchievementPlayTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;

    /// <summary>One frame of play: tap the dice when they rest, then buy the cheapest affordable die level.</summary>
    void PlayFrame(bool tap = true)
    {
        if (tap && !Main.gameLoop.isRolling) Main.gameLoop.RollAll();
        game.Frame(0.1f);
        Upgrade? cheapest = Main.diceUpgrades.upgrades.Where(u => u.Upgradeable()).MinBy(u => u.Price().ToDouble());
        cheapest?.UpgradeOnce();
    }

    void PlayUntilUnlocked(string lockName, int maxFrames)
    {
        Lock target = Lock.Get(lockName);
        for (int frame = 0; frame < maxFrames && !target.unlocked; frame++) PlayFrame();
        Assert.True(target.unlocked, "\"" + lockName + "\" still locked after " + maxFrames + " frames");
    }

    static int TotalAscensions() => Pipdeck.Dice.DiceGroup.diceGroups.SelectMany(row => row.dice).Sum(d => d.ascension);

    [Fact]
    public void Playing_opens_automatic_rolling_then_the_cards_then_the_prestige()
    {
        Achievement totalMoney = Achievement.Get("totalMoney")!, ascension = Achievement.Get("ascension")!;

        PlayUntilUnlocked("autoRoll", 2_000);
        Assert.Equal(1, totalMoney.level);
        Assert.True(totalMoney.value >= 1000);
        Assert.False(Lock.Get("cards").unlocked);

        // Automatic rolling now earns without a tap.
        LargeNumber earned = totalMoney.value;
        for (int i = 0; i < 200; i++) PlayFrame(tap: false);
        Assert.True(totalMoney.value > earned);

        PlayUntilUnlocked("cards", 50_000);
        Assert.Equal(1, ascension.level);
        Assert.Equal(1, TotalAscensions());
        Assert.False(Lock.Get("prestige").unlocked);

        PlayUntilUnlocked("prestige", 50_000);
        Assert.Equal(2, ascension.level);
        Assert.Equal(2, TotalAscensions());
        // Two ascensions open the prestige; no prestige took place.
        Assert.Equal(LargeNumber.Zero, Main.prestige.value);
        Assert.Equal(new LargeNumber(6), Main.tutorialStep.v);
    }
}
