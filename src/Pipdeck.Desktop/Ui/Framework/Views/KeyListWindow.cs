using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Layout;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>
/// The window "keys": every key of the shortcuts with what it does, read each time it opens, so
/// keys added after it was built are listed too. As wide and high as the window allows, up to its own
/// size; the list scrolls.
/// </summary>
public sealed class KeyListWindow
{
    public const string Name = "keys";
    public const string Title = "Keys";
    const int WindowWidth = 560, WindowHeight = 560;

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
        modal = ModalWindow.Create(ui, Name, Title, new FittedScrollViewer(rows), WindowWidth, WindowHeight);
        modal.OnActivate += _ => Fill();
        ui.AddModals(modal);
    }

    void Fill()
    {
        Shown = shortcuts.Help.ToList();
        rows.Widgets.Clear();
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
            rows.Widgets.Add(Row(kit, key));
        }
    }

    const int ColumnSpacing = 12;

    /// <summary>A key's row: the keys in their column at the left, what they do wrapping beside them.</summary>
    static BesidePanel Row(UiKit kit, KeyHelp key)
    {
        Label keys = kit.Label(key.Keys, kit.Fonts.Small, Palette.Accent, wrap: true);
        Label does = kit.Label(key.Does, kit.Fonts.Small, wrap: true);
        return new BesidePanel(does, keys, KeysWidth, sideFirst: true) { spacing = ColumnSpacing };
    }
}
