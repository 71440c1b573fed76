using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>
/// The dice area: the five rows, as many shown as the value "diceRows" allows and every row that
/// owns a die; a click on a die rolls all rows. <see cref="OnRevealChanged"/> tells the dice list
/// when the dice in sight may have changed (<see cref="IsShown"/>).
/// </summary>
public sealed class DicePanel
{
    public readonly List<DiceGroupComponent> diceGroupComponents = new();
    DiceGroup[] groups = [];

    /// <summary>Raised after a die was bought, reset or ascended, or the rows value changed, once the rows are shown anew.</summary>
    public event Action? OnRevealChanged;
    /// <summary>The rows; as tall as all five from the start, so the tabs below a portrait dice area keep their place as rows appear.</summary>
    public readonly ReservedStack root = new() { Spacing = 4, HorizontalAlignment = HorizontalAlignment.Center, Width = DiceGroupComponent.FullWidth(false) };
    readonly Main main;

    /// <summary>The die view whose part (<paramref name="part"/>: its face, its button) <paramref name="widget"/> is, or null.</summary>
    public DiceComponent? ViewOf(Widget widget, Func<DiceComponent, Widget> part)
    {
        foreach (DiceGroupComponent row in diceGroupComponents)
            foreach (DiceComponent view in row.views)
                if (part(view) == widget) return view;
        return null;
    }

    public DicePanel(WindowUi ui, Main main)
    {
        this.main = main;
        for (int i = 0; i < 5; i++)
        {
            var row = new DiceGroupComponent(ui, main, Click, i);
            diceGroupComponents.Add(row);
            root.Widgets.Add(row.root);
        }
        main.AddOnInit(() =>
        {
            groups = [main.mainDiceGroup, main.diceGroup2, main.diceGroup3, main.diceGroup4, main.diceGroup5];
            for (int i = 0; i < groups.Length; i++) diceGroupComponents[i].SetDiceGroup(groups[i]);
            main.diceRows.Bind(_ => UpdateDiceRows());
            // The row bound first, so its dice are shown anew before the rows and the list.
            foreach (DiceGroup group in groups)
                foreach (Pipdeck.Dice.Dice die in group.dice) die.Bind(UpdateDiceRows);
        });
        ui.EachFrame(root, _ => Update());
    }

    /// <summary>The tap on the dice: rolls every row and passes the first tutorial step.</summary>
    public void Click()
    {
        Actions.Roll();
    }

    public void UpdateDiceRows()
    {
        LargeNumber rows = main.diceRows.ModValue();
        for (int i = 0; i < diceGroupComponents.Count && i < groups.Length; i++)
            diceGroupComponents[i].root.Visible = DiceTexts.IsRowShown(rows, i, groups[i].dice);
        OnRevealChanged?.Invoke();
    }

    /// <summary>The die a dice upgrade levels, or null for other upgrades.</summary>
    public Pipdeck.Dice.Dice? DieOf(Upgrade upgrade) =>
        groups.SelectMany(g => g.dice).FirstOrDefault(d => d.upgrade == upgrade);

    /// <summary>Whether the die of a dice upgrade is in sight: its row shown and its view shown; false for other upgrades.</summary>
    public bool IsShown(Upgrade upgrade)
    {
        for (int r = 0; r < groups.Length; r++)
        {
            int k = groups[r].dice.FindIndex(d => d.upgrade == upgrade);
            if (k >= 0) return DiceTexts.IsRowShown(main.diceRows.ModValue(), r, groups[r].dice) && DiceTexts.IsDieShown(groups[r].dice, k);
        }
        return false;
    }

    /// <summary>
    /// Compact rows for a portrait window. The panel is always as wide as five dice and as tall as
    /// five rows, so what sits beside or below it keeps its place while dice and rows appear.
    /// </summary>
    public void SetCompact(bool compact)
    {
        root.Width = DiceGroupComponent.FullWidth(compact);
        foreach (DiceGroupComponent row in diceGroupComponents) row.SetCompact(compact);
    }

    void Update()
    {
        foreach (DiceGroupComponent row in diceGroupComponents) row.Update();
    }
}
