/*
 * Checks the texts built for challenges: effect lists, reward lines, the popup of a locked card
 * and multiplier names. The constructor installs a small text table, whose templates hold
 * placeholders between percent signs that the descriptions fill in.
 */
using Pipdeck.Cards;
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Meta;

[Collection(GameCollection.Name)]
public class ChallengeTextTests : MetaGameTest
{
    /// <summary>
    /// The base class starts the game in a field initialiser, which runs before this body, so the
    /// table is set on a game that already exists.
    /// </summary>
    public ChallengeTextTests() => Txt.SetTable(new Dictionary<string, string>
    {
        ["challengeEffects.valueMulti"] = "%value% x%multi%",
        ["challengeReward"] = "At %rewardLevel% cards: %unlock%",
        ["challenges.unwheeled.title"] = "Unwheeled",
        ["values.autoRollSpeed"] = "Roll Speed",
        ["values.rerollChance"] = "Reroll Chance",
        ["locks.startAutoDraws"] = "Start Auto Draws",
    });

    [Fact]
    public void Descriptions_list_the_effects_and_the_reward_names_a_card_or_a_lock_text()
    {
        Assert.Equal("Roll Speed x0\nReroll Chance x0", Handler.Get("click")!.GetDesc());
        Assert.Equal("At 300 cards: Start Auto Draws", Handler.Get("click")!.GetRewardDesc());
        Assert.Equal("At 50 cards: Card: C", Handler.Get("unwheeled")!.GetRewardDesc());
    }

    [Fact]
    public void A_locked_card_won_by_a_challenge_names_that_challenge()
    {
        new Card("C", Card.ColorType.HEARTS).ShowPopup();
        Assert.Equal("Beat the Unwheeled challenge to unlock", Assert.Single(PopupTexts));
    }

    [Fact]
    public void A_challenge_multiplier_is_named_by_its_title()
    {
        // The multiplier can be looked up without the challenge having been run in this test.
        Assert.Equal("Unwheeled", Main.challengeMulti.GetMultiplier("unwheeled")!.GetName());
    }
}
