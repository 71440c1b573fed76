using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// The backups window's content: a line on how backups are kept, then the list, each backup a
/// row with its time and a "Restore" button over what it holds.
/// </summary>
public sealed class BackupsView : IBackupList
{
    public readonly VerticalStackPanel root = new() { Spacing = 10 };
    public readonly VerticalStackPanel rows = new() { Spacing = 6 };

    /// <summary>The rows shown: the title and what it holds, and the restore button (none for a note).</summary>
    public readonly List<(string Text, Button? Restore)> shown = new();

    readonly UiKit kit;

    public BackupsView(UiKit kit)
    {
        this.kit = kit;
        root.Widgets.Add(kit.Label(ModalBackups.Intro, kit.Fonts.Small, Palette.TextMuted, wrap: true));
    }

    public void Clear()
    {
        rows.Widgets.Clear();
        shown.Clear();
    }

    public void AddBackup(string title, string holds, Action restore)
    {
        var heading = new Grid { ColumnSpacing = 10 };
        heading.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        heading.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        Label when = kit.Label(title, kit.Fonts.Body, Palette.Accent);
        when.VerticalAlignment = VerticalAlignment.Center;
        heading.Widgets.Add(when);
        Button button = kit.Button(Pipdeck.Foundation.Txt.Get("backupsScreen.restore"), id: "Restore");
        button.Padding = new Myra.Graphics2D.Thickness(10, 4);
        if (button.Content is Label label) label.Font = kit.Fonts.Small.Get();
        button.Click += (_, _) => restore();
        kit.Tooltips.Add(button, new Framework.Tooltips.Tooltip("Restores this backup", ["Shows what it holds beside this game and asks first", "This game is kept as a backup before, and the game restarts"]));
        Grid.SetColumn(button, 1);
        heading.Widgets.Add(button);

        VerticalStackPanel row = Row();
        row.Widgets.Add(heading);
        row.Widgets.Add(kit.Label(holds, kit.Fonts.Small, wrap: true));
        shown.Add((title + " | " + holds, button));
    }

    public void AddNote(string text)
    {
        // A note names a file and says why it was skipped in words that may hold a path: shown literally.
        Row().Widgets.Add(kit.PlainLabel(text, kit.Fonts.Small, Palette.TextMuted, wrap: true));
        shown.Add((text, null));
    }

    VerticalStackPanel Row()
    {
        var row = new VerticalStackPanel
        {
            Spacing = 2,
            Padding = new Myra.Graphics2D.Thickness(10, 6),
            Background = new Myra.Graphics2D.Brushes.SolidBrush(Palette.PanelShade.color),
        };
        rows.Widgets.Add(row);
        return row;
    }
}
