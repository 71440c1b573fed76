using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// The reward wheel as a vertical reel behind a window with markers: three copies of the unlocked
/// rewards' slots ("Holder", drawn by one widget), rebuilt when a spin starts, run up and slowed
/// down to stop with the won slot under the markers as the payout comes. At rest and in sight it
/// follows the rewards every second: what they pay, and which are unlocked and how heavy (the
/// wheel's upgrades sit beside it).
/// </summary>
public sealed class WheelComponent
{
    public const int WindowHeight = 150;

    public readonly ReelView holder;
    public readonly Panel root;
    public float spinSpeed = 10;
    public double goalY, realY;
    public readonly Dictionary<WheelReward, WheelRewardComponent> wheelRewards = new();
    public readonly WheelReel reel = new();
    readonly Main main;
    readonly Tweener tweener;

    public WheelComponent(WindowUi ui, Main main)
    {
        this.main = main;
        tweener = ui.tweener;
        holder = new ReelView(ui.kit.Fonts.Body) { Id = "Holder", HorizontalAlignment = HorizontalAlignment.Stretch, VerticalAlignment = VerticalAlignment.Stretch };
        root = new Panel
        {
            Height = WindowHeight,
            Background = new SolidBrush(Palette.Track.color),
            HorizontalAlignment = HorizontalAlignment.Stretch,
        };
        root.Widgets.Add(holder);
        // The marker: the slot under the arrows in the middle is the one won.
        root.Widgets.Add(Marker(ui.kit, "▶", HorizontalAlignment.Left));
        root.Widgets.Add(Marker(ui.kit, "◀", HorizontalAlignment.Right));
        main.AddOnInit(() =>
        {
            main.wheel.OnStartSpin += SetGoal;
            main.wheel.OnFinishSpin += () =>
            {
                if (main.wheel.nextReward is WheelReward won && wheelRewards.TryGetValue(won, out var slot)) slot.Pulse(tweener);
            };
            UpdateWheelRewards();
            RestOnShownReward();
            main.OnSecond += () => { if (root.IsShown() && !main.wheel.spinning) RefreshAtRest(); };
        });
        ui.EachFrame(root, _ => Update());
    }

    static Label Marker(UiKit kit, string arrow, HorizontalAlignment side)
    {
        Label marker = kit.Label(arrow, kit.Fonts.Title, Palette.Accent);
        marker.HorizontalAlignment = side;
        marker.VerticalAlignment = VerticalAlignment.Center;
        marker.Margin = new Thickness(6, 0);
        return marker;
    }

    /// <summary>Rebuilds the reel from the rewards unlocked now.</summary>
    public void UpdateWheelRewards()
    {
        wheelRewards.Clear();
        reel.Fill(main.wheel.wheelRewards);
        FillPooler(reel.slots);
    }

    public void FillPooler(List<WheelReel.Slot> mainElements)
    {
        // Slots are kept and reused; a reel with more unlocked rewards adds new ones.
        while (holder.slots.Count < mainElements.Count) holder.slots.Add(new WheelRewardComponent());
        holder.slots.RemoveRange(mainElements.Count, holder.slots.Count - mainElements.Count);
        for (int n = 0; n < mainElements.Count; n++)
        {
            WheelReel.Slot s = mainElements[n];
            WheelRewardComponent slot = holder.slots[n];
            slot.Set(s.reward, s.height, main.wheel.wheelRewards.IndexOf(s.reward), tweener);
            if (s.main) wheelRewards[s.reward] = slot;
        }
    }

    /// <summary>At rest the reel shows the latest reward won while it is on the reel, else the first one.</summary>
    void RestOnShownReward()
    {
        WheelReward? shown = main.wheel.nextReward is WheelReward won && reel.MainSlot(won) is not null ? won : reel.slots.FirstOrDefault().reward;
        if (shown is not null) realY = goalY = reel.GoalOffset(shown, WindowHeight, 0);
        Place();
    }

    /// <summary>The texts of the rewards now; the reel is laid out again when the rewards or their weights changed.</summary>
    void RefreshAtRest()
    {
        if (!reel.Matches(main.wheel.wheelRewards))
        {
            UpdateWheelRewards();
            RestOnShownReward();
        }
        foreach (WheelRewardComponent slot in holder.slots) slot.UpdateText();
    }

    /// <summary>A spin started: the reel will come to rest on the chosen reward, a little off its centre.</summary>
    public void SetGoal()
    {
        UpdateWheelRewards();
        foreach (WheelRewardComponent slot in wheelRewards.Values) slot.UpdateText();
        if (main.wheel.nextReward is not WheelReward won) return;
        float jitter = ViewRandom.Range(-1, 1);
        goalY = reel.GoalOffset(won, WindowHeight, jitter);
    }

    void Update()
    {
        if (main.wheel is not Wheel wheel) return;
        if (wheel.spinning && wheel.timer is TimerEntry timer)
        {
            realY = WheelReel.RunningOffset(goalY, timer.time, spinSpeed);
            Place();
        }
        else if (realY != goalY)
        {
            realY = goalY;
            Place();
        }
    }

    void Place() => holder.offset = (int)Math.Round(reel.Wrap(realY));
}
