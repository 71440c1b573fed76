using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Meta;

/// <summary>
/// The six fixed challenges and the daily challenge: which one runs now, which one is chosen for
/// the next run, and the run change at every prestige.
/// </summary>
public partial class ChallengeHandler
{
    public List<Challenge> challenges = new();
    public Challenge? activeChallenge;
    public Challenge? selectedChallenge;

    /// <summary>Raised when the active or the selected challenge is set.</summary>
    public event Action? OnChallengeChanged;

    /// <summary>The effect template every challenge effect copies.</summary>
    public ChallengeEffect valueMulti = null!;

    /// <summary>When the latest daily challenge run started.</summary>
    public DateTime latestDaily;

    /// <summary>Date ("yyyyMMdd") of the active daily challenge, "" when none.</summary>
    public string activeDaily = "";

    /// <summary>The gem scale of daily rewards.</summary>
    public int dailyRewardForHighestLevel = 50;

    /// <summary>Best cards drawn in a run before the daily challenge started.</summary>
    public LargeNumber previousHighestLevel;

    /// <summary>Best cards drawn in the current run so far.</summary>
    public LargeNumber highestCurrent;

    const string DateFormat = "yyyyMMdd";

    /// <summary>The game this belongs to, and its economy.</summary>
    readonly IMetaGame game;
    readonly Economy economy;

    public ChallengeHandler(IMetaGame game)
    {
        this.game = game;
        economy = game.Economy;
        latestDaily = SavedItem.PastDate("latestDaily", DateTime.MinValue);
        activeDaily = StoredActiveDaily();
        previousHighestLevel = SavedItem.Number("previousHighestLevel", 1);
        highestCurrent = economy.cardsDrawnCurrentRun.ModValue();
        game.OnDrawCard += TrackDailyLevel;
        valueMulti = CreateValueMultiTemplate();
        AddFixedChallenges();
        RestoreActiveChallenge(activeDaily == ""
            ? Get(Store.GetItem("activeChallenge", ""))
            : GetDailyChallenge(activeDaily));
        SetSelectedChallenge(Get(Store.GetItem("selectedChallenge", "")));
        activeChallenge?.Start();
    }

    /// <summary>The saved active daily date; a text that is no date is logged and dropped.</summary>
    static string StoredActiveDaily()
    {
        string stored = Store.GetItem("activeDaily", "");
        if (stored == "" || TryParseDate(stored, out _)) return stored;
        Log.Error($"Saved entry \"activeDaily\" holds \"{stored}\", which is not a date (yyyyMMdd); no daily challenge is active.");
        return "";
    }

    /// <summary>
    /// Makes the challenge saved as active the active one again, keeping the daily date and the
    /// previous best it started with, so a restart neither changes a daily run's handicaps nor its reward.
    /// </summary>
    void RestoreActiveChallenge(Challenge? c)
    {
        activeChallenge = c;
        OnChallengeChanged?.Invoke();
    }

    void TrackDailyLevel() =>
        highestCurrent = LargeNumber.Max(economy.cardsDrawnCurrentRun.ModValue(), highestCurrent);

    public void Add(Challenge challenge) => challenges.Add(challenge);

    /// <summary>The first fixed challenge of that name, or none.</summary>
    public Challenge? Get(string name) => challenges.Find(c => c.name == name);

    public void SetActiveChallenge(Challenge? c)
    {
        if (c is not null && c.isDaily)
        {
            // The challenge's own date: one picked before midnight and started after it stays itself.
            activeDaily = c.name;
            Store.SetItem("activeDaily", activeDaily);
            previousHighestLevel = economy.highestCardsDrawn.v;
            Store.SetItem("previousHighestLevel", previousHighestLevel.ToString());
        }
        else
        {
            activeDaily = "";
            Store.SetItem("activeDaily", "");
        }
        activeChallenge = c;
        OnChallengeChanged?.Invoke();
        Store.SetItem("activeChallenge", c?.name ?? "");
    }

    /// <summary>Chooses the challenge of the next run; today's daily challenge is refused once it was started today.</summary>
    public void SetSelectedChallenge(Challenge? c)
    {
        if (c is not null && c.isDaily && latestDaily.Date >= GamePlatform.Clock.Now.Date)
        {
            PopupHolder.Popup("You already attempted the daily challenge of today. Try the next challenge tomorrow.");
            c = null;
        }
        selectedChallenge = c;
        OnChallengeChanged?.Invoke();
        Store.SetItem("selectedChallenge", c?.name ?? "");
    }

    /// <summary>Ends the run's challenge and starts the selected one; called by the prestige after the run was reset.</summary>
    public void StartRun()
    {
        activeChallenge?.End();
        Challenge? selected = selectedChallenge;
        if (selected is not null && selected.isDaily)
        {
            latestDaily = GamePlatform.Clock.Now;
            Store.SetItem("latestDaily", Store.DateTimeToString(latestDaily));
        }
        SetActiveChallenge(selected);
        if (!RepeatChallenge() || (selected is not null && selected.isDaily)) SetSelectedChallenge(null);
        highestCurrent = economy.cardsDrawnCurrentRun.ModValue();
        activeChallenge?.Start();
    }

    bool RepeatChallenge() => economy.settings.Get("repeatChallenge")!.GetBoolean();

    /// <summary>Aborts the active challenge; the unlocks it gave stay.</summary>
    public void EndChallenge()
    {
        activeChallenge?.End();
        SetActiveChallenge(null);
    }

    /// <summary>Unlocks a challenge reward, with its popup the first time; nothing for an empty lock name.</summary>
    public void ChallengeUnlock(string? lockId)
    {
        if (string.IsNullOrEmpty(lockId)) return;
        Lock l = Lock.Get(lockId);
        if (!l.unlocked)
            PopupHolder.Popup("You did the challenge and unlocked the reward! You can continue and increase your prestige multi for the maximum level reached in the challenge.");
        l.Unlock();
    }
}
