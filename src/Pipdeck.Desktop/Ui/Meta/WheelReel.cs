using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// The wheel's reel as numbers: three copies of the unlocked rewards' slots (each as tall as its
/// weight, at most 500, times <see cref="SlotScale"/>), the reel's offset from the top of the
/// window that comes to rest with the won slot in the middle, and the wrap over one copy.
/// Offsets grow downwards: a smaller offset moves the reel up.
/// </summary>
public sealed class WheelReel
{
    public const float MaxWeight = 500;

    /// <summary>Pixels per unit of weight: the reel's visual height.</summary>
    public const float SlotScale = 0.3f;

    public readonly record struct Slot(WheelReward reward, float top, float height, bool main);

    public readonly List<Slot> slots = new();

    /// <summary>The whole reel's height, three copies.</summary>
    public float height;

    public static float SlotHeight(WheelReward r) => MathF.Min(MaxWeight, (float)r.GetWeight().ToDouble()) * SlotScale;

    /// <summary>Lays out a plain copy, the main copy and another plain copy of the unlocked rewards, in reward order.</summary>
    public void Fill(IEnumerable<WheelReward> rewards)
    {
        slots.Clear();
        height = 0;
        List<WheelReward> unlocked = rewards.Where(r => r.IsUnlocked()).ToList();
        for (int copy = 0; copy < 3; copy++)
            foreach (WheelReward r in unlocked)
            {
                float h = SlotHeight(r);
                slots.Add(new Slot(r, height, h, copy == 1));
                height += h;
            }
    }

    /// <summary>Whether the reel is laid out for these rewards as they are now: the same unlocked ones, each as tall as its weight makes it.</summary>
    public bool Matches(IEnumerable<WheelReward> rewards)
    {
        List<Slot> laidOut = slots.Where(s => s.main).ToList();
        List<WheelReward> unlocked = rewards.Where(r => r.IsUnlocked()).ToList();
        return laidOut.Count == unlocked.Count
            && laidOut.Zip(unlocked).All(p => p.First.reward == p.Second && p.First.height == SlotHeight(p.Second));
    }

    public Slot? MainSlot(WheelReward? r) => slots.FirstOrDefault(s => s.main && s.reward == r) is { reward: not null } s ? s : null;

    /// <summary>
    /// The offset at which the main slot of <paramref name="won"/> sits in the middle of a window
    /// <paramref name="window"/> tall, moved by <paramref name="jitter"/> (−1 … 1) times a third of the slot's height.
    /// </summary>
    public double GoalOffset(WheelReward won, float window, float jitter)
    {
        Slot slot = MainSlot(won) ?? throw new ArgumentException("The reward \"" + won.name + "\" has no slot on the reel.");
        return window / 2.0 - (slot.top + slot.height / 2.0) + jitter * slot.height / 3.0;
    }

    /// <summary>The offset <paramref name="remaining"/> seconds before the spin ends: the goal plus remaining ^ speed.</summary>
    public static double RunningOffset(double goal, double remaining, float spinSpeed) => goal + Math.Pow(Math.Max(0, remaining), spinSpeed);

    /// <summary>Any offset wrapped over one copy, so the window always looks at the main copy (between −2/3 and −1/3 of the reel).</summary>
    public double Wrap(double offset)
    {
        double third = height / 3.0;
        if (third <= 0) return 0;
        double up = -offset;
        return -third - (up - third * Math.Floor(up / third));
    }
}
