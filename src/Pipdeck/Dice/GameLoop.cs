using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Dice;

/// <summary>
/// The core cycle: starts a roll of all dice rows, times its animation, pays the score into money
/// when the animation ends, keeps the recent roll history with its median and maximum, and runs
/// automatic rolling, automatic draws and automatic dice upgrades. Holds no saved state.
/// </summary>
public partial class GameLoop
{
    public Main main;

    /// <summary>While true the per-frame step does nothing.</summary>
    public bool paused;

    /// <summary>A roll's animation is running.</summary>
    public bool isRolling;

    /// <summary>Automatic draws take the whole draw pile at once when affordable.</summary>
    public bool autoCompletionEnabled;

    /// <summary>Automatic-roll accumulator; a roll starts at 1.</summary>
    public LargeNumber currentAutoRoll;

    /// <summary>Progress of the running roll animation, 0 … 1.</summary>
    public LargeNumber currentAnimation;

    /// <summary>Largest total among the history entries.</summary>
    public LargeNumber highestInHistory;

    /// <summary>Automatic-draw accumulator; one automatic draw charge per unit.</summary>
    public LargeNumber currentAutoDraw;

    /// <summary>Automatic-upgrade accumulator; one upgrade step per unit.</summary>
    public LargeNumber currentAutoUpgrade;

    /// <summary>Animation speed of the running roll, fixed when it starts.</summary>
    public LargeNumber animSpeed;

    /// <summary>Cyclic position in the dice upgrade group.</summary>
    public int autoUpgradePos;

    /// <summary>The last roll started; no rows before the first roll.</summary>
    public RollDataCollection latestRollDatas = new(new List<RollData>());

    /// <summary>The last rolls, oldest first.</summary>
    public List<RollDataCollection> rolLHistory = new();

    /// <summary>A roll's animation ended and it was paid.</summary>
    public event Action<RollDataCollection>? OnAnimationFinished;

    public event Action<RollDataCollection>? OnRollHistoryAdd;

    /// <summary>The history changed (append or clear).</summary>
    public event Action? OnRollHistoryChanged;

    /// <summary>Raised at the start of every unpaused per-frame step.</summary>
    public event Action? OnTick;

    readonly Lock autoRollLock = Lock.Get("autoRoll");

    public GameLoop(Main main)
    {
        this.main = main;
        main.OnPrestige += ResetForPrestige;
    }

    static float DeltaTime => GamePlatform.Clock.DeltaTime;

    /// <summary>The rows in roll order.</summary>
    IEnumerable<DiceGroup> Rows => new[] { main.mainDiceGroup, main.diceGroup2, main.diceGroup3, main.diceGroup4, main.diceGroup5 };

    /// <summary>Once per frame from the central game object's tick.</summary>
    public void Update()
    {
        if (paused) return;
        OnTick?.Invoke();
        StepRollTiming();
        ChargeAutoDraws();
        StepAutoDraw();
        StepAutoUpgrade();
    }

    /// <summary>Advances the running animation, or else the automatic-roll accumulator while automatic rolling is unlocked.</summary>
    void StepRollTiming()
    {
        if (isRolling)
        {
            currentAnimation += DeltaTime * animSpeed;
            if (currentAnimation <= 1) return;
            currentAnimation = 0;
            AnimationFinished(latestRollDatas);
            isRolling = false;
        }
        else if (autoRollLock.unlocked)
        {
            currentAutoRoll += DeltaTime * main.autoRollSpeed.ModValue();
            if (currentAutoRoll >= 1) RollAll();
        }
    }

    /// <summary>Starts a roll of every row; ignored while a roll animates. The tap on the dice calls it too.</summary>
    public void RollAll()
    {
        if (isRolling) return;
        currentAutoRoll = LargeNumber.Max(LargeNumber.Zero, currentAutoRoll - 1);
        latestRollDatas = new RollDataCollection(Rows.Select(row => row.RollAll()).ToList());
        isRolling = true;
        animSpeed = main.diceAnimationSpeed.ModValue();
        SoundPlayer.Play("dice");
    }

    /// <summary>Pays a finished roll, runs the card combination triggers, records it, and may schedule a reroll.</summary>
    public void AnimationFinished(RollDataCollection rollDatas)
    {
        main.money.Add(rollDatas.sum);
        RunComboTriggers(rollDatas);
        UpdateRollHistory();
        OnAnimationFinished?.Invoke(rollDatas);
        // Consumed by the next automatic roll step, or by the next tap while automatic rolling is locked.
        if (GamePlatform.Random.Value < main.rerollChance.ModValue()) currentAutoRoll = 1;
        main.timeSinceLastRoll.Set(0);
    }

    /// <summary>Stops the running animation without payout.</summary>
    public void CancelRoll()
    {
        currentAnimation = 0;
        currentAutoRoll = 0;
        isRolling = false;
    }

    /// <summary>A prestige stops any roll and empties the history; the best total and the other accumulators stay.</summary>
    void ResetForPrestige()
    {
        CancelRoll();
        rolLHistory.Clear();
        OnRollHistoryChanged?.Invoke();
    }

    /// <summary>Each row's combination on every card type of the collection, rows in order, card types in list order.</summary>
    partial void RunComboTriggers(RollDataCollection roll);

    /// <summary>
    /// The automatic draw: with the setting on, card draws and automatic draw charges available,
    /// either the whole draw pile at once (automatic completion) or one offered card.
    /// </summary>
    partial void StepAutoDraw();
}
