using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Meta;

/// <summary>Turns spins into one of five weighted rewards, paid five seconds after the spin starts.</summary>
public class Wheel
{
    public List<WheelReward> wheelRewards = new();

    /// <summary>A spin is under way: its reward is not paid yet.</summary>
    public bool spinning;

    /// <summary>The reward chosen by the current or latest spin.</summary>
    public WheelReward? nextReward;

    /// <summary>The pending payout of the current spin.</summary>
    public TimerEntry? timer;

    public event Action? OnStartSpin;
    public event Action? OnFinishSpin;

    /// <summary>The payout factor of the latest spin.</summary>
    public LargeNumber latestMulti = 1;

    /// <summary>When set, the pending spin pays nothing.</summary>
    public bool abortSpin;

    /// <summary>Seconds from the start of a spin to its payout (the wheel view's turn).</summary>
    public const float SpinSeconds = 5;

    /// <summary>The economy the rewards pay into.</summary>
    readonly Economy economy;

    public Wheel(IMetaGame game)
    {
        economy = game.Economy;
        wheelRewards.Add(new WheelReward(this, "cardProgression", 100, x => economy.cardProgression.AddProgress(x),
            () => economy.cardProgressionMulti.ModValue()));
        wheelRewards.Add(new WheelReward(this, "money", 400, x => economy.money.Add(x), () => game.OfflineMoney(60)));
        wheelRewards.Add(new WheelReward(this, "wheelShards", 200, x => economy.wheelShards.Add(x), () => 1, ceil: true));
        wheelRewards.Add(new WheelReward(this, "prestigeMulti", 100,
            x => economy.prestigeMulti.ChangeMultiplier("wheel", x, x, Multiplier.Type.Add, "prestige", true), () => 0.01));
        wheelRewards.Add(new WheelReward(this, "autoDraws", 100, x => economy.autoDraws.Add(x),
            () => economy.autoDrawSpeed.ModValue() * 60, "s_autoDraw", ceil: true));
    }

    /// <summary>A weighted pick among the rewards whose lock is absent or unlocked.</summary>
    public WheelReward ChooseReward() =>
        Util.GetRandomWeighted(wheelRewards.Where(r => r.IsUnlocked()).ToList(), r => r.upgrade.value.ModValue());

    /// <summary>Starts a spin with payout factor <paramref name="multi"/>; the caller has already taken the spins.</summary>
    public void Spin(LargeNumber multi)
    {
        nextReward = ChooseReward();
        latestMulti = LargeNumber.Pow(multi * economy.wheelRewardMulti.ModValue(), economy.multiSpinEfficiency.ModValue().ToDouble());
        LargeNumber payout = latestMulti;
        timer = Util.Timer(() => ActivateReward(payout), SpinSeconds);
        abortSpin = false;
        spinning = true;
        SoundPlayer.Play("wheelSpin");
        OnStartSpin?.Invoke();
    }

    /// <summary>Pays the chosen reward, its amount read now; a cancelled spin pays nothing.</summary>
    public void ActivateReward(LargeNumber multi)
    {
        spinning = false;
        if (abortSpin || nextReward is null) return;
        nextReward.Action(nextReward.AmountFor(multi));
        SoundPlayer.Play("wheelReward");
        OnFinishSpin?.Invoke();
    }

    /// <summary>The spins a multi-spin puts in: ceiling(multiSpins × held), at most the spins held, at least 2.</summary>
    public static LargeNumber MultiSpinCost(LargeNumber spinsHeld, LargeNumber multiSpins) =>
        LargeNumber.Max(2, LargeNumber.Min(LargeNumber.Ceiling(multiSpins * spinsHeld), spinsHeld));

    /// <summary>The current multi-spin cost from the spins held.</summary>
    public LargeNumber MultiSpinCost() => MultiSpinCost(economy.spins.value, economy.multiSpins.ModValue());

    /// <summary>
    /// Spends <paramref name="count"/> spins and spins with that factor (1 for the single spin, the
    /// multi-spin cost for the multi-spin). Refused while a spin is pending or when fewer spins are held.
    /// </summary>
    public bool PayAndSpin(LargeNumber count)
    {
        Currency spins = economy.spins;
        if (spinning || spins.value < count) return false;
        spins.Add(-count);
        Spin(count);
        return true;
    }
}
