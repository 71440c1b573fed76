using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// A tab bar: exactly one page is shown. On the main bar, choosing the tab that is already open
/// makes the tab area full size, and any choice while full size returns it to normal size.
/// </summary>
public sealed class Tabs
{
    public static readonly List<Tabs> tabList = new();

    public readonly List<Tab> tabs = new();
    public string name = "";
    public bool isMain;
    public LayoutFullSizeSetter? fullSizeSetter;
    public int activeTabOnStart;
    public bool setFirstTab;

    /// <summary>The index of the page shown, −1 before any.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public event Action<int>? OnTabChanged;

    public static Tabs? GetTabs(string name) => tabList.Find(t => t.name == name);

    /// <summary>The bar's start: the buttons choose their tab; the start page opens unless a tab was chosen already.</summary>
    public void Start()
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            Tab tab = tabs[i];
            tab.SetIndex(i);
            if (!setFirstTab) tab.tab(false);
            tab.button(() => SetTabActive(tab));
        }
        if (!setFirstTab) Show(activeTabOnStart);
        if (name != "") tabList.Add(this);
    }

    public void SetTabActive(Tab tab)
    {
        int chosen = tabs.IndexOf(tab);
        if (isMain && fullSizeSetter is not null)
        {
            if (fullSizeSetter.isFullSize) fullSizeSetter.isFullSize = false;
            else if (chosen == ActiveIndex) fullSizeSetter.isFullSize = true;
        }
        setFirstTab = true;
        Show(chosen);
    }

    public void SetTabActive(int index)
    {
        setFirstTab = true;
        Show(index);
    }

    void Show(int index)
    {
        for (int i = 0; i < tabs.Count; i++) tabs[i].tab(i == index);
        if (index == ActiveIndex) return;
        ActiveIndex = index;
        OnTabChanged?.Invoke(index);
    }
}
