using Pipdeck.Ads;
using Pipdeck.Foundation;
using Pipdeck.Meta;

namespace Pipdeck.Core.Replay;

/// <summary>Challenges, the wheel, the rewards and ads, and the answers to the game's own questions.</summary>
public static partial class Actions
{
    /// <summary>Aborts the run's challenge.</summary>
    public static void EndChallenge()
    {
        using (Enter(EntryKind.EndChallenge, out _)) main.challengeHandler.EndChallenge();
    }

    /// <summary>Chooses the challenge of the next run; null removes the choice.</summary>
    public static void SelectChallenge(Challenge? challenge)
    {
        using (Enter(EntryKind.SelectChallenge, out RecordingWriter? entry))
        {
            entry?.Name(challenge?.name ?? "").Bool(challenge?.isDaily ?? false);
            main.challengeHandler.SetSelectedChallenge(challenge);
        }
    }

    /// <summary>
    /// The daily challenge of a "yyyyMMdd" date, as the screens show it: the first look at a day's
    /// challenge builds it (and unlocks and saves its lock), so the look is recorded too.
    /// </summary>
    public static Challenge DailyChallenge(string date)
    {
        using (Enter(EntryKind.DailyChallenge, out RecordingWriter? entry))
        {
            entry?.Name(date);
            return main.challengeHandler.GetDailyChallenge(date);
        }
    }

    /// <summary>Spends <paramref name="count"/> spins on one spin; false (nothing spent) while one runs or too few are held.</summary>
    public static bool Spin(LargeNumber count)
    {
        using (Enter(EntryKind.Spin, out RecordingWriter? entry))
        {
            entry?.Number(count);
            return main.wheel.PayAndSpin(count);
        }
    }

    /// <summary>
    /// The reward button: the daily reward when it is due, else an ad reward for an ad watched to
    /// its end (the ad asks first). Nothing before the rewards are built.
    /// </summary>
    public static void TakeReward()
    {
        using (Enter(EntryKind.TakeReward, out _))
        {
            AdRewardHandler? rewards = main.adRewardHandler;
            if (rewards is null) return;
            if (rewards.NextDailyRewardTime() < 0) rewards.GetReward();
            else if (rewards.availableAds > 0) Ad.Watch(null, watched => PayWatchedAd(rewards, watched));
        }
    }

    /// <summary>A watched ad pays one ad reward, if one is still left.</summary>
    static void PayWatchedAd(AdRewardHandler rewards, bool watched)
    {
        if (watched && rewards.RewardsAvailableNum() > 0) rewards.GetReward();
    }

    /// <summary>Offers an ad that pays nothing; <paramref name="watched"/> (the window's, not played back) learns whether it was watched.</summary>
    public static void WatchAd(Action<bool>? watched = null)
    {
        using (Enter(EntryKind.WatchAd, out _)) Ad.Watch(null, watched ?? (_ => { }));
    }

    /// <summary>The ad service whose reports go through <see cref="AdEvent"/>; null when the game uses its service as it is.</summary>
    public static RecordedAds? ads;

    /// <summary>A report of the ad service (<see cref="RecordedAds"/>) given to the game; <paramref name="text"/> is the error, or the adapters of a start.</summary>
    public static void AdEvent(AdNotice notice, string text)
    {
        using (Enter(EntryKind.AdEvent, out RecordingWriter? entry))
        {
            entry?.Byte((byte)notice).String(text);
            ads?.Deliver(notice, text);
        }
    }

    /// <summary>The numbered questions of the game; null when none are numbered (then no answer is recorded).</summary>
    public static GameQuestions? questions;

    /// <summary>The player's answer to the game's question of that number (<see cref="GameQuestions"/>); nothing when it was answered before.</summary>
    public static void Answer(int question, bool yes)
    {
        using (Enter(EntryKind.Answer, out RecordingWriter? entry))
        {
            entry?.Long(question).Bool(yes);
            questions?.Take(question)?.Invoke(yes);
        }
    }
}
