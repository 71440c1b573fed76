using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Meta;

public partial class ChallengeHandler
{
    const string ChallengeMultiplier = "challenge";

    /// <summary>Multiplies its value by the factor while the challenge runs and by 1 afterwards; held in memory only.</summary>
    static ChallengeEffect CreateValueMultiTemplate() => new()
    {
        id = "valueMulti",
        OnStart = e => e.value.SetMultiplier(ChallengeMultiplier, e.multi, Multiplier.Type.Multiply, ChallengeMultiplier, false),
        OnEnd = e => e.value.SetMultiplier(ChallengeMultiplier, 1, Multiplier.Type.Multiply, ChallengeMultiplier, false),
    };

    ChallengeEffect Effect(Value value, LargeNumber multi) => new(valueMulti) { value = value, multi = multi };

    void AddFixedChallenges()
    {
        Main m = Main.instance;
        Add(new Challenge("unwheeled", 1, 50, new() { Effect(m.wheelRewardMulti, 0.01) }, "c_C"));
        Add(new Challenge("uncombo", 2, 50, new() { Effect(m.comboMulti, 0) }, "gildMultiPrestige"));
        Add(new Challenge("uneffected", 3, 25, new() { Effect(m.cardEffectMulti, 0.5) }, "cardProgressionMultiPrestige"));
        Add(new Challenge("unascended", 4, 200, new() { Effect(m.levelsForAscension, 10) }, "c_18"));
        Add(new Challenge("descension", 5, 250, new() { Effect(m.multiPerAscension, 0.01) }, "multiSpinPrestige"));
        Add(new Challenge("click", 6, 300, new() { Effect(m.autoRollSpeed, 0), Effect(m.rerollChance, 0) }, "startAutoDraws"));
    }

    /// <summary>The eight effects a daily challenge draws from, as fresh copies.</summary>
    List<ChallengeEffect> DailyEffectPool()
    {
        Main m = Main.instance;
        return new()
        {
            Effect(m.comboMulti, 0),
            Effect(m.wheelRewardMulti, 0),
            Effect(m.wheelRewardMulti, 0.1),
            Effect(m.cardEffectMulti, 0.5),
            Effect(m.levelsForAscension, 10),
            Effect(m.multiPerAscension, 0.01),
            Effect(m.autoRollSpeed, 0),
            Effect(m.rerollChance, 0),
        };
    }
}
