/*
 * Checks the labels that Badges hands to the recording screens, where a hidden badge has no entry
 * and so reads as null.
 */
using Pipdeck.Core.Features;
using Pipdeck.Foundation;
using Pipdeck.Platform.Headless;

using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class BadgeTests
{
    readonly RecordingPresentation screens = TestGame.Start().Platform.Presentation;

    [Theory]
    [InlineData(3, "3")]
    [InlineData(0, null)]
    public void The_card_badge_shows_the_card_draws_while_there_are_any(double amount, string? label)
    {
        // Showing 7 first means the zero case has to remove a visible badge, not merely leave it
        // unset.
        Badges.UpdateCardDraws(7);
        Badges.UpdateCardDraws(amount);
        Assert.Equal(label, screens.VisibleBadges.GetValueOrDefault("card"));
    }

    /// <summary>
    /// 99 is the last amount written out; 100 is the first to be capped.
    /// </summary>
    [Theory]
    [InlineData(99, "99")]
    [InlineData(100, ">99")]
    [InlineData(0, null)]
    public void The_wheel_badge_caps_its_label_above_ninety_nine(double amount, string? label)
    {
        Badges.UpdateSpins(5);
        Badges.UpdateSpins(amount);
        Assert.Equal(label, screens.VisibleBadges.GetValueOrDefault("wheel"));
    }

    [Fact]
    public void A_badge_the_screens_do_not_have_is_skipped()
    {
        // Both the showing and the hiding call must get past the missing badge without throwing.
        screens.MissingBadges.Add("card");
        Badges.UpdateCardDraws(new LargeNumber(4));
        Badges.UpdateCardDraws(LargeNumber.Zero);
        Assert.Empty(screens.VisibleBadges);
    }
}
