/*
 * Checks the pitch arithmetic, the rules for showing and clearing badges, and the presentation
 * hooks, without opening a window. The pitch tests go from a variance and a uniform number to a
 * factor, and from a factor to octaves. The badge tests share a registry, a tweener and the last
 * label text, which xUnit creates anew for each test.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Audio;
using Pipdeck.Desktop.Ui.Framework.Tweening;

namespace Pipdeck.Desktop.Tests.Ui;

public class SoundAndBadgeTests
{
    [Theory]
    [InlineData(0.2f, 0f, 0.8f)]
    [InlineData(0.2f, 1f, 1.2f)]
    [InlineData(0.2f, 0.5f, 1f)]
    [InlineData(0f, 0.9f, 1f)]
    public void The_pitch_factor_spans_one_plus_minus_the_variance(float variance, float uniform, float factor)
    {
        // The cases fit 1 + variance * (2 * uniform - 1): 0.2 with 0 gives 0.8, and with 1 gives
        // 1.2.
        Assert.Equal(factor, Pitch.Factor(variance, uniform), 5);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(8f, 1f)] // beyond an octave is clamped
    public void The_factor_becomes_an_octave_shift(float factor, float octaves)
    {
        // The shift is the base 2 logarithm held within -1 and 1: 8 would be 3 octaves and becomes
        // 1.
        Assert.Equal(octaves, Pitch.ToOctaves(factor), 5);
    }

    readonly BadgeRegistry registry = new();
    readonly Tweener tweener = new();
    string label = "";

    Badge Started(string id)
    {
        var badge = new Badge(id, new Panel(), text => label = text);
        badge.Start(registry, tweener);
        return badge;
    }

    [Fact]
    public void A_badge_starts_hidden_and_pulsing_and_registers_only_with_an_id()
    {
        Badge card = Started("card");
        Started("");
        Assert.False(card.Visible);
        Assert.Same(card, registry.Get("card"));
        // The badge with the empty id was started too but left out of the registry.
        Assert.Single(registry.notifications);

        // Time moves only through Update, so the pulse is caught at exactly a quarter of a second.
        tweener.Update(0.25f);
        Assert.InRange(card.root.Scale.X, 1.1f, 1.15f);
    }

    [Fact]
    public void Showing_with_a_text_sets_the_label_and_announces_it()
    {
        Badge card = Started("card");
        var shown = new List<string>();
        card.OnShow += shown.Add;
        card.Show("12");
        // Show with a text sets the label and raises OnShow but leaves the badge hidden; Show
        // without one reveals it and raises nothing, hence the single entry in shown.
        Assert.False(card.Visible);
        card.Show();
        Assert.True(card.Visible);
        Assert.Equal("12", label);
        Assert.Equal(["12"], shown);
    }

    [Fact]
    public void A_screen_that_clears_a_badge_hides_it_when_shown_while_visible_and_whenever_it_opens()
    {
        Badge wheel = Started("wheel");
        bool screenVisible = false;
        var clearer = new DisableNotificaton("wheel", () => screenVisible);
        clearer.Start(registry);

        wheel.Show();
        Assert.True(wheel.Visible);
        screenVisible = true;
        clearer.OnEnable();
        Assert.False(wheel.Visible);
        // The screen now counts as visible, so the clearer hides the badge again within this call.
        wheel.Show();
        Assert.False(wheel.Visible);
    }

    [Fact]
    public void Before_the_screens_exist_the_hooks_show_nothing_and_find_nothing()
    {
        var presentation = new WindowPresentation();
        Assert.Null(presentation.Popup(null, "hello", null, false, true));
        Assert.Null(presentation.OpenModal("card"));
        Assert.False(presentation.HasBadge("card"));
        // Nothing is asserted here: the call passes by not throwing.
        presentation.PlaySound("dice");
    }
}
