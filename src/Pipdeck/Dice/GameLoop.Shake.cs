using System.Drawing;
using Pipdeck.Platform;

namespace Pipdeck.Dice;

public partial class GameLoop
{
    /// <summary>Screen shake (seconds, strength), sound and flash intensity of a row animation.</summary>
    readonly record struct ShakeEffect(float Duration, float Magnitude, string Sound, float FlashIntensity);

    const string NothingName = "nothing";

    static readonly Dictionary<string, ShakeEffect> ShakeEffects = new()
    {
        ["Pair"] = new ShakeEffect(0.25f, 5, "pair", 0),
        ["Triplet"] = new ShakeEffect(0.5f, 10, "triplet", 0.2f),
        ["Fullhouse"] = new ShakeEffect(0.5f, 50, "fullhouse", 0.5f),
        ["Five"] = new ShakeEffect(0.5f, 250, "five", 1),
    };

    /// <summary>
    /// Shakes, plays and flashes for the latest roll's best combination (highest score multiplier,
    /// first of equals). A row without a combination plays the pair animation, silently and still.
    /// </summary>
    public void Shake()
    {
        RollData? best = null;
        foreach (RollData row in latestRollDatas.rollDatas)
            if (best is null || row.comboData.baseMulti > best.comboData.baseMulti) best = row;
        if (best is null) return;

        ShakeEffect effect = ShakeEffects[best.comboData.effect];
        if (best.comboData.name != NothingName)
        {
            ShakeBehavior.Shake(effect.Duration, effect.Magnitude);
            SoundPlayer.Play(effect.Sound);
        }
        Flash.MakeFlash(Color.White, effect.FlashIntensity, effect.FlashIntensity);
    }
}
