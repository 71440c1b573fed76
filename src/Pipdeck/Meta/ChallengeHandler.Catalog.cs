/*
 * Builds the effects of fixed and daily challenges by copying one template, valueMulti, whose
 * callbacks set a factor on the effect's value at the start and put it back to 1 at the end. The
 * constructor has to create that template before it adds the fixed challenges or restores a daily
 * one, because Effect copies it.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Meta;

public partial class ChallengeHandler
{
    /// <summary>
    /// Start and end must pass the same key, so that the closing 1 replaces the handicap's factor.
    /// </summary>
    const string ChallengeMultiplier = "challenge";

    /// <summary>Multiplies its value by the factor while the challenge runs and by 1 afterwards; held in memory only.</summary>
    static ChallengeEffect CreateValueMultiTemplate() => new()
    {
        id = "valueMulti",
        OnStart = e => e.value.SetMultiplier(ChallengeMultiplier, e.multi, Multiplier.Type.Multiply, ChallengeMultiplier, false),
        OnEnd = e => e.value.SetMultiplier(ChallengeMultiplier, 1, Multiplier.Type.Multiply, ChallengeMultiplier, false),
    };

    /// <summary>
    /// Copies carry no stat or power, so between two of them Conflicts comes down to the value they
    /// act on.
    /// </summary>
    ChallengeEffect Effect(Value value, LargeNumber multi) => new(valueMulti) { value = value, multi = multi };

    /// <summary>
    /// Names also key the saved best level and the "ch_" lock, so renaming a challenge loses its
    /// progress.
    /// </summary>
    void AddFixedChallenges()
    {
        // Opens at 1 deck completion; drawing 50 cards in its run unlocks "c_C", the lock of card
        // type "C".
        Add(new Challenge("unwheeled", 1, 50, new() { Effect(economy.wheelRewardMulti, 0.01) }, "c_C", game));
        Add(new Challenge("uncombo", 2, 50, new() { Effect(economy.comboMulti, 0) }, "gildMultiPrestige", game));
        Add(new Challenge("uneffected", 3, 25, new() { Effect(economy.cardEffectMulti, 0.5) }, "cardProgressionMultiPrestige", game));
        Add(new Challenge("unascended", 4, 200, new() { Effect(economy.levelsForAscension, 10) }, "c_18", game));
        Add(new Challenge("descension", 5, 250, new() { Effect(economy.multiPerAscension, 0.01) }, "multiSpinPrestige", game));
        Add(new Challenge("click", 6, 300, new() { Effect(economy.autoRollSpeed, 0), Effect(economy.rerollChance, 0) }, "startAutoDraws", game));
    }

    /// <summary>The eight effects a daily challenge draws from, as fresh copies.</summary>
    List<ChallengeEffect> DailyEffectPool()
    {
        // Seeded picks go by position, so reordering or resizing this list changes the challenge a
        // date gives, even one restored mid-run.
        return new()
        {
            Effect(economy.comboMulti, 0),
            Effect(economy.wheelRewardMulti, 0),
            Effect(economy.wheelRewardMulti, 0.1),
            Effect(economy.cardEffectMulti, 0.5),
            Effect(economy.levelsForAscension, 10),
            Effect(economy.multiPerAscension, 0.01),
            Effect(economy.autoRollSpeed, 0),
            Effect(economy.rerollChance, 0),
        };
    }
}
