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
        new AdReward("gems", "currency.gems", 15, GemsReward, Paying("currency.gems", a => economy.gems.Add(a))),
        new AdReward("money", "currency.money", 50, MoneyReward, Paying("currency.money", a => economy.money.Add(a))),
        new AdReward("cardProgression", "levelable.cardProgression", 10, CardProgressionReward,
            Paying("levelable.cardProgression", a => economy.cardProgression.AddProgress(a))),
    };

    public LargeNumber GemsReward() => LargeNumber.Round(streakMulti.ModValue() * 10);

    /// <summary>The larger of half an hour of offline earnings and 60 median rolls, so it pays well even right after a prestige.</summary>
    public LargeNumber MoneyReward()
    {
        LargeNumber earned = LargeNumber.Max(game.OfflineMoney(MoneyRewardSeconds), economy.lastRollsMedian.ModValue() * MoneyRewardMedianRolls);
        return LargeNumber.Round(earned * streakMulti.ModValue());
    }

    /// <summary>
    /// At least the cost of the current card progression level, rounded up, so a claim always
    /// completes a level (rounding to nearest could fall short of a fractional cost).
    /// </summary>
    public LargeNumber CardProgressionReward()
    {
        LargeNumber scaled = LargeNumber.Round(economy.cardProgressionMulti.ModValue() * streakMulti.ModValue());
        return LargeNumber.Max(scaled, LargeNumber.Ceiling(economy.cardProgression.cost.ModValue()));
    }

    static Action<LargeNumber> Paying(string readable, Action<LargeNumber> pay) => amount =>
    {
        pay(amount);
        PopupHolder.Popup(Txt.Get("youReceived") + " " + Format.Number(amount, 2, 10, true, Notation.Standard) + " " + Txt.Get(readable));
    };
}
