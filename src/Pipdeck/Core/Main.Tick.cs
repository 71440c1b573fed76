using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    const float SaveIntervalSeconds = 10;
    /// <summary>A gap between two frames longer than this is time away.</summary>
    public const double MinAwaySeconds = 0.5;
    const double MaxAwaySeconds = 365 * 24 * 60 * 60;

    /// <summary>The frame's elapsed time, read anew at each use.</summary>
    static float DeltaTime => GamePlatform.Clock.DeltaTime;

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
            EverySecond();
        }

        minuteCounter += DeltaTime;
        if (minuteCounter > 60)
        {
            minuteCounter -= 60;
            OnMinute?.Invoke();
            RunCardMinuteTrigger();
        }

        AddPlayTime(DeltaTime);
        StepGameLoop();
        RaiseUpdate();
        RunAutoUpgrades();
        DetectTimeAway();

        Store.SetItem("lastTime", lastTime);
        lastTime = LocalTime.LatestSeen(lastTime, GamePlatform.Clock.Now, DeltaTime);

        saveCounter += DeltaTime;
        if (saveCounter >= SaveIntervalSeconds)
        {
            saveCounter = 0;
            Store.Export();
        }

        if (!checkedForNewVersion)
        {
            checkedForNewVersion = true;
            LoadChangelog();
        }
        InitAdvertising();
    }

    void EverySecond()
    {
        RatePopupRoutine();
        PlanOfflineReminder();
        StepAdRewards();
        RaiseSecond();
    }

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
            AddAwayTime(seconds);
            HandleTimeAway(seconds);
        }
        else if (windowFocused)
        {
            OnApplicationFocus(true);
        }
    }

    // The places below are filled in by the model parts that build that content.

    /// <summary>Re-plans the offline-time reminder for now + the offline cap in hours.</summary>
    partial void PlanOfflineReminder();

    /// <summary>The ad-reward handler's per-second step.</summary>
    partial void StepAdRewards();

    /// <summary>The card types' minute trigger, on every type of the registry.</summary>
    partial void RunCardMinuteTrigger();

    /// <summary>Adds the frame to the active and passive play time, the run time and the time since the last roll.</summary>
    partial void AddPlayTime(float seconds);

    partial void StepGameLoop();

    /// <summary>Every upgrade flagged for automatic upgrading buys one level.</summary>
    partial void RunAutoUpgrades();

    /// <summary>Adds time away to the run time and the time since the last roll, and up to the offline cap to the passive play time.</summary>
    partial void AddAwayTime(double seconds);

    /// <summary>Initialises advertising when it is not yet.</summary>
    partial void InitAdvertising();
}
