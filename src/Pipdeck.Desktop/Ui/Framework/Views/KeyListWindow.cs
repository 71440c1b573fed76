using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>
/// The window "keys": every key of the shortcuts with what it does, read each time it opens, so
/// keys added after it was built are listed too. As wide as the window allows, up to its own width.
/// </summary>
public sealed class KeyListWindow
{
    public const string Name = "keys";
    public const string Title = "Keys";
    const int WindowWidth = 560, MinimumWidth = 300;

    public readonly Modal modal;
    readonly VerticalStackPanel rows = new() { Spacing = 4 };
    readonly UiKit kit;
    readonly KeyboardShortcuts shortcuts;

    /// <summary>The keys shown, in order, for automated runs.</summary>
    public IReadOnlyList<KeyHelp> Shown { get; private set; } = [];

    /// <summary>Each section's heading above its keys.</summary>
    public static string Heading(KeySection section) => section switch
    {
        KeySection.Screen => "On the main screen",
        KeySection.Windows => "Windows and popups",
        _ => "In a text field",
    };

    /// <summary>The keys' column: wide enough for "Ctrl+C, Ctrl+X, Ctrl+V" in the small font.</summary>
    const int KeysWidth = 150;

    public KeyListWindow(WindowUi ui)
    {
        kit = ui.kit;
        shortcuts = ui.shortcuts;
        modal = ModalWindow.Create(kit, ui.tweener, UiSettings.PopupAnimation, Name, Title, rows, WindowWidth);
        var width = new ClampWidth(modal.root, MinimumWidth, WindowWidth);
        ui.EachFrame(modal.root, _ =>
        {
            if (!modal.root.Visible) return;
            width.Update();
            FitTexts();
        });
        modal.OnActivate += _ => Fill();
        ui.AddModals(modal);
    }

    void Fill()
    {
        Shown = shortcuts.Help.ToList();
        rows.Widgets.Clear();
        descriptions.Clear();
        KeySection? section = null;
        foreach (KeyHelp key in Shown)
        {
            if (key.Section != section)
            {
                section = key.Section;
                Label heading = kit.Label(Heading(key.Section), kit.Fonts.Small, Palette.TextMuted);
                if (rows.Widgets.Count > 0) heading.Margin = new Myra.Graphics2D.Thickness(0, 8, 0, 0);
                rows.Widgets.Add(heading);
            }
            rows.Widgets.Add(Row(key));
        }
    }

    /// <summary>
    /// The descriptions wrap at the width their column is given: a wrapped label in a filling
    /// column is measured before that width is known and would keep only its first line.
    /// </summary>
    void FitTexts()
    {
        if (modal.root.Width is not int box) return;
        Widget root = modal.root;
        int width = box - root.Padding.Left - root.Padding.Right - root.BorderThickness.Left - root.BorderThickness.Right - KeysWidth - ColumnSpacing;
        foreach (Label does in descriptions)
            if (does.Width != width) does.Width = width;
    }

    readonly List<Label> descriptions = new();
    const int ColumnSpacing = 12;

    Grid Row(KeyHelp key)
    {
        var row = new Grid { ColumnSpacing = ColumnSpacing };
        row.ColumnsProportions.Add(new Proportion(ProportionType.Pixels, KeysWidth));
        row.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        Label keys = kit.Label(key.Keys, kit.Fonts.Small, Palette.Accent, wrap: true);
        Label does = kit.Label(key.Does, kit.Fonts.Small, wrap: true);
        Grid.SetColumn(does, 1);
        descriptions.Add(does);
        row.Widgets.Add(keys);
        row.Widgets.Add(does);
        return row;
    }
}
