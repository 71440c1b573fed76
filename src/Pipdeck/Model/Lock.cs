using Pipdeck.Persistence;

namespace Pipdeck.Model;

/// <summary>A named unlock flag: starts locked and is unlocked by progress; saved as "lock_" + name.</summary>
public class Lock
{
    public static readonly List<Lock> locks = new();

    public string name;
    public bool unlocked;
    public event Action? OnUnlocked;
    public event Action? OnLocked;
    public event Action? OnChanged;
    public static event Action? OnAnyUnlocked;

    /// <param name="def">The state of a new game.</param>
    public Lock(string name, bool def = false)
    {
        this.name = name;
        unlocked = SavedItem.Bool("lock_" + name, def);
        locks.Add(this);
    }

    public void Unlock()
    {
        if (unlocked) return;
        unlocked = true;
        OnUnlocked?.Invoke();
        OnAnyUnlocked?.Invoke();
        OnChanged?.Invoke();
        Store.SetItem("lock_" + name, "True");
    }

    public void Dolock()
    {
        if (!unlocked) return;
        unlocked = false;
        OnLocked?.Invoke();
        OnChanged?.Invoke();
        Store.SetItem("lock_" + name, "False");
    }

    /// <summary>Calls <paramref name="onChange"/> now and after every unlock and lock until the returned subscription is disposed.</summary>
    public Subscription Bind(Action onChange) => Subscription.Follow(onChange, h => OnChanged += h, h => OnChanged -= h, onChange);

    /// <summary>The lock of that name; an unknown name creates and registers it.</summary>
    public static Lock Get(string name)
    {
        // A plain walk: locks are looked up by name every second, and a lambda would be made at every call.
        foreach (Lock l in locks)
            if (l.name == name) return l;
        return new Lock(name);
    }

    public static Lock Get(Lock l) => l;

    public static void Unlock(string name) => Get(name).Unlock();

    public static void Dolock(string name) => Get(name).Dolock();

    /// <summary>Forgets every lock and the subscribers of <see cref="OnAnyUnlocked"/>.</summary>
    internal static void ResetStatics()
    {
        locks.Clear();
        OnAnyUnlocked = null;
    }
}
