/*
 * Checks a Lock's transitions, its events and its saved state. Watched fetches a lock by name and
 * appends its events to one list, which the tests compare in order. Lock.Get creates a lock on the
 * first request for a name and returns the same instance later, so a stored state must be in Saved
 * before that first call.
 */
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Model;

[Collection(GameCollection.Name)]
public class LockTests : ModelGame
{
    readonly List<string> events = new();

    Lock Watched(string name)
    {
        Lock l = Lock.Get(name);
        l.OnUnlocked += () => events.Add("unlocked");
        l.OnLocked += () => events.Add("locked");
        l.OnChanged += () => events.Add("changed");
        return l;
    }

    [Fact]
    public void Transitions_raise_their_events_in_order_and_repeats_do_nothing()
    {
        // This event belongs to the class, not to one lock, and comes between the lock's own
        // OnUnlocked and OnChanged.
        Lock.OnAnyUnlocked += () => events.Add("any");
        Lock prestige = Watched("prestige");

        prestige.Unlock();
        Assert.Equal(new[] { "unlocked", "any", "changed" }, events);
        Assert.Equal("True", Saved["lock_prestige"]);

        // With the entry removed, a repeated Unlock that saved again would show.
        Saved.Remove("lock_prestige");
        prestige.Unlock();
        Assert.Equal(3, events.Count);
        Assert.False(Saved.ContainsKey("lock_prestige"));

        Lock.Dolock("prestige");
        Lock.Dolock("prestige");
        Assert.Equal(new[] { "unlocked", "any", "changed", "locked", "changed" }, events);
        Assert.Equal("False", Saved["lock_prestige"]);
    }

    [Fact]
    public void Get_creates_an_unknown_lock_once_and_locked()
    {
        Lock first = Lock.Get("wheel");
        Assert.Same(first, Lock.Get("wheel"));
        Assert.Same(first, Lock.Get(first));
        Assert.False(first.unlocked);
        Assert.Single(Lock.locks);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData(" true ", true)]
    [InlineData("FALSE", false)]
    public void The_stored_state_is_read_without_regard_to_case(string stored, bool expected)
    {
        Saved["lock_cards"] = stored;
        Assert.Equal(expected, Lock.Get("cards").unlocked);
    }
}
