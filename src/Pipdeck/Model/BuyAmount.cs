namespace Pipdeck.Model;

/// <summary>
/// The bulk-size selector of an upgrade list. A choice is a request of levels: a positive number is
/// that many, −1 as many as affordable, −2 up to the next milestone. Not saved.
/// </summary>
public class BuyAmount
{
    public static readonly List<BuyAmount> buyAmounts = new();

    public string name = "";
    public int[] amounts = Array.Empty<int>();
    public int value;

    /// <summary>The new choice.</summary>
    public event Action<int>? OnChange;

    /// <summary>A selector with the standard choices 1, 10, 100 and as many as affordable.</summary>
    public BuyAmount(string name) => Init(name, new[] { 1, 10, 100, -1 });

    public BuyAmount(string name, int[] amounts) => Init(name, amounts);

    /// <summary>Stores the name and choices, selects the first choice and registers the selector.</summary>
    public void Init(string name, int[] amounts)
    {
        this.name = name;
        this.amounts = amounts;
        value = amounts[0];
        buyAmounts.Add(this);
    }

    public void Set(int amount)
    {
        value = amount;
        OnChange?.Invoke(amount);
    }

    /// <summary>Calls <paramref name="onChange"/> now with the choice and after every new choice until the returned subscription is disposed.</summary>
    public Subscription Bind(Action<int> onChange) => Subscription.Follow(onChange, h => OnChange += h, h => OnChange -= h, () => onChange(value));

    /// <summary>Creates the selector "default" that upgrades outside a group use.</summary>
    public static void Init() => new BuyAmount("default");

    public static BuyAmount? Get(string name) => buyAmounts.Find(b => b.name == name);

    public static int Value(string name) => Get(name)!.value;
}
