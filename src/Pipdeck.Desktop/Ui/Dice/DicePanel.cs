using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Dice;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>The dice area: the five rows, as many shown as the value "diceRows" allows; a click on a die rolls all rows.</summary>
public sealed class DicePanel
{
    public readonly List<DiceGroupComponent> diceGroupComponents = new();
    /// <summary>The rows; as tall as all five from the start, so the tabs below a portrait dice area keep their place as rows appear.</summary>
    public readonly ReservedStack root = new() { Spacing = 4, HorizontalAlignment = HorizontalAlignment.Center, Width = DiceGroupComponent.FullWidth(false) };
    readonly Main main;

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
            DiceGroup[] groups = [main.mainDiceGroup, main.diceGroup2, main.diceGroup3, main.diceGroup4, main.diceGroup5];
            for (int i = 0; i < groups.Length; i++) diceGroupComponents[i].SetDiceGroup(groups[i]);
            main.diceRows.OnChange += _ => UpdateDiceRows();
            UpdateDiceRows();
        });
        ui.OnUpdate += _ => Update();
    }

    /// <summary>The tap on the dice: rolls every row and passes the first tutorial step.</summary>
    public void Click()
    {
        main.gameLoop.RollAll();
        if (main.tutorialStep.ModValue() == 0) main.tutorialStep.Set(1);
    }

    public void UpdateDiceRows()
    {
        int shown = DiceTexts.RowsShown(main.diceRows.ModValue(), diceGroupComponents.Count);
        for (int i = 0; i < diceGroupComponents.Count; i++) diceGroupComponents[i].root.Visible = i < shown;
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
