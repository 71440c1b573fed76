using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Dice;

/// <summary>
/// The core cycle: starts a roll of all dice rows, times its animation, pays the score into money
/// when the animation ends, keeps the recent roll history with its median and maximum, and runs
/// automatic rolling, automatic draws and automatic dice upgrades. Holds no saved state.
/// </summary>
public partial class GameLoop
{
    /// <summary>The values, currencies and settings the loop reads and pays into.</summary>
    public readonly Economy economy;

    /// <summary>The rows in roll order.</summary>
    readonly DiceGroup[] rows;

    /// <summary>The combination triggers and the automatic draws of the cards.</summary>
    readonly ICardAutomation cards;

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

    FrameStep animationStep, autoRollStep;

    /// <param name="rows">The dice rows in roll order.</param>
    public GameLoop(Economy economy, DiceGroup[] rows, ICardAutomation cards)
    {
        this.economy = economy;
        this.rows = rows;
        this.cards = cards;
    }

    static float DeltaTime => GamePlatform.Clock.DeltaTime;


    /// <summary>Once per frame from the central game object's tick.</summary>
    public void Update()
    {
        if (paused) return;
        OnTick?.Invoke();
        StepRollTiming();
        ChargeAutoDraws();
        cards.StepAutoDraw(autoCompletionEnabled);
        StepAutoUpgrade();
    }

    /// <summary>Advances the running animation, or else the automatic-roll accumulator while automatic rolling is unlocked.</summary>
    void StepRollTiming()
    {
        if (isRolling)
        {
            currentAnimation += animationStep.Of(DeltaTime, animSpeed);
            if (currentAnimation <= 1) return;
            currentAnimation = 0;
            AnimationFinished(latestRollDatas);
            isRolling = false;
        }
        else if (autoRollLock.unlocked)
        {
            currentAutoRoll += autoRollStep.Of(DeltaTime, economy.autoRollSpeed.ModValue());
            if (currentAutoRoll >= 1) RollAll();
        }
    }

    /// <summary>Starts a roll of every row; ignored while a roll animates. The tap on the dice calls it too.</summary>
    public void RollAll()
    {
        if (isRolling) return;
        currentAutoRoll = LargeNumber.Max(LargeNumber.Zero, currentAutoRoll - 1);
        RollDataCollection previous = latestRollDatas;
        latestRollDatas = RollRows();
        // A roll started but never recorded (it was cancelled) is not kept anywhere.
        Release(previous);
        isRolling = true;
        animSpeed = economy.diceAnimationSpeed.ModValue();
        SoundPlayer.Play("dice");
    }

    /// <summary>Pays a finished roll, runs the card combination triggers, records it, and may schedule a reroll.</summary>
    public void AnimationFinished(RollDataCollection rollDatas)
    {
        economy.money.Add(rollDatas.sum);
        cards.RunComboTriggers(rollDatas);
        UpdateRollHistory();
        OnAnimationFinished?.Invoke(rollDatas);
        // Consumed by the next automatic roll step, or by the next tap while automatic rolling is locked.
        if (GamePlatform.Random.Value < economy.rerollChance.ModValue()) currentAutoRoll = 1;
        economy.timeSinceLastRoll.Set(0);
    }

    /// <summary>Stops the running animation without payout.</summary>
    public void CancelRoll()
    {
        currentAnimation = 0;
        currentAutoRoll = 0;
        isRolling = false;
    }

    /// <summary>At the end of a prestige: stops any roll and empties the history; the best total and the other accumulators stay.</summary>
    public void ResetForPrestige()
    {
        CancelRoll();
        leaving.AddRange(rolLHistory);
        rolLHistory.Clear();
        foreach (RollDataCollection entry in leaving) Release(entry);
        leaving.Clear();
        OnRollHistoryChanged?.Invoke();
    }

    /// <summary>Draws the offered card with the lowest priority number (the first of equals); nothing when none is offered.</summary>
    public void TriggerAutoDraw() => cards.TriggerAutoDraw();

    /// <summary>Draws the whole draw pile, lowest priority number first.</summary>
    public void TriggerAutoCompletion() => cards.TriggerAutoCompletion();

    /// <summary>Draws the draw pile from its last card to its first.</summary>
    public void DrawRemaingCards() => cards.DrawRemaingCards();
}
