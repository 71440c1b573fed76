using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Foundation;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// The settings window's row that chooses the number notation: a window option, not one of the
/// game's settings, drawn like their rows.
/// </summary>
public sealed class NotationChoice
{
    public const string Title = "Number notation";

    public readonly SettingRowView row;

    public NotationChoice(UiKit kit)
    {
        row = new SettingRowView(kit);
        row.Show(Setting.Type.DROPDOWN);
        row.SetDropdown(NumberNotation.Offered.Select(n => n.ToString()).ToList(), Array.IndexOf(NumberNotation.Offered, NumberNotation.Current));
        ShowExample();
        row.DropdownChanged += index =>
        {
            if (index < 0) return;
            NumberNotation.Choose(NumberNotation.Offered[index]);
            ShowExample();
        };
    }

    /// <summary>The description shows what the chosen notation makes of two amounts.</summary>
    void ShowExample() => row.SetTexts(Title, Description(NumberNotation.Current));

    public static string Description(Notation notation) =>
        "How amounts from a thousand on are shown: here 1,500,000 reads " + Format.Number(1_500_000, notation: notation)
        + " and 10^40 reads " + Format.Number(new LargeNumber(1, 40), notation: notation) + ". Popups keep the standard form.";
}
