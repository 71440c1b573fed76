using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Text;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// The settings window ("settings": every unlocked setting, the save file's place and the actions),
/// the save window ("save"), the backups ("backups"), the changelog ("changelog") and the credits ("credits"), and the
/// button that opens the settings. Each window is as wide and high as the main window allows, up to its own size.
/// </summary>
public sealed class SettingsWindows
{
    const int WindowWidth = 640;
    const int MinimumWidth = 300;

    public readonly Button openButton;
    public readonly ModalSave save;
    public readonly ModalSettings settings;
    public readonly SettingsContainer container;
    public readonly ModalChangelog changelog;
    public readonly ModalBackups backups;
    public readonly BackupsView backupsView;
    public readonly Modal settingsModal, saveModal, backupsModal, changelogModal, creditsModal;
    public readonly SaveFieldView saveField;
    public readonly NotationChoice notation;
    public readonly SavingNotice savingNotice;
    public readonly Dictionary<string, Button> actions = new();
    readonly WindowUi ui;
    ScrollViewer rowList = null!;
    readonly List<SettingRowView> rowViews = new();
    readonly SizeWatch windowSize = new();

    /// <param name="writeBugReport">Writes a bug report ending in the given save; its path.</param>
    public SettingsWindows(WindowUi ui, Main main, string dataFolder, SaveHistory history, Func<string, string> writeBugReport)
    {
        this.ui = ui;
        UiKit kit = ui.kit;
        saveField = new SaveFieldView(kit);
        savingNotice = new SavingNotice(ui);
        save = new ModalSave(saveField);
        settings = new ModalSettings(save, history, writeBugReport);
        saveField.copyButton.Click += (_, _) => save.CopyToClipboard();
        saveField.importButton.Click += (_, _) => save.Import();

        var rows = new VerticalStackPanel { Spacing = 4 };
        // The window's own option comes first, above the game's settings.
        notation = new NotationChoice(kit);
        rows.Widgets.Add(notation.row.root);
        rowViews.Add(notation.row);
        container = new SettingsContainer(() =>
        {
            var row = new SettingRowView(kit);
            rowViews.Add(row);
            rows.Widgets.Add(row.root);
            return new SettingDisplay(row);
        });
        settingsModal = Window(ModalSettings.Name, "settingsScreen.title", SettingsContent(kit, rows, dataFolder), 600);
        settingsModal.OnActivate += _ => container.Start(main.settings);
        ui.EachFrame(settingsModal.root, _ =>
        {
            if (!settingsModal.root.Visible) return;
            var mouse = Microsoft.Xna.Framework.Input.Mouse.GetState();
            foreach (SettingRowView row in rowViews) row.DragSlider(mouse.Position, mouse.LeftButton == Microsoft.Xna.Framework.Input.ButtonState.Pressed);
        });

        saveModal = Window(ModalSave.Name, "saveScreen.title", saveField.root, 460);

        backupsView = new BackupsView(kit);
        backups = new ModalBackups(history, backupsView);
        ScrollViewer backupList = Scrolled(backupsView.rows);
        backupsView.root.Widgets.Add(backupList);
        // A low window shortens the list of backups.
        StackPanel.SetProportionType(backupList, ProportionType.Fill);
        backupsModal = Window(ModalBackups.Name, "backupsScreen.title", backupsView.root, 520);
        backupsModal.OnActivate += _ => backups.Show();

        var entries = new VerticalStackPanel { Spacing = 12 };
        changelog = new ModalChangelog((title, text) => entries.Widgets.Add(Entry(kit, title, text)));
        changelogModal = Window(ModalSettings.ChangelogName, "changelogScreen.title", Scrolled(entries), 560);
        changelogModal.OnActivate += _ => changelog.Start();

        Label credits = kit.Label(Txt.Get("creditsScreen.text"), kit.Fonts.Small, wrap: true);
        creditsModal = Window(ModalSettings.CreditsName, "creditsScreen.title", Scrolled(credits));

        ui.AddModals(settingsModal, saveModal, backupsModal, changelogModal, creditsModal);
        foreach (Modal child in new[] { saveModal, backupsModal, changelogModal, creditsModal }) ReturnToSettings(child);

        openButton = kit.Button(Txt.Get("settingsScreen.open"), id: "SettingsButton");
        openButton.Padding = new Myra.Graphics2D.Thickness(10, 4);
        openButton.VerticalAlignment = VerticalAlignment.Top;
        if (openButton.Content is Label label) label.Font = kit.Fonts.Small.Get();
        OpenModalButton.Bind(openButton, ui.modals, ModalSettings.Name);
    }

    /// <summary>A window opened from the settings takes the settings' place; closing it brings the settings back.</summary>
    void ReturnToSettings(Modal child)
    {
        bool fromSettings = false;
        child.OnActivate += _ =>
        {
            if (!settingsModal.IsOpen) return;
            fromSettings = true;
            settingsModal.Hide();
        };
        child.OnDeactive += _ =>
        {
            if (!fromSettings) return;
            fromSettings = false;
            settingsModal.Activate();
        };
    }

    /// <param name="height">The window's height where the main window is high enough; none for its content's height.</param>
    Modal Window(string name, string titleKey, Widget content, int? height = null) =>
        ModalWindow.Create(ui, name, Txt.Get(titleKey), content, WindowWidth, height);

    /// <summary>
    /// A scrolled area whose content is kept as wide as the area less its scroll bar, so wrapped
    /// texts wrap at the window's width instead of running off its side.
    /// </summary>
    static ScrollViewer Scrolled(Widget content) => new FittedScrollViewer(content, MinimumWidth / 2);

    /// <summary>Once per frame with the window size: a narrow (portrait) window shows the settings button as its gear alone.</summary>
    public void Update(Point window)
    {
        if (!windowSize.Changed(window) || openButton.Content is not Label label) return;
        string text = Txt.Get("settingsScreen.open");
        label.Text = ScreenOrientation.IsLandscape(window.X, window.Y) ? text : text.Split(' ')[0];
    }

    Widget SettingsContent(UiKit kit, VerticalStackPanel rows, string dataFolder)
    {
        var content = new VerticalStackPanel { Spacing = 10 };
        rowList = Scrolled(rows);
        content.Widgets.Add(rowList);
        // A low window shortens the list, not the actions under it.
        StackPanel.SetProportionType(rowList, ProportionType.Fill);
        Label location = kit.PlainLabel(SavefileLocationText.For(dataFolder), kit.Fonts.Small, Palette.TextMuted, wrap: true);
        location.Id = "SavefileLocationText";
        content.Widgets.Add(location);
        content.Widgets.Add(ActionRow(kit,
            ("hardReset", settings.HardReset, new Tooltip("Deletes the whole game and starts over", ["The save, its copies and the backups are removed and the game quits", "Asks first; gives no bonus"])),
            ("export", settings.Export, Tooltip.Does("Shows the save as a text to copy")),
            ("import", settings.Import, new Tooltip("Loads a save from a pasted text", ["Shows what it holds and asks before it replaces this game"])),
            ("backups", settings.Backups, Tooltip.Does("Lists the backups of the save, to restore one"))));
        content.Widgets.Add(ActionRow(kit,
            ("changelog", settings.ChangeLog, Tooltip.Does("Shows what changed in each version")),
            ("credits", settings.Credits, Tooltip.Does("Shows who and what made the game")),
            ("privacy", settings.Disclaimer, Tooltip.Does("Opens the privacy page in the browser")),
            ("bugReport", settings.BugReport, new Tooltip("Writes a bug report to attach", ["One file with the save and the recording of this session", "Its path is copied to the clipboard"]))));
        return content;
    }

    Grid ActionRow(UiKit kit, params (string Key, Action Act, Tooltip Tip)[] buttons)
    {
        var row = new Grid { ColumnSpacing = 10 };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (key, act, tip) = buttons[i];
            string text = Txt.Get("settingsScreen." + key);
            // Each button's share of the row grows with its name, so a long name still fits a narrow window.
            row.ColumnsProportions.Add(new Proportion(ProportionType.Part, text.Length + 6));
            Button button = kit.Button(text, key == "hardReset" ? Palette.ButtonNo : null, key);
            button.HorizontalAlignment = HorizontalAlignment.Stretch;
            button.Padding = new Myra.Graphics2D.Thickness(8, 6);
            if (button.Content is Label label) label.Font = kit.Fonts.Small.Get();
            button.Click += (_, _) => act();
            kit.Tooltips.Add(button, tip);
            Grid.SetColumn(button, i);
            row.Widgets.Add(button);
            actions[key] = button;
        }
        return row;
    }

    static Widget Entry(UiKit kit, string title, string text)
    {
        var entry = new VerticalStackPanel { Spacing = 0 };
        Label heading = kit.Label(title, kit.Fonts.Body, Palette.Accent);
        heading.Id = "Title";
        Label notes = kit.PlainLabel(text, kit.Fonts.Small, wrap: true);
        notes.Id = "Text";
        entry.Widgets.Add(heading);
        entry.Widgets.Add(notes);
        return entry;
    }

    /// <summary>
    /// What the settings windows show, as "key=value" lines for automated runs: the open windows,
    /// the window-pixel centres of their buttons, the save field's text, and the newest popup's
    /// text and yes button.
    /// </summary>
    public IEnumerable<string> Describe()
    {
        string open = string.Join(",", new[] { settingsModal, saveModal, backupsModal, changelogModal, creditsModal }.Where(m => m.IsOpen).Select(m => m.modalName));
        yield return "settings.open=" + open;
        yield return "settings.button=" + Centre(openButton);
        foreach (var (key, button) in actions) yield return "settings." + key + "=" + Centre(button);
        yield return "settings.rowList=" + Centre(rowList);
        foreach (SettingRowView row in rowViews)
            yield return "settings.control." + row.text.Text + "=" + Centre(row.slider.Visible ? row.slider : row.dropdown.Visible ? row.dropdown : row.toggle);
        yield return "settings.rows=" + string.Join(",", container.displays.Select(d => d.setting!.id));
        yield return "settings.notation=" + Pipdeck.Foundation.Format.notation;
        // The notation dropdown's choices, where they are while its list is open.
        for (int i = 0; i < notation.row.dropdown.Widgets.Count; i++)
            if (notation.row.dropdown.Widgets[i] is Widget item && item.Desktop is not null && WidgetTree.Shown(item))
                yield return "settings.notation" + i.ToString(CultureInfo.InvariantCulture) + "=" + Centre(item);
        yield return "save.field=" + Centre(saveField.scroll);
        yield return "save.copy=" + Centre(saveField.copyButton);
        yield return "save.import=" + Centre(saveField.importButton);
        yield return "save.text=" + saveField.Text;
        yield return "backups.rows=" + backupsView.shown.Count.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < backupsView.shown.Count; i++)
        {
            var (text, restore) = backupsView.shown[i];
            yield return "backups.row" + i.ToString(CultureInfo.InvariantCulture) + "=" + text;
            if (restore is not null) yield return "backups.restore" + i.ToString(CultureInfo.InvariantCulture) + "=" + Centre(restore);
        }
        yield return "save.notice=" + savingNotice.Shown.Replace("\n", "\\n");
        if (ui.popups.popups.LastOrDefault() is Modal popup)
        {
            yield return "popup.text=" + PopupText(popup.root).Replace("\n", "\\n");
            if (Find(popup.root, "YesButton") is Widget yes) yield return "popup.yes=" + Centre(yes);
        }
        else yield return "popup.text=";
    }

    static string PopupText(Widget root) => Find(root, "Text") is Label label ? PlainText.Shown(label) : "";

    static Widget? Find(Widget widget, string id)
    {
        if (widget.Id == id) return widget;
        if (widget is Container container)
            foreach (Widget child in container.Widgets)
                if (Find(child, id) is Widget found) return found;
        return null;
    }

    /// <summary>The centre of the widget's content in window pixels (its actual bounds start inside its margin and padding).</summary>
    static string Centre(Widget widget)
    {
        Rectangle bounds = widget.ActualBounds;
        Point centre = widget.ToGlobal(new Point(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2));
        return centre.X.ToString(CultureInfo.InvariantCulture) + "," + centre.Y.ToString(CultureInfo.InvariantCulture);
    }
}
