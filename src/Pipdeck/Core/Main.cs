namespace Pipdeck.Core;

/// <summary>
/// The central game object: builds the whole model at creation, finishes the wiring at first
/// activation and is then ticked once per frame. Split into partial files by concern.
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

    public NotificationHandler notificationHandler = null!;

    /// <summary>Set once the changelog check ran (first frame).</summary>
    public bool checkedForNewVersion;

    /// <summary>Seconds counted towards the rate prompt; saved under "rateCounter".</summary>
    public float rateCounter;

    /// <summary>Seconds since the last error-level log message; the save store reads it to decide on backups.</summary>
    public float lastError;

    /// <summary>True once first activation finished.</summary>
    public bool inited;

    public event Action? OnInit;
    public event Action? OnUpdate;
    public event Action? OnSecond;
    public event Action? OnMinute;
    public event Action? OnPrestige;
    public event Action? OnBeforePrestige;
    public event Action? OnCompletion;
    public event Action? OnAnyAscended;
    public event Action? OnDrawCard;
    public event Action? OnDeckPresetsChanged;

    /// <summary>Per-install random numbers, saved under "seed" and "ttSeed".</summary>
    public int individualSeed, ttSeed;

    /// <summary>Runs <paramref name="action"/> once the model is complete: at once when it already is.</summary>
    public void AddOnInit(Action action)
    {
        if (inited) action();
        else OnInit += action;
    }
}
