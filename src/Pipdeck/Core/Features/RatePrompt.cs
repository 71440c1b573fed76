using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core.Features;

/// <summary>
/// The rate-the-game prompt: once an achievement enabled it and until it was answered, counts play
/// seconds and after 300 asks whether the player likes the game. The count is saved.
/// </summary>
public sealed class RatePrompt
{
    const string RateCounterKey = "rateCounter";
    const float RatePromptSeconds = 300;
    const string RatePromptDisabledLock = "ratePopupDisabled";
    const string RatePromptEnabledLock = "ratePopupEnabled";

    /// <summary>Where a player who likes the game is sent to rate it.</summary>
    readonly string storePageLink;

    /// <summary>Seconds counted towards the prompt; saved under "rateCounter".</summary>
    public float rateCounter;

    /// <summary>Reads the saved count; a damaged one is logged and counting starts again.</summary>
    public RatePrompt(string storePageLink)
    {
        this.storePageLink = storePageLink;
        string stored = Store.GetItem(RateCounterKey, "0");
        if (float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out float counter))
        {
            rateCounter = counter;
            return;
        }
        Log.Error("Stored \"" + RateCounterKey + "\" is not a number: \"" + stored + "\"; counting starts at 0.");
    }

    /// <summary>Once per second of play.</summary>
    public void EverySecond()
    {
        if (Disabled.unlocked || !Enabled.unlocked) return;
        rateCounter += 1;
        if (rateCounter > RatePromptSeconds)
        {
            rateCounter = 0;
            PopupHolder.Popup("Do you like this game?", AnswerLikesGame, true);
        }
        // Written out as text when the save is read, not formatted every second.
        counterSlot.Set(rateCounter);
    }

    void AnswerLikesGame(bool likes)
    {
        if (likes)
        {
            PopupHolder.Popup("Cool! Do you want to rate it now?", AnswerRateNow, true);
            return;
        }
        PopupHolder.Popup("Please post your suggestions to my discord or email me. I try to resolve all problems.");
        Lock.Unlock(RatePromptDisabledLock);
    }

    void AnswerRateNow(bool rateNow)
    {
        if (rateNow) Util.OpenLink(storePageLink);
        else PopupHolder.Popup("Please don't forget to rate it later. I helps me a lot.");
        Lock.Unlock(RatePromptDisabledLock);
    }

    readonly SaveSlot counterSlot = Store.Slot(RateCounterKey);

    /// <summary>Found at the first second, not at every one.</summary>
    Lock Disabled => disabled ??= Lock.Get(RatePromptDisabledLock);
    Lock Enabled => enabled ??= Lock.Get(RatePromptEnabledLock);
    Lock? disabled, enabled;
}
