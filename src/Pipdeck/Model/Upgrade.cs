using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Model;

/// <summary>
/// A leveled purchase: each level costs a price in one currency and raises a value. Price and value
/// follow growth rules, so bulk purchases are paid with the exact closed-form sum.
/// </summary>
public class Upgrade
{
    public static readonly List<Upgrade> upgrades = new();

    public string name;
    public LargeNumber initialPrice;
    public LargeNumber initialValue;
    public LargeNumber priceIncrease;
    public LargeNumber valueIncrease;
    public long level;
    public long initialLevel;

    /// <summary>Maximum level; a base of −1 means unlimited.</summary>
    public Value maxLevel;

    /// <summary>What the upgrade gives; its base follows the value rule at each level change.</summary>
    public Value value;

    /// <summary>Factor on the price base.</summary>
    public Value priceMulti;
    public Func<LargeNumber, string> format = v => Format.Number(v, 2, 10, true);

    /// <summary>Levels to the next milestone.</summary>
    public Func<Upgrade, long> nextFunc = DefaultNext;
    public Func<bool> condition = () => true;
    public event Action? OnAutoUpgradeChanged;

    /// <summary>The level change: positive on purchase, the signed difference on reset.</summary>
    public event Action<LargeNumber>? OnUpgrade;
    public Currency currency;
    public IncreaseMethod priceIncreaseMethod;
    public IncreaseMethod valueIncreaseMethod;
    public BuyAmount buyAmount;
    public Lock? loc;

    /// <summary>Whether the frame tick buys a level of this upgrade every frame (see <see cref="AutoUpgradeAll"/>).</summary>
    public bool autoUpgrade
    {
        get => flaggedForAutoUpgrade;
        set
        {
            if (value == flaggedForAutoUpgrade) return;
            flaggedForAutoUpgrade = value;
            // Games of tests may run on several threads at once.
            if (value) Interlocked.Increment(ref flaggedUpgrades);
            else Interlocked.Decrement(ref flaggedUpgrades);
        }
    }

    bool flaggedForAutoUpgrade;

    /// <summary>How many upgrades, of this game or an earlier one in the process, are flagged: none, nearly always.</summary>
    static int flaggedUpgrades;

    public bool tutorial;

    const long Unlimited = -1;
    const long AsManyAsAffordable = -1;
    const long ToNextMilestone = -2;

    string LevelKey => "u_" + name + "_l";
    string AutoUpgradeKey => "u_" + name + "_au";

    public Upgrade(string name, LargeNumber initialPrice, LargeNumber initialValue, LargeNumber priceIncrease, LargeNumber valueIncrease,
        UpgradeOptions? options = null)
    {
        this.name = name;
        this.initialPrice = initialPrice;
        this.initialValue = initialValue;
        this.priceIncrease = priceIncrease;
        this.valueIncrease = valueIncrease;
        maxLevel = new Model.Value("u_" + name + "_ml", Unlimited);
        value = new Model.Value("u_" + name + "_v", initialValue);
        priceMulti = new Model.Value("u_" + name + "_pm", 1);
        autoUpgrade = SavedItem.Bool(AutoUpgradeKey, false);
        currency = Currency.currencies[0];
        priceIncreaseMethod = IncreaseMethod.Get(IncreaseMethod.Method.Multiply);
        valueIncreaseMethod = IncreaseMethod.Get(IncreaseMethod.Method.Add);
        buyAmount = BuyAmount.Get("default")!;
        if (options is not null) Apply(options);
        level = SavedItem.Long(LevelKey, level);
        CalcValue();
        OnUpgrade += _ => Save();
        upgrades.Add(this);
    }

    void Apply(UpgradeOptions options)
    {
        level = initialLevel = options.initialLevel;
        // The configured maximum replaces any restored base at every start.
        maxLevel.Set(options.maxLevel);
        format = options.format ?? format;
        condition = options.condition ?? condition;
        currency = options.currency ?? currency;
        priceIncreaseMethod = options.priceIncreaseMethod ?? priceIncreaseMethod;
        valueIncreaseMethod = options.valueIncreaseMethod ?? valueIncreaseMethod;
        buyAmount = options.buyAmount ?? buyAmount;
        nextFunc = options.nextFunc ?? nextFunc;
        if (!string.IsNullOrEmpty(options.lockId)) loc = Lock.Get(options.lockId);
    }

    static long DefaultNext(Upgrade u) => 100 - u.level % 100;

    /// <summary>The effective price base: initial price times the price multiplier.</summary>
    LargeNumber PriceBase => initialPrice * priceMulti.ModValue();

    bool MaxLevelLimited => maxLevel.v != Unlimited;

    /// <summary>The price of the next level; kept until the level or a price input changes (it is read every frame).</summary>
    public LargeNumber Price()
    {
        LargeNumber multi = priceMulti.ModValue();
        if (level != pricedLevel || !Bits.Identical(multi, pricedMulti) || !Bits.Identical(initialPrice, pricedInitial)
            || !Bits.Identical(priceIncrease, pricedIncrease) || !ReferenceEquals(priceIncreaseMethod.ValuePerLevel, pricedRule))
        {
            nextPrice = priceIncreaseMethod.ValuePerLevel(initialPrice * multi, priceIncrease, level);
            (pricedLevel, pricedMulti, pricedInitial, pricedIncrease, pricedRule) = (level, multi, initialPrice, priceIncrease, priceIncreaseMethod.ValuePerLevel);
        }
        return nextPrice;
    }

    LargeNumber nextPrice, pricedMulti, pricedInitial, pricedIncrease;
    long pricedLevel;
    Func<LargeNumber, LargeNumber, long, LargeNumber>? pricedRule;

    /// <summary>
    /// Whether the currency is short of the next level's price under a price that never falls with
    /// the level (the multiplicative rule with an increase of at least 1): then no request of one
    /// or more levels is affordable, and working out how many levels the money buys can be left out.
    /// </summary>
    public bool ShortOfNextLevel() =>
        priceIncreaseMethod.type == IncreaseMethod.Method.Multiply && priceIncrease >= 1 && currency.value < Price();

    public LargeNumber Price(long level) => priceIncreaseMethod.ValuePerLevel(PriceBase, priceIncrease, level);

    /// <summary>The summed price of levels <paramref name="from"/> … <paramref name="to"/> − 1.</summary>
    public LargeNumber GetCummulativePrice(long from, long to) => priceIncreaseMethod.CostTo(PriceBase, priceIncrease, to, from);

    public LargeNumber PriceMultiple(long levels) => PriceOf(GetMaxLevel(levels));

    /// <summary>The price of the next <paramref name="n"/> levels.</summary>
    LargeNumber PriceOf(long n) => n == 1 ? Price() : GetCummulativePrice(level, level + n);

    /// <summary>Sets the base of <see cref="value"/> from the value rule at the current level and returns it.</summary>
    public LargeNumber CalcValue()
    {
        LargeNumber v = GetValueLevel();
        value.Set(v);
        return v;
    }

    public LargeNumber GetValueLevel() => GetValueLevel(level);

    public LargeNumber GetValueLevel(long level) => valueIncreaseMethod.ValuePerLevel(initialValue, valueIncrease, level);

    /// <summary>Turns a request (a count, −1 as many as affordable, −2 to the next milestone) into at least one level.</summary>
    public long GetMaxLevel(long levels)
    {
        long n = levels;
        if (n == AsManyAsAffordable)
            n = LevelCount.ToLong(priceIncreaseMethod.GetMaxLevel(PriceBase, priceIncrease, currency.value, level));
        if (n == ToNextMilestone) n = nextFunc(this);
        if (MaxLevelLimited) n = Math.Min(n, LevelCount.ToLong(maxLevel.ModValue() - level));
        return Math.Max(1, n);
    }

    /// <summary>Whether the currency pays for the request; the maximum level is not considered.</summary>
    public bool Affordable(long levels) => currency.value >= PriceOf(GetMaxLevel(levels));

    public bool Affordable() => Affordable(buyAmount.value);

    public bool BelowMaxLevel() => !MaxLevelLimited || level < maxLevel.ModValue();

    public bool Upgradeable() => condition() && BelowMaxLevel() && Affordable(buyAmount.value);

    /// <summary>Buys one level; the selected bulk size must be affordable unless <paramref name="noCost"/>.</summary>
    public bool UpgradeOnce(bool noCost = false)
    {
        if (!noCost)
        {
            if (!condition() || !BelowMaxLevel() || !Affordable(buyAmount.value)) return false;
            currency.Set(currency.value - Price());
        }
        level++;
        CalcValue();
        OnUpgrade?.Invoke(1);
        return true;
    }

    /// <summary>Buys the requested levels at once, paid with their exact summed price; returns the levels bought.</summary>
    public long UpgradeMultiple(long levels)
    {
        tutorial = false;
        long n = GetMaxLevel(levels);
        if (!Affordable(n)) return 0;
        currency.Set(currency.value - PriceOf(GetMaxLevel(n)));
        level += n;
        CalcValue();
        OnUpgrade?.Invoke(n);
        return n;
    }

    public long UpgradeMultiple() => UpgradeMultiple(buyAmount.value);

    /// <summary>Calls <paramref name="onChange"/> now and after every level change (purchase or reset) until the returned subscription is disposed.</summary>
    public Subscription Bind(Action onChange) =>
        Subscription.Follow<Action<LargeNumber>>(_ => onChange(), h => OnUpgrade += h, h => OnUpgrade -= h, onChange);

    public void SetAutoUpgrade(bool val)
    {
        autoUpgrade = val;
        Store.SetItem(AutoUpgradeKey, val ? "True" : "False");
        OnAutoUpgradeChanged?.Invoke();
    }

    /// <summary>What a reset with refund gives back: the whole price of the owned levels.</summary>
    public LargeNumber RefundValue() => GetCummulativePrice(0, level);

    /// <summary>Returns to <see cref="initialLevel"/> (or <paramref name="setLevel"/>), refunding the whole price of the owned levels when asked.</summary>
    public void Reset(bool refund = false, long setLevel = -1)
    {
        if (refund) currency.Set(currency.value + RefundValue());
        long old = level;
        level = setLevel == -1 ? initialLevel : setLevel;
        CalcValue();
        Save();
        OnUpgrade?.Invoke(level - old);
    }

    public void Save() => Store.SetItem(LevelKey, level.ToString());

    public string Formatted() => format(value.ModValue());

    public string FormattedValueIncrease() => format(valueIncrease);

    /// <summary>The value base after buying the next request, without multipliers.</summary>
    public string FormattedNext(long additionalLevels = 1) => format(GetValueLevel(level + GetMaxLevel(additionalLevels)));

    public static Upgrade? Get(string name) => upgrades.Find(u => u.name == name);

    public static Upgrade Get(Upgrade upgrade) => upgrade;

    public static LargeNumber Value(string name) => Get(name)!.value.ModValue();

    /// <summary>Resets every upgrade paid in <paramref name="currency"/>; the currency gets their whole price back, or 0 without refund.</summary>
    public static void ResetOfCurrency(Currency currency, bool refund)
    {
        LargeNumber sum = currency.value;
        foreach (Upgrade upgrade in upgrades)
        {
            if (upgrade.currency.name != currency.name) continue;
            sum += upgrade.GetCummulativePrice(0, upgrade.level);
            upgrade.Reset(false, -1);
        }
        currency.Set(refund ? sum : LargeNumber.Zero);
        currency.Save();
    }

    /// <summary>The frame tick's automatic upgrading: one level for every flagged upgrade, in registry order.</summary>
    public static void AutoUpgradeAll()
    {
        // Every frame, mostly with no upgrade flagged at all.
        if (flaggedUpgrades == 0) return;
        for (int i = 0; i < upgrades.Count; i++)
            if (upgrades[i].autoUpgrade) upgrades[i].UpgradeOnce();
    }
}
