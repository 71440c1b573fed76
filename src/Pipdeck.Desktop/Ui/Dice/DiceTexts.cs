using Pipdeck.Core;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;
using DiceModel = Pipdeck.Dice.Dice;

namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>The texts of the dice views, worked out from the model alone.</summary>
public static class DiceTexts
{
    const string NothingName = "nothing";

    static string Number(LargeNumber n) => Format.Number(n, 2, 10, true);

    /// <summary>A row's combination label and points label after its roll; both empty for a row of one die or none.</summary>
    public static (string Combo, string Points) Score(RollData roll, Main main)
    {
        if (roll.points.Count <= 1) return ("", "");
        string combo;
        if (roll.combo != DiceRules.Combo.NOTHING)
            combo = Txt.Get("combos." + roll.comboData.name) + "\nx" + Number(roll.comboData.baseMulti * main.comboMulti.ModValue());
        else
        {
            LargeNumber noCombo = main.noComboMulti.ModValue();
            combo = noCombo == 1 ? "" : "\nx" + Number(noCombo);
        }
        return (combo, Number(roll.PointSum()));
    }

    /// <summary>The row's animation trigger for its combination, or null when it has none.</summary>
    public static string? EffectTrigger(RollData roll) => roll.comboData.effect == NothingName ? null : roll.comboData.effect;

    /// <summary>The mark of a die's ascensions in its label.</summary>
    public const string AscensionMark = "★";

    /// <summary>
    /// The die's label: its level as the dice list shows it and, once it ascended, the ascensions
    /// after a star: "Lv 12", "Lv 117 ★1", from ten ascensions on without "Lv" ("1.2k ★12").
    /// </summary>
    public static string Level(DiceModel die)
    {
        string level = Format.Number(die.upgrade.level, 0, 10, true);
        string text = die.ascension < 10 ? "Lv " + level : level;
        return die.ascension > 0 ? text + " " + AscensionMark + Number(die.ascension) : text;
    }

    /// <summary>
    /// The line the die's card in the dice list adds, so the list explains the star of the die's
    /// label: "" before the first ascension, else "★6 = 6 ascensions".
    /// </summary>
    public static string AscensionNote(DiceModel die) =>
        die.ascension > 0 ? AscensionMark + Number(die.ascension) + " = " + Plural.Of(Number(die.ascension), "ascension", "ascensions") : "";

    public static string Multi(Value value) => "x" + Number(value.ModValue());

    /// <summary>Points of one die's roll: its value times the face.</summary>
    public static string Roll(DiceModel die, int face) => Number(die.upgrade.value.ModValue() * face);

    /// <summary>A die is owned, and rolls, from level 1.</summary>
    public static bool IsOwned(DiceModel die) => die.upgrade.level > 0;

    /// <summary>
    /// Die view k is shown from the start for k = 0, else once die k − 1 reached level 10 or
    /// ascended; an owned die is always shown, since it rolls (a level bought by the automatic
    /// upgrade, or in an earlier version).
    /// </summary>
    public static bool IsDieShown(IReadOnlyList<DiceModel> dice, int k) =>
        k == 0 || IsOwned(dice[k]) || dice[k - 1].upgrade.level >= 10 || dice[k - 1].ascension > 0;

    /// <summary>
    /// Row <paramref name="index"/> is shown while its index is below the value "diceRows", and
    /// whenever it owns a die: every row rolls its owned dice, and the automatic upgrade also buys
    /// the dice of the row after the last one the value opens.
    /// </summary>
    public static bool IsRowShown(LargeNumber diceRows, int index, IReadOnlyList<DiceModel> dice) =>
        diceRows > index || dice.Any(IsOwned);

    /// <summary>How many of <paramref name="rowCount"/> rows are active: every index below the value.</summary>
    public static int RowsShown(LargeNumber diceRows, int rowCount)
    {
        int shown = 0;
        while (shown < rowCount && diceRows > shown) shown++;
        return shown;
    }

    /// <summary>One past roll: the points of each scored row, its combination names, and the formatted total.</summary>
    public static (string Points, string Sum, string Combo) History(RollDataCollection entry)
    {
        var points = new System.Text.StringBuilder("\n");
        var combo = new System.Text.StringBuilder("\n");
        foreach (RollData row in entry.rollDatas)
        {
            if (row.points.Count == 0) continue;
            foreach (int point in row.points) points.Append(point).Append(", ");
            points.Append('\n');
            combo.Append(Txt.Get("combos." + row.comboData.name)).Append('\n');
        }
        return (points.ToString(), Number(entry.sum), combo.ToString());
    }
}
