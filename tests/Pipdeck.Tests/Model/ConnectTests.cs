/*
 * Checks how one Value feeds another through Connect, which stores the source's amount on the
 * target as a multiplier named "cv_" plus the source's name. The constructor gives each test a new
 * source of 3 and target of 10. The tests then change the source or a Lock and read the target's
 * ModValue, so each assertion builds on the steps before it.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;
using static Pipdeck.Model.Multiplier.Type;

namespace Pipdeck.Tests.Model;

[Collection(GameCollection.Name)]
public class ConnectTests : ModelGame
{
    readonly Value source;
    readonly Value target;

    public ConnectTests()
    {
        source = new Value("luck", 3);
        target = new Value("dice", 10);
    }

    [Fact]
    public void Without_a_lock_the_source_feeds_the_target_at_once_and_on_every_change()
    {
        // The function runs on the source before Add applies: 10 + 3·2 = 16, and 10 + 4·2 = 18
        // after the change.
        source.Connect(target, x => x * 2, Add, format: "%value% luck");
        Assert.Equal(new LargeNumber(16), target.ModValue());

        source.Set(4);
        Multiplier m = target.GetMultiplier("cv_luck")!;
        Assert.Equal(new LargeNumber(18), target.ModValue());
        Assert.Equal(("%value% luck", false), (m.format, m.save));
        Assert.Equal("4 luck", m.GetFormatValue());
        source.Set(5.5); // the shown source value follows without being formatted on each change
        Assert.Equal("5.5 luck", m.GetFormatValue());
    }

    [Fact]
    public void Behind_a_lock_the_connection_waits_for_the_unlock_and_pauses_while_locked()
    {
        Lock gate = Lock.Get("luckGate");
        source.Connect(target, Multiply, gate);
        Assert.Null(target.GetMultiplier("cv_luck"));
        source.Set(4);
        Assert.Null(target.GetMultiplier("cv_luck"));

        gate.Unlock();
        Assert.Equal(new LargeNumber(40), target.ModValue());
        source.Set(5);
        Assert.Equal(new LargeNumber(50), target.ModValue());

        // Locking keeps the last contribution of 5 rather than removing it; the 6 set meanwhile is
        // picked up by the next unlock.
        gate.Dolock();
        source.Set(6);
        Assert.Equal(new LargeNumber(50), target.ModValue());

        gate.Unlock();
        Assert.Equal(new LargeNumber(60), target.ModValue());
    }

    [Fact]
    public void An_unlocked_lock_connects_at_once()
    {
        Lock gate = Lock.Get("open");
        gate.Unlock();
        source.Connect(target, Multiply, gate);
        Assert.Equal(new LargeNumber(30), target.ModValue());
    }
}
