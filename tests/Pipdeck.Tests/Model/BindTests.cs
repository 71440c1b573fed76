/*
 * Checks the Bind methods of values, currencies, locks and achievements. Each test binds a
 * callback that records what it hears, changes the model, disposes the Subscription and changes
 * the model again. The recorded list then proves the first call, the later ones, their order and
 * the silence after disposal.
 */
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Model;

/// <summary>A bound view hears of the current state at once, of every change after, and of nothing once its subscription ended.</summary>
[Collection(GameCollection.Name)]
public class BindTests : ModelGame
{
    [Fact]
    public void A_bound_value_is_shown_at_once_then_followed_until_the_subscription_ends()
    {
        var speed = new Value("speed", 2);
        var shown = new List<LargeNumber>();
        Subscription binding = speed.Bind(v => shown.Add(v.ModValue()));
        speed.Set(3);
        binding.Dispose();
        speed.Set(4);
        // Disposing twice must be harmless.
        binding.Dispose();
        speed.Set(5);

        Assert.Equal(new LargeNumber[] { 2, 3 }, shown);
    }

    [Fact]
    public void A_bound_currency_is_called_at_once_with_no_change_then_with_each_frame_change_until_the_subscription_ends()
    {
        var gems = new Currency("gems");
        var changes = new List<LargeNumber>();
        Subscription binding = gems.Bind(changes.Add);
        gems.Add(5);
        // Currency changes are reported when the frame update is raised, so the 5 arrives here as
        // one change.
        main.RaiseUpdate();
        binding.Dispose();
        gems.Add(7);
        main.RaiseUpdate();

        Assert.Equal(new LargeNumber[] { 0, 5 }, changes);
    }

    [Fact]
    public void A_bound_lock_is_shown_at_once_then_followed_until_the_subscription_ends()
    {
        var feature = new Lock("bindTest");
        var shown = new List<bool>();
        // This callback gets no argument and reads the state itself, so the lock must already have
        // changed when it is called.
        Subscription binding = feature.Bind(() => shown.Add(feature.unlocked));
        feature.Unlock();
        feature.Dolock();
        binding.Dispose();
        feature.Unlock();

        Assert.Equal(new[] { false, true, false }, shown);
    }

    [Fact]
    public void A_bound_achievement_shows_its_progress_at_once_hears_of_level_ups_only_when_they_happen_and_one_disposal_ends_both()
    {
        var rolls = new Achievement("bindRolls", new AchievementOptions { baseGoal = 10, maxLevel = 5 });
        var seen = new List<(string, double)>();
        Subscription binding = rolls.Bind(a => seen.Add(("change", a.value.ToDouble())), a => seen.Add(("level", a.level)));
        rolls.Set(4);
        // Set adds to the progress here: 4 and then 6 make 10, which meets the goal. The level
        // callback comes before the change callback of the same step.
        rolls.Set(6);
        binding.Dispose();
        rolls.Set(100);

        Assert.Equal([("change", 0), ("change", 4), ("level", 1), ("change", 10)], seen);
    }
}
