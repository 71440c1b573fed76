using System.Globalization;
using System.Runtime.InteropServices;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Dice;

/// <summary>
/// One die of a row: weighted sides, backed by the upgrade "dice_" + id whose level is the die's
/// level and whose value is its point multiplier. It ascends automatically when its level passes
/// thresholds that grow with each ascension; each ascension multiplies its value. A die at level 0
/// is not owned and takes no part in rolls.
/// </summary>
public class Dice
{
    /// <summary>Any die's upgrade was bought, with the number of levels bought.</summary>
    public static event Action<LargeNumber>? OnUpgradeAny;

    public int sides;
    public DiceGroup diceGroup;

    /// <summary>Row name + position in the row: "main0" … "5g4".</summary>
    public string id;

    /// <summary>Face style names for the die view.</summary>
    public string skin, skinDots;

    /// <summary>Side of the last roll, 1 … <see cref="sides"/>.</summary>
    public int latestRoll;

    public event Action<int>? OnRoll;
    public event Action? OnAscend;
    public event Action? OnSkinChanged;

    public Upgrade upgrade;

    /// <summary>Ascensions reached in this run.</summary>
    public int ascension;

    /// <summary>Ascensions already paid out.</summary>
    public int ascensionPrev;

    /// <summary>One weight per side, named id + "_w_" + side index.</summary>
    public List<Value> weights;

    /// <summary>The side numbers 1 … <see cref="sides"/>.</summary>
    public List<int> sideList;

    /// <summary>Die levels before ascension 1 (times the levels-for-ascension value), each later one costing one level more.</summary>
    const int AscensionBase = 100;

    /// <summary>Below this level the buy-next action fills up to it.</summary>
    const int FirstMilestone = 10;

    string AscensionKey => id + "_asc";

    public Dice(DiceGroup diceGroup, int sides)
    {
        this.sides = sides;
        this.diceGroup = diceGroup;
        id = diceGroup.name + diceGroup.dice.Count;
        diceGroup.dice.Add(this);
        upgrade = Upgrade.Get("dice_" + id)
            ?? throw new InvalidOperationException("The upgrade dice_" + id + " must exist before its die.");
        ascension = ascensionPrev = SavedItem.Int(AscensionKey, 0);
        skin = "new";
        skinDots = "dots new";
        weights = new List<Value>();
        sideList = new List<int>();
        for (int s = 0; s < sides; s++)
        {
            var weight = new Value(id + "_w_" + s, 1);
            weight.OnChange += _ => weightsChanged = true;
            weights.Add(weight);
            sideList.Add(s + 1);
            diceGroup.weights[s].Connect(weight, Multiplier.Type.Multiply);
        }
        upgrade.nextFunc = NextPurchase;

        Economy economy = diceGroup.economy;
        levelsForAscension = economy.levelsForAscension;
        multiPerAscension = economy.multiPerAscension;
        economy.allDiceMulti.Connect(upgrade.value, Multiplier.Type.Multiply);
        diceGroup.multi.Connect(upgrade.value, Multiplier.Type.Multiply);
        RestoreAscensionMultis();

        upgrade.OnUpgrade += _ => TryAscend();
        upgrade.OnUpgrade += levels => OnUpgradeAny?.Invoke(levels);
        levelsForAscension.OnChange += _ => TryAscend();
    }

    /// <summary>The factor on the ascension thresholds and the value factor per ascension.</summary>
    readonly Value levelsForAscension, multiPerAscension;

    static LargeNumber BaseLevels(Value levelsForAscension) => AscensionBase * levelsForAscension.ModValue();

    /// <summary>The game's factor on the ascension thresholds, for the thresholds asked without a die.</summary>
    static Value GameLevelsForAscension => Value.Get("levelsForAscension")
        ?? throw new InvalidOperationException("The value levelsForAscension must exist before ascensions are asked.");

    /// <summary>Die levels needed to go from ascension <paramref name="ascensionFrom"/> to <paramref name="ascensionTo"/> (both truncated to whole numbers).</summary>
    public static LargeNumber AscensionToLevel(LargeNumber ascensionTo, LargeNumber ascensionFrom) =>
        AscensionToLevel(GameLevelsForAscension, ascensionTo, ascensionFrom);

    public static LargeNumber AscensionToLevel(LargeNumber ascensionTo) => AscensionToLevel(ascensionTo, 0);

    /// <summary>How many ascensions <paramref name="levels"/> die levels reach.</summary>
    public static LargeNumber LevelsToAscension(long levels) => LevelsToAscension(GameLevelsForAscension, levels);

    public LargeNumber LevelsToAscension() => LevelsToAscension(levelsForAscension, upgrade.level);

    /// <summary>Die levels from no ascension to ascension <paramref name="ascensionTo"/> for this die, without looking the threshold factor up.</summary>
    public LargeNumber LevelsFor(LargeNumber ascensionTo) => AscensionToLevel(levelsForAscension, ascensionTo, 0);

    static LargeNumber AscensionToLevel(Value levelsForAscension, LargeNumber ascensionTo, LargeNumber ascensionFrom) =>
        IncreaseMethod.CostToAdd(BaseLevels(levelsForAscension), 1, (long)ascensionTo.ToDouble(), (long)ascensionFrom.ToDouble());

    static LargeNumber LevelsToAscension(Value levelsForAscension, long levels) =>
        IncreaseMethod.GetMaxLevelAdd(BaseLevels(levelsForAscension), 1, levels, 0);

    /// <summary>Raises <see cref="ascension"/> to what the level reaches and pays the new ascensions out once.</summary>
    public void TryAscend()
    {
        if (asked is not null)
        {
            if (!asked.Contains(this)) asked.Add(this);
            return;
        }
        LargeNumber reached = LevelsToAscension();
        if (reached < ascension + 1) return;
        ascension = reached >= int.MaxValue ? int.MaxValue : (int)reached.ToDouble();
        Ascend();
    }

    /// <summary>
    /// Applies the ascension multiplier, stores the ascension and pays the ascensions not paid yet
    /// to the deck progression; called by the view's ascend button too, then paying nothing new.
    /// </summary>
    public void Ascend()
    {
        SetAscensionMultis();
        StoreAscension();
        diceGroup.onAscended(this, Math.Max(0, ascension - ascensionPrev));
        OnAscend?.Invoke();
        ascensionPrev = ascension;
    }

    /// <summary>Each ascension multiplies the die's value by the value per ascension.</summary>
    public void SetAscensionMultis() =>
        upgrade.value.SetMultiplier("ascension", LargeNumber.Pow(multiPerAscension.ModValue(), ascension),
            Multiplier.Type.Multiply, "prestige", true);

    /// <summary>
    /// Keeps the ascension multiplier the save holds: it was worked out with the value per ascension
    /// of the die's last ascension, which the cards restated later at the start may have changed
    /// since. Works it out only when the save has none (a new game, a save from before dice kept it)
    /// or the die has no ascension, where it is 1 whatever the value per ascension.
    /// </summary>
    void RestoreAscensionMultis()
    {
        if (ascension > 0 && upgrade.value.GetMultiplier("ascension") is { } saved)
            upgrade.value.SetMultiplier("ascension", saved.value, Multiplier.Type.Multiply, "prestige", true);
        else
            SetAscensionMultis();
    }

    /// <summary>Before a prestige: back to no ascension, without payout.</summary>
    public void ResetAscension()
    {
        ascension = 0;
        ascensionPrev = 0;
        SetAscensionMultis();
        StoreAscension();
    }

    void StoreAscension() => Store.SetItem(AscensionKey, ascension.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Calls <paramref name="onChange"/> now and after every level change and ascension of the die
    /// (what its label and whether it is shown depend on), until the returned subscription is disposed.
    /// </summary>
    public Subscription Bind(Action onChange) =>
        Subscription.All(upgrade.Bind(onChange), Subscription.Follow(onChange, h => OnAscend += h, h => OnAscend -= h));

    /// <summary>Progress from the current ascension's threshold to the next, in [0, 1).</summary>
    public float GetAscensionProgress()
    {
        LargeNumber lo = LevelsFor(ascension), hi = LevelsFor(ascension + 1);
        return (float)((upgrade.level - lo) / (hi - lo)).ToDouble();
    }

    /// <summary>The levels beyond the current ascension's threshold.</summary>
    public string GetLevelText() => Format.Number(LargeNumber.Floor(upgrade.level - LevelsFor(ascension)));

    /// <summary>Levels the buy-next action buys: to level 1, then to level 10, then to the next ascension.</summary>
    long NextPurchase(Upgrade u)
    {
        if (u.level <= 0) return 1;
        if (u.level < FirstMilestone) return FirstMilestone - u.level;
        return LargeNumber.Ceiling(LevelsFor(ascension + 1) - u.level).ToLong();
    }

    /// <summary>A side chosen by the modified side weights, as <see cref="Util.GetRandomWeighted"/> chooses.</summary>
    public int Roll()
    {
        double r = GamePlatform.Random.Value;
        int side = sideList[Util.PickWeighted(RunningWeights(out LargeNumber total), total, r)];
        latestRoll = side;
        OnRoll?.Invoke(side);
        return side;
    }

    /// <summary>
    /// The running sums of the sides' modified weights, kept while the sides are the same and no
    /// weight announced a change (they rarely change, and every roll of the die needs them).
    /// </summary>
    ReadOnlySpan<LargeNumber> RunningWeights(out LargeNumber total)
    {
        ReadOnlySpan<int> order = CollectionsMarshal.AsSpan(sideList);
        if (weightsChanged || !order.SequenceEqual(weighedSides))
        {
            weightsChanged = false;
            int count = order.Length;
            var weighed = new LargeNumber[count];
            (weighedSides, running) = (order.ToArray(), new LargeNumber[count]);
            for (int i = 0; i < count; i++) weighed[i] = weights[order[i] - 1].ModValue();
            runningTotal = Util.CumulativeWeights(weighed, w => w, running);
        }
        total = runningTotal;
        return running;
    }

    LargeNumber[] running = [];
    int[] weighedSides = [];
    LargeNumber runningTotal;

    /// <summary>
    /// Whether a side weight may have changed since the running sums were made: a value announces
    /// every change of its modified value (of its base or of a multiplier) with its OnChange.
    /// </summary>
    bool weightsChanged = true;

    public void SetSkin(string skin)
    {
        this.skin = skin;
        Store.SetItem(id + "_skin", skin);
        OnSkinChanged?.Invoke();
    }

    public void SetSkinDots(string skin)
    {
        skinDots = skin;
        Store.SetItem(id + "_skinDots", skin);
        OnSkinChanged?.Invoke();
    }

    /// <summary>While ascensions are held, the dice asked to ascend, in the order first asked; null otherwise.</summary>
    static List<Dice>? asked;

    /// <summary>
    /// Keeps every die at its ascension until the returned hold is disposed; then each die that was
    /// asked to ascend meanwhile ascends to what its level reaches. Restating the cards' effects one
    /// type at a time passes the thresholds through amounts the game never had (a card that lowers
    /// them counted before the curse that raises them again), and an ascension is never taken back:
    /// a die must not ascend on such an amount.
    /// </summary>
    public static Subscription HoldAscensions()
    {
        asked = new List<Dice>();
        return new Subscription(() =>
        {
            List<Dice> dice = asked;
            asked = null;
            foreach (Dice die in dice) die.TryAscend();
        });
    }

    /// <summary>Forgets the subscribers of <see cref="OnUpgradeAny"/>.</summary>
    internal static void ResetStatics()
    {
        OnUpgradeAny = null;
        asked = null;
    }
}
