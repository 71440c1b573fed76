using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Meta;

/// <summary>A run under handicaps: a fixed challenge unlocked by deck completions, or the daily challenge of one date.</summary>
public class Challenge
{
    /// <summary>The key; for a daily challenge its date as "yyyyMMdd".</summary>
    public string name;

    /// <summary>"ch_" + name: whether the challenge can be chosen.</summary>
    public Lock loc;

    /// <summary>Deck completions in one run needed to unlock the challenge.</summary>
    public double unlockLevel;

    /// <summary>Cards drawn in the challenge run needed for its reward.</summary>
    public double endLevel;

    /// <summary>Best number of cards drawn in a run of this challenge; saved for fixed challenges.</summary>
    public double highestLevel;

    public List<ChallengeEffect> challengeEffects;
    public bool isDaily;

    /// <summary>The lock its reward unlocks ("c_" + card type name for a card), or none.</summary>
    public string? rewardUnlock;

    string LevelKey => "ch_" + name + "_l";

    /// <summary>The game this belongs to, and its economy.</summary>
    readonly IMetaGame game;
    readonly Economy economy;

    public Challenge(string name, double unlockLevel, double endLevel, List<ChallengeEffect> challengeEffects,
        string? rewardUnlock, IMetaGame game, bool isDaily = false)
    {
        this.game = game;
        economy = game.Economy;
        this.name = name;
        this.unlockLevel = unlockLevel;
        this.endLevel = endLevel;
        this.challengeEffects = challengeEffects;
        this.rewardUnlock = rewardUnlock;
        this.isDaily = isDaily;
        if (!isDaily)
        {
            highestLevel = SavedItem.Number(LevelKey, 0).ToDouble();
            UpdateChallengeMulti();
        }
        loc = Lock.Get("ch_" + name);
        UnlockWhenReached();
        game.OnDrawCard += OnCardDrawn;
    }

    void UnlockWhenReached()
    {
        if (economy.deckCompletions.ModValue() >= unlockLevel) loc.Unlock();
    }

    void OnCardDrawn()
    {
        UnlockWhenReached();
        if (game.Challenges?.activeChallenge != this) return;
        LargeNumber drawn = economy.cardsDrawnCurrentRun.ModValue();
        if (drawn >= endLevel) game.Challenges.ChallengeUnlock(rewardUnlock);
        if (isDaily || drawn < highestLevel) return;
        highestLevel = drawn.ToDouble();
        UpdateChallengeMulti();
        Store.SetItem(LevelKey, highestLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The permanent bonus of the best run: highestLevel^0.99 / 100 + 1.</summary>
    public double ChallengeMod() => Math.Pow(highestLevel, 0.99) / 100 + 1;

    void UpdateChallengeMulti() =>
        economy.challengeMulti.SetMultiplier(name, ChallengeMod(), Multiplier.Type.Multiply, "", true);

    public void Start()
    {
        foreach (ChallengeEffect effect in challengeEffects) effect.Start();
    }

    /// <summary>Lifts the handicaps; a daily challenge also pays its gem reward here.</summary>
    public void End()
    {
        foreach (ChallengeEffect effect in challengeEffects) effect.End();
        if (isDaily) PayDailyReward();
    }

    void PayDailyReward()
    {
        // Only the handler's own challenges end runs, so it exists by now.
        ChallengeHandler handler = game.Challenges!;
        economy.totalDailyLevels.Add(handler.highestCurrent);
        LargeNumber reward = handler.GetDailyChallengeReward(handler.highestCurrent);
        handler.highestCurrent = 0;
        economy.gems.Add(reward);
        PopupHolder.Popup("You received " + Format.Number(reward, 2, 10, true, Notation.Standard)
            + " Gems from this Daily Challenge!\nCheck back tomorrow for the next challenge.");
    }

    public string GetDesc() => string.Join("\n", challengeEffects.Select(e => e.GetDesc()));

    public string GetRewardDesc() =>
        Plural.Resolve(Txt.Get("challengeReward")
            .Replace("%rewardLevel%", Format.Number(endLevel, 2, 10, true))
            .Replace("%unlock%", UnlockText()));

    string UnlockText()
    {
        if (string.IsNullOrEmpty(rewardUnlock)) return "";
        return rewardUnlock.StartsWith("c_", StringComparison.Ordinal)
            ? "Card: " + rewardUnlock[2..]
            : Txt.Get("locks." + rewardUnlock);
    }
}
