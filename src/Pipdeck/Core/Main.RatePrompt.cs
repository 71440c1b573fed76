using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    const string RateCounterKey = "rateCounter";
    const float RatePromptSeconds = 300;
    const string RatePromptDisabledLock = "ratePopupDisabled";
    const string RatePromptEnabledLock = "ratePopupEnabled";

    /// <summary>Where a player who likes the game is sent to rate it.</summary>
    public static string storePageLink = "https://example.org/pipdeck";

    /// <summary>
    /// Once per second: once an achievement enabled the prompt and until it was answered, counts
    /// play seconds and after 300 asks whether the player likes the game.
    /// </summary>
    public void RatePopupRoutine()
    {
        if (IsUnlocked(RatePromptDisabledLock) || !IsUnlocked(RatePromptEnabledLock)) return;
        rateCounter += 1;
        if (rateCounter > RatePromptSeconds)
        {
            rateCounter = 0;
            PopupHolder.Popup("Do you like this game?", AnswerLikesGame, true);
        }
        Store.SetItem(RateCounterKey, rateCounter.ToString(CultureInfo.InvariantCulture));
    }

    static void AnswerLikesGame(bool likes)
    {
        if (likes)
        {
            PopupHolder.Popup("Cool! Do you want to rate it now?", AnswerRateNow, true);
            return;
        }
        PopupHolder.Popup("Please post your suggestions to my discord or email me. I try to resolve all problems.");
        Unlock(RatePromptDisabledLock);
    }

    static void AnswerRateNow(bool rateNow)
    {
        if (rateNow) Util.OpenLink(storePageLink);
        else PopupHolder.Popup("Please don't forget to rate it later. I helps me a lot.");
        Unlock(RatePromptDisabledLock);
    }

    static bool IsUnlocked(string lockName) => Lock.Get(lockName).unlocked;

    static void Unlock(string lockName) => Lock.Unlock(lockName);
}
