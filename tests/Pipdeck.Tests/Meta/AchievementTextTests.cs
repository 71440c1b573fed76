/*
 * Checks the texts shown for achievements: the description of a level, the list of its rewards and
 * the hint on a locked card. Most tests first load a small table into Txt with only the keys they
 * need, so the expected sentence follows from a known template. The table must be set before a
 * text is requested. The last test loads the shipped English texts instead and looks for missing
 * keys.
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

[Collection(GameCollection.Name)]
public class AchievementTextTests
{
    readonly HeadlessGame game = TestGame.Start();

    /// <summary>
    /// Expected numbers go through the formatter too, so these tests check which number is shown
    /// and not how it is written.
    /// </summary>
    static string N(LargeNumber x) => Format.Number(x, 2, 10, true);

    [Fact]
    public void The_description_of_the_next_level_at_level_four_names_the_goal_of_level_five()
    {
        Txt.SetTable(new Dictionary<string, string> { ["achievements.test.desc"] = "Earn %param%" });
        var achievement = new Achievement("test", new AchievementOptions { baseGoal = 10, goalIncrease = 10, maxLevel = 10 },
            null, new AchievementTrigger { id = "unused" });
        // 10000 is the fourth goal, which gives level 4. CalcGoal counts from zero, so CalcGoal(4)
        // is the fifth goal, 100000, and both no argument and -1 select it.
        achievement.Set(10000, true);
        Assert.Equal(4, achievement.level);

        Assert.Equal("Earn " + N(achievement.CalcGoal(4)), achievement.GetDesc());
        Assert.Equal("Earn " + N(100000), achievement.GetDesc(-1));
    }

    [Fact]
    public void Without_a_description_of_its_own_an_achievement_describes_its_trigger()
    {
        Txt.SetTable(new Dictionary<string, string>
        {
            ["achievementTriggers.totalCurrency"] = "Earn %goal% %currency% in total",
            ["currency.money"] = "money",
            ["achievementTriggers.completionInTime"] = "Complete deck %param% within %goal% seconds",
        });

        Assert.Equal("Earn " + N(1000) + " money in total", Achievement.Get("totalMoney")!.GetDesc());
        // An explicit level picks its own goal whatever the achievement has reached: level 2 of
        // speedRun asks for 300 seconds.
        Assert.Equal("Complete deck 1 within " + N(300) + " seconds", Achievement.Get("speedRun")!.GetDesc(2));
    }

    [Fact]
    public void Reward_texts_list_the_visible_rewards_of_the_level_and_of_every_level()
    {
        Txt.SetTable(new Dictionary<string, string>
        {
            ["achievementRewards.unlock"] = "Unlocks %param%",
            ["achievementRewards.card"] = "New card: %param%",
            ["achievementRewards.multiplier"] = "%param% x%reward%",
            ["locks.autoRoll"] = "Auto Roll",
            ["values.comboMulti"] = "Combo Multiplier",
        });
        Achievement totalMoney = Achievement.Get("totalMoney")!;

        Assert.Equal("Unlocks Auto Roll", totalMoney.GetRewardText(1));
        Assert.Equal("New card: 11", totalMoney.GetRewardText(11));
        // A level without a visible reward gives an empty text, not a placeholder.
        Assert.Equal("", totalMoney.GetRewardText(2));
        // The text shows the whole factor reached at level 3, 1.01^3 = 1.030301, and not the
        // single step of 1.01.
        Assert.Equal("Combo Multiplier x" + N(LargeNumber.Pow(1.01, 3)), Achievement.Get("pairCombos")!.GetRewardText(3));
        // The rating prompt's unlock is kept out of the texts.
        Assert.Equal("", Achievement.Get("fourKs")!.GetRewardText(1));
        Assert.Equal("New card: PI", Achievement.Get("completions")!.GetRewardText(5));
    }

    [Fact]
    public void A_locked_card_of_an_achievement_reward_tells_which_achievement_level_unlocks_it()
    {
        Txt.SetTable(new Dictionary<string, string>
        {
            ["achievementTriggers.completionInOneMinute"] = "Complete %goal% decks within a minute",
        });

        // This card is still locked in a fresh game, so its popup explains how to get it. The 6 is
        // the goal of the completeInOneMinute level that grants it.
        new Card("T4", Card.ColorType.SPADES).ShowPopup();

        Assert.Equal("Complete " + N(6) + " decks within a minute to unlock",
            Assert.Single(game.Platform.Presentation.Popups).Text);
    }

    [Fact]
    public void The_shipped_English_texts_name_every_achievement_trigger_and_reward()
    {
        Localisation.Load(game.Platform.Resources);

        // Trigger and reward texts are keyed by id, so achievements may share them, while each
        // needs a name of its own. An achievement without a trigger would throw here.
        var missing = Achievement.achievements.SelectMany(a => new[] { "achievements." + a.name + ".name", "achievementTriggers." + a.trigger!.id }
                .Concat(a.rewards.Select(r => "achievementRewards." + r.id)))
            .Where(key => !Txt.Exists(key));

        Assert.Empty(missing);
    }
}
