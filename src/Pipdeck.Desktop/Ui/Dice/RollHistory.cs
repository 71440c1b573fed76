using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Dice;

namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>The last rolls as pooled panels, newest at the bottom, kept in step with the game loop's history.</summary>
public sealed class RollHistory
{
    public readonly VerticalStackPanel root = new() { Spacing = 4 };
    public readonly VerticalStackPanel panels = new() { Spacing = 4 };
    public readonly ObjectPooler pooler;
    readonly List<RollDataPanel> views = new();
    readonly Main main;

    public RollHistory(WindowUi ui, Main main)
    {
        this.main = main;
        root.Widgets.Add(ui.kit.Label("Last rolls", ui.kit.Fonts.Small, Palette.TextMuted));
        root.Widgets.Add(panels);
        pooler = new ObjectPooler("rollHistory", panels, () =>
        {
            var view = new RollDataPanel(ui.kit);
            views.Add(view);
            return view.root;
        }) { autoRebuildLayout = true };
        main.AddOnInit(() =>
        {
            main.gameLoop.OnRollHistoryAdd += AddToHistory;
            main.gameLoop.OnRollHistoryChanged += () =>
            {
                if (main.gameLoop.rolLHistory.Count == 0) UpdateWholeHistory();
            };
            UpdateWholeHistory();
            NumberNotation.OnChanged += () =>
            {
                foreach (RollDataPanel view in views)
                    if (view.rollData is RollDataCollection entry) view.Set(entry);
            };
        });
    }

    RollDataPanel ViewOf(Widget w) => views.Find(v => v.root == w)!;

    /// <summary>The past roll shown by one of the panels.</summary>
    public RollDataPanel PanelOf(Widget panel) => ViewOf(panel);

    public void UpdateWholeHistory()
    {
        pooler.DestroyAll();
        foreach (RollDataCollection entry in main.gameLoop.rolLHistory) ViewOf(pooler.Create()).Set(entry);
    }

    /// <summary>Shows the new entry; the history keeps ten, so the oldest panel goes to the end for reuse.</summary>
    public void AddToHistory(RollDataCollection entry)
    {
        int shown = pooler.pooledObjects.Count(w => w.Visible);
        if (shown >= main.gameLoop.rolLHistory.Count && shown > 0)
        {
            Widget oldest = panels.Widgets[0];
            panels.Widgets.RemoveAt(0);
            panels.Widgets.Add(oldest);
            ViewOf(oldest).Set(entry);
            return;
        }
        ViewOf(pooler.Create()).Set(entry);
    }
}

/// <summary>One past roll: the points of each row, their combinations and the total.</summary>
public sealed class RollDataPanel
{
    public RollDataCollection? rollData;
    public readonly Grid root = new() { ColumnSpacing = 8, Padding = new Myra.Graphics2D.Thickness(6, 2), Background = new SolidBrush(Palette.Panel.color) };
    public readonly Label points, combo;
    /// <summary>The roll's total, at the one width of an amount, so the points and combinations beside it line up from roll to roll.</summary>
    public readonly AmountText sum;

    public RollDataPanel(UiKit kit)
    {
        sum = new AmountText(kit.Fonts.Small, Palette.Accent.color) { Id = "Sum" };
        points = kit.Label("", kit.Fonts.Small, Palette.TextMuted);
        points.Id = "Points";
        combo = kit.Label("", kit.Fonts.Small);
        combo.Id = "Combo";
        Grid.SetColumn(points, 1);
        Grid.SetColumn(combo, 2);
        root.Widgets.Add(sum);
        root.Widgets.Add(points);
        root.Widgets.Add(combo);
    }

    public void Set(RollDataCollection entry)
    {
        rollData = entry;
        var (p, s, c) = DiceTexts.History(entry);
        points.Show(p.Trim('\n'));
        sum.Text = s;
        combo.Show(c.Trim('\n'));
    }
}
