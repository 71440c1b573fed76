using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>
/// The screens' layout: a bar along the top of the window, and under it the play area beside the
/// main tabs (landscape: the play area at its own width, the tabs taking the rest) or above them
/// (portrait: the play area at its own height). Choosing the open main tab again slides the play
/// area away so the tabs take the whole window, and any choice brings it back.
/// </summary>
public sealed class MainArea
{
    public const string MainTabsName = "main";

    public readonly Grid root = new();
    /// <summary>The bar across the top of the window (the currencies and the settings button).</summary>
    public readonly Panel topBar = new();
    public readonly Grid body = new();
    /// <summary>The dice: their texts change every second, and lay out only the play area.</summary>
    public readonly Panel playArea = new LayoutBoundary();
    public readonly TabBarView mainTabs;
    public readonly LayoutFullSizeSetter fullSizeSetter;
    bool landscape = true;
    float shown = 1;

    public MainArea(UiKit kit)
    {
        root.RowsProportions.Add(new Proportion(ProportionType.Auto));
        root.RowsProportions.Add(new Proportion(ProportionType.Fill));
        root.Widgets.Add(topBar);
        Grid.SetRow(body, 1);
        root.Widgets.Add(body);
        for (int i = 0; i < 2; i++)
        {
            body.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
            body.RowsProportions.Add(new Proportion(ProportionType.Auto));
        }
        mainTabs = new TabBarView(kit, MainTabsName);
        mainTabs.tabs.isMain = true;
        fullSizeSetter = new LayoutFullSizeSetter(f => SetPlayShare(1 - f / LayoutFullSizeSetter.FullSizeHeight));
        mainTabs.tabs.fullSizeSetter = fullSizeSetter;
        body.Widgets.Add(playArea);
        body.Widgets.Add(mainTabs.root);
        SetLandscape(true);
    }

    /// <summary>Lays the play area and the tabs out side by side (landscape) or one above the other.</summary>
    public void SetLandscape(bool wide)
    {
        landscape = wide;
        Grid.SetColumn(mainTabs.root, wide ? 1 : 0);
        Grid.SetRow(mainTabs.root, wide ? 0 : 1);
        body.ColumnsProportions[1].Type = wide ? ProportionType.Fill : ProportionType.Pixels;
        body.ColumnsProportions[1].Value = 0;
        body.RowsProportions[1].Type = wide ? ProportionType.Pixels : ProportionType.Fill;
        body.RowsProportions[1].Value = 0;
        body.ColumnSpacing = wide ? 10 : 0;
        body.RowSpacing = wide ? 0 : 6;
        // The other axis of the play area fills.
        (wide ? body.RowsProportions[0] : body.ColumnsProportions[0]).Type = ProportionType.Fill;
        ApplyPlayShare(force: true);
    }

    /// <summary>Once per frame, the share (1 to 0) of its own size the play area keeps while the tabs grow to full size.</summary>
    void SetPlayShare(float share)
    {
        // The growth only nears its end: the last half percent is the end.
        shown = share > 0.995f ? 1 : share < 0.005f ? 0 : share;
        ApplyPlayShare(force: false);
    }

    /// <summary>
    /// The play area gets exactly its own size (times its share) along the axis it shares with the
    /// tabs: a grid's automatic row would give way to the tabs' long lists by a few pixels.
    /// </summary>
    void ApplyPlayShare(bool force)
    {
        // Almost gone is gone: a sliver of cut dice helps no one.
        bool visible = shown > 0.02f;
        if (playArea.Visible != visible) playArea.Visible = visible;
        playArea.ClipToBounds = shown < 1;
        Proportion size = landscape ? body.ColumnsProportions[0] : body.RowsProportions[0];
        var unbounded = new Microsoft.Xna.Framework.Point(int.MaxValue / 2, int.MaxValue / 2);
        Microsoft.Xna.Framework.Point natural = playArea.Measure(unbounded);
        float value = MathF.Round((landscape ? natural.X : natural.Y) * shown);
        if (!force && size.Type == ProportionType.Pixels && size.Value == value) return;
        size.Type = ProportionType.Pixels;
        size.Value = value;
        body.InvalidateMeasure();
    }
}
