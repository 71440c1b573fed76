using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>
/// Shows an object exactly while its lock is unlocked (or, inverted, while locked) and lays it
/// out again on each change. An empty lock name leaves the object alone.
/// </summary>
public sealed class HideLockElement
{
    public string lockName = "";
    public bool invert;
    public Lock? loc;
    Subscription? binding;

    /// <summary>Shows or hides the object and rebuilds its layout.</summary>
    public Action<bool>? objectToHide;

    public void Init()
    {
        if (lockName == "") return;
        loc = Lock.Get(lockName);
        // Initialised again (the container initialises all its elements), it follows the lock once.
        binding?.Dispose();
        binding = loc.Bind(Apply);
    }

    void Apply() => objectToHide?.Invoke(invert != loc!.unlocked);
}

/// <summary>The lock-driven elements of one container, initialised together.</summary>
public sealed class Hidelock
{
    public readonly List<HideLockElement> hideLockElements = new();

    public void Init()
    {
        foreach (HideLockElement element in hideLockElements) element.Init();
    }

    public HideLockElement Add(string lockName, Action<bool> show, bool invert = false)
    {
        var element = new HideLockElement { lockName = lockName, objectToHide = show, invert = invert };
        hideLockElements.Add(element);
        return element;
    }
}
