using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Meta;

public partial class AdRewardHandler
{
    const double MoneyRewardSeconds = 1800;
    const double MoneyRewardMedianRolls = 60;

    /// <summary>Gems, money and card progression, each scaled by the streak factor.</summary>
    List<AdReward> CreateRewards() => new()
    {
        new AdReward("gems", "currency.gems", 15, GemsReward, Paying("currency.gems", a => Main.instance.gems.Add(a))),
        new AdReward("money", "currency.money", 50, MoneyReward, Paying("currency.money", a => Main.instance.money.Add(a))),
        new AdReward("cardProgression", "levelable.cardProgression", 10, CardProgressionReward,
            Paying("levelable.cardProgression", a => Main.instance.cardProgression.AddProgress(a))),
    };

    public LargeNumber GemsReward() => LargeNumber.Round(streakMulti.ModValue() * 10);

    /// <summary>The larger of half an hour of offline earnings and 60 median rolls, so it pays well even right after a prestige.</summary>
    public LargeNumber MoneyReward()
    {
        Main main = Main.instance;
        LargeNumber earned = LargeNumber.Max(main.OfflineMoney(MoneyRewardSeconds), main.lastRollsMedian.ModValue() * MoneyRewardMedianRolls);
        return LargeNumber.Round(earned * streakMulti.ModValue());
    }

    /// <summary>
    /// At least the cost of the current card progression level, rounded up, so a claim always
    /// completes a level (rounding to nearest could fall short of a fractional cost).
    /// </summary>
    public LargeNumber CardProgressionReward()
    {
        Main main = Main.instance;
        LargeNumber scaled = LargeNumber.Round(main.cardProgressionMulti.ModValue() * streakMulti.ModValue());
        return LargeNumber.Max(scaled, LargeNumber.Ceiling(main.cardProgression.cost.ModValue()));
    }

    static Action<LargeNumber> Paying(string readable, Action<LargeNumber> pay) => amount =>
    {
        pay(amount);
        PopupHolder.Popup(Txt.Get("youReceived") + " " + Format.Number(amount, 2, 10, true) + " " + Txt.Get(readable));
    };
}
