using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>
/// The screens' layout: the play area on top and the main tab bar below it. Choosing the open
/// main tab again grows the tab area to nearly the whole window, and any choice shrinks it back.
/// </summary>
public sealed class MainArea
{
    public const string MainTabsName = "main";

    public readonly Grid root = new();
    public readonly Panel playArea = new();
    public readonly TabBarView mainTabs;
    public readonly LayoutFullSizeSetter fullSizeSetter;

    public MainArea(UiKit kit)
    {
        root.RowsProportions.Add(new Proportion(ProportionType.Part, 1));
        root.RowsProportions.Add(new Proportion(ProportionType.Part, 1));
        mainTabs = new TabBarView(kit, MainTabsName);
        mainTabs.tabs.isMain = true;
        fullSizeSetter = new LayoutFullSizeSetter(f => root.RowsProportions[1].Value = 1 + f);
        mainTabs.tabs.fullSizeSetter = fullSizeSetter;
        Grid.SetRow(mainTabs.root, 1);
        root.Widgets.Add(playArea);
        root.Widgets.Add(mainTabs.root);
    }
}
