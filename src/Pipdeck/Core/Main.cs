using System.Globalization;
using Pipdeck.Cards;
using Pipdeck.Core.Content;
using Pipdeck.Core.Features;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core;

/// <summary>
/// The central game object and the game's composition root: <see cref="Create"/> builds the model
/// in its fixed order, <see cref="Activate"/> finishes the wiring once, and <see cref="Tick"/> runs
/// each frame. All three list their steps here, top to bottom. The content fields are declared in
/// Main.Content.cs, the operations other parts call in Main.Operations.cs.
/// </summary>
public partial class Main
{
    /// <summary>The single instance, set at the start of creation.</summary>
    public static Main instance = null!;

    /// <summary>Seconds accumulated towards the per-second tick, the save cadence and the per-minute tick.</summary>
    public float updateCounter, saveCounter, minuteCounter;

    /// <summary>Wall-clock time of the previous frame; loaded from the save at creation.</summary>
    public DateTime lastTime;

    /// <summary>Written to the host's global time scale every frame.</summary>
    public float timeScale = 1;

    /// <summary>Seconds since the last error-level log message; the save store reads it to decide on backups.</summary>
    public float lastError;

    /// <summary>True once first activation finished.</summary>
    public bool inited;

    /// <summary>Per-install random numbers, saved under "seed" and "ttSeed".</summary>
    public int individualSeed, ttSeed;

    public NotificationHandler notificationHandler = null!;
    public GameLoop gameLoop = null!;
    public AdRewardHandler adRewardHandler = null!;
    public CardManager cardManager = null!;
    public Wheel wheel = null!;
    public ChallengeHandler challengeHandler = null!;
    public AchievementsHandler achievementsHandler = null!;

    // The features of the central object. Those that read saved state or subscribe to the content
    // are built by creation; the others read the content only when called.
    RatePrompt ratePrompt = null!;
    TutorialCounter tutorial = null!;
    readonly TimeAway timeAway;
    readonly PrestigeRun prestigeRun;
    readonly DeckCompletion deckCompletion;
    readonly DeckPresets presets;
    readonly Changelog changelog = new();
    readonly Advertising advertising = new();

    /// <summary>What the card types read from the rest of the game.</summary>
    public readonly CardContext cardContext;

    public Main()
    {
        adPopup = new PopupTemplate("adPopup");
        cardContext = new CardContext(economy, piles, () => tutorial.CardGilded())
        {
            unlockHint = card => CardUnlockHints.FromAchievements(card) ?? CardUnlockHints.FromChallenges(card, challengeHandler),
        };
        timeAway = new TimeAway(this);
        prestigeRun = new PrestigeRun(this, () => OnBeforePrestige?.Invoke(), () => OnPrestige?.Invoke());
        deckCompletion = new DeckCompletion(this, () => OnCompletion?.Invoke());
        presets = new DeckPresets(this, () => OnDeckPresetsChanged?.Invoke());
    }

    const float SaveIntervalSeconds = 10;
    /// <summary>A gap between two frames longer than this is time away.</summary>
    public const double MinAwaySeconds = 0.5;
    const double MaxAwaySeconds = 365 * 24 * 60 * 60;
    const int SeedLimit = 1_000_000_000;

    /// <summary>
    /// Builds the model in its fixed order. The save is loaded first because every object built
    /// after it reads its saved state from the store while it is constructed.
    /// </summary>
    public void Create()
    {
        Log.MessageLogged += ForwardErrorToCrashLog;
        instance = this;
        Store.secondsSinceLastError = () => lastError;
        Guarded(() =>
        {
            Store.ImportFile(Store.MainFile);
            Store.showMessage = text => PopupHolder.Popup(text);
            // The load itself is silent; a damaged copy it set aside is told once, with what was loaded instead.
            if (Store.loadNotice != "") Store.showMessage(Store.loadNotice);
            individualSeed = LoadSeed("seed");
            ttSeed = LoadSeed("ttSeed");
            GamePlatform.CrashReporter.SetCustomKey("individualSeed", individualSeed.ToString(CultureInfo.InvariantCulture));
            BuyAmount.Init();
            IncreaseMethod.Init();
            notificationHandler = new NotificationHandler();
            economy.settings = SettingDefinitions.Build();
            SubscribeSoundAndScreen();
            CurrencyDefinitions.Build(economy);
            Badges.Subscribe(cardDraws, spins);
            CurrencyDefinitions.BuildCardProgression(economy);
            UpgradeDefinitions.Build(economy);
            ValueDefinitions.Build(economy);
            ValueDefinitions.Link(economy);
            choooseableCardsNum.OnUpgrade += _ => SetChooseableCards();
            lastTime = SavedItem.PastDate("lastTime", GamePlatform.Clock.Now);
            ratePrompt = new RatePrompt(storePageLink);
            DiceDefinitions.Build(this);
            tutorial = new TutorialCounter(this);
        });
    }

    /// <summary>Finishes the wiring once the model is built, then announces that the model is complete.</summary>
    public void Activate() => Guarded(() =>
    {
        gameLoop = new GameLoop(economy, DiceRows, new CardAutomation(economy, piles, DrawCard));
        OnPrestige += gameLoop.ResetForPrestige;
        adRewardHandler = new AdRewardHandler(this);
        cardManager = new CardManager(cardContext);
        wheel = new Wheel(this);
        challengeHandler = new ChallengeHandler(this);
        CardPileDefinitions.Build(this);
        presets.Load();
        achievementsHandler = new AchievementsHandler(this);
        CardPileDefinitions.PrepareCards(this);
        CardPileDefinitions.ConnectDeckToCardProgression(this);
        OnInit?.Invoke();
        inited = true;
        ApplyVolumes();
    });

    /// <summary>Called once per frame: timers, the periodic ticks, play time, time away and the save cadence.</summary>
    public void Tick() => Guarded(tickSteps ??= TickSteps);

    /// <summary>The tick's steps as one delegate, made once: the tick runs every frame and should not allocate.</summary>
    Action? tickSteps;

    void TickSteps()
    {
        Util.UpdateTimers(DeltaTime);
        GamePlatform.Host.SetTimeScale(timeScale);
        lastError += DeltaTime;

        updateCounter += DeltaTime;
        if (updateCounter > 1)
        {
            updateCounter -= 1;
            ratePrompt.EverySecond();
            timeAway.PlanOfflineReminder(notificationHandler);
            // Absent while the first activation has not built it (or failed before it).
            adRewardHandler?.Update();
            Ticks.RaiseSecond();
        }

        minuteCounter += DeltaTime;
        if (minuteCounter > 60)
        {
            minuteCounter -= 60;
            OnMinute?.Invoke();
            foreach (CardType type in CardType.cardTypes) type.OnMinute(1);
        }

        timeAway.AddPlayTime(DeltaTime);
        gameLoop.Update();
        Ticks.RaiseUpdate();
        Upgrade.AutoUpgradeAll();
        DetectTimeAway();

        lastTimeSlot.Set(lastTime);
        lastTime = LocalTime.LatestSeen(lastTime, GamePlatform.Clock.Now, DeltaTime);

        saveCounter += DeltaTime;
        if (saveCounter >= SaveIntervalSeconds)
        {
            saveCounter = 0;
            Store.ExportToCopies();
        }

        changelog.CheckOnce();
        advertising.InitOnce();
    }

    /// <summary>Where "lastTime" is saved; written every frame.</summary>
    readonly SaveSlot lastTimeSlot = Store.Slot("lastTime");

    /// <summary>The frame's elapsed time, read anew at each use.</summary>
    static float DeltaTime => GamePlatform.Clock.DeltaTime;

    /// <summary>
    /// A gap of more than half a second since the latest time the game has seen (a suspended app, a
    /// clock jump) is time away; gaps of a year or more and backward jumps are ignored. A clock set
    /// back does not move that time back, so setting it forward again pays nothing.
    /// </summary>
    void DetectTimeAway()
    {
        double seconds = (GamePlatform.Clock.Now - lastTime).TotalSeconds;
        // Both are wall times: a gap is measured again across a daylight-saving change, which moves
        // the wall clock by an hour without any time passing.
        if (seconds > MinAwaySeconds) seconds = LocalTime.SecondsBetween(lastTime, GamePlatform.Clock.Now);
        if (seconds > MinAwaySeconds && seconds < MaxAwaySeconds)
        {
            OnApplicationFocus(false);
            timeAway.AddAwayTime(seconds);
            HandleTimeAway(seconds);
        }
        else if (windowFocused)
        {
            KeepVolumesApplied();
        }
    }

    /// <summary>The stored seed, or a fresh draw on a new install; stored back either way.</summary>
    static int LoadSeed(string key)
    {
        int drawn = GamePlatform.Random.Range(0, SeedLimit);
        string stored = Store.GetItem(key, drawn.ToString(CultureInfo.InvariantCulture));
        if (!int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
        {
            Log.Error("Stored \"" + key + "\" is not a whole number: \"" + stored + "\"; a new one is drawn.");
            seed = drawn;
        }
        Store.SetItem(key, seed.ToString(CultureInfo.InvariantCulture));
        return seed;
    }

    /// <summary>
    /// Runs one of the three entry points (creation, first activation, frame tick): an exception is
    /// logged as an error and reported, the rest of that call is skipped and the game goes on.
    /// </summary>
    static void Guarded(Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            GamePlatform.CrashReporter.RecordException(e);
        }
    }

    /// <summary>Error-level log messages restart the error clock and go to the crash-report log with their stack trace.</summary>
    void ForwardErrorToCrashLog(string message, string stackTrace, LogType type)
    {
        if (type != LogType.Error) return;
        lastError = 0;
        GamePlatform.CrashReporter.Log(message);
        GamePlatform.CrashReporter.Log(stackTrace);
    }
}
