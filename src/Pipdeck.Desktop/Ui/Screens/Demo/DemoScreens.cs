using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Screens.Demo;

/// <summary>
/// The interface pieces on show, for screenshots and window tests (<c>--demo NAME</c>): a message
/// popup, a yes/no popup, the value breakdown of the value with the most contributions, a
/// window with tabs (a text field, a long scroll list, a badge), the sponsor panel, the
/// achievement banner, the ad question that answers itself and a button that plays an ad.
/// </summary>
public static class DemoScreens
{
    public const string ModalName = "demo";
    public const string TextFieldId = "DemoText";

    public static readonly string[] Names = ["popup", "choice", "value", "modal", "sponsor", "banner", "adpopup", "adbutton"];

    /// <summary>The demo window's text field, focused for typing; its text is printed when the game quits.</summary>
    static TextBox? textField;

    static WindowUi? shown;
    static ScrollViewer? list;

    /// <summary>Prints how many popups are open and the text field's content (window tests read them).</summary>
    public static void ReportOnQuit()
    {
        if (shown is null) return;
        Console.WriteLine("Demo popups open: " + shown.popups.popups.Count);
        if (textField is not null) Console.WriteLine("Demo text field: " + textField.Text);
        if (list is not null) Console.WriteLine("Demo list scrolled: " + list.ScrollPosition.Y);
    }

    public static void Open(string name, WindowUi ui)
    {
        shown = ui;
        switch (name)
        {
            case "popup":
                PopupHolder.Popup("Welcome back! While you were away your dice kept rolling.\nTap anywhere to collect.");
                break;
            case "choice":
                PopupHolder.Popup("All your dice will reset to level 0 and you lose all drawn cards.\nAre you sure you want to prestige?", _ => { }, true);
                break;
            case "value":
                var form = (ValuePopupForm?)PopupHolder.Popup(PopupTemplate.ValueBreakdown);
                form?.popupValue.Set(ValueBreakdown.Busiest()!);
                break;
            case "modal":
                ui.AddModals(TabsWindow(ui));
                ModalController.OpenModal(ModalName);
                ui.desktop.FocusedKeyboardWidget = textField;
                break;
            case "sponsor":
                ui.sponsor.Present(new Platform.SponsorShowing(15, () => Console.WriteLine("Demo sponsor reward earned"),
                    () => Console.WriteLine("Demo sponsor closed")));
                break;
            case "banner":
                var banner = new Meta.AchievementUnlockedDisplay(ui);
                ui.popupHolder.Widgets.Add(banner.button);
                banner.Set(Pipdeck.Meta.Achievement.achievements[0]);
                // On show it stays until clicked, so a screenshot finds it open.
                banner.banner.counter = float.PositiveInfinity;
                break;
            case "adpopup":
                ui.AddPopupTemplate(Meta.IntAdPopup.TemplateName, () => new Meta.IntAdPopup(ui));
                PopupHolder.Popup(Pipdeck.Core.Main.instance.adPopup, "Do you want to watch an Ad?", _ => { }, true, true);
                break;
            case "adbutton":
                ui.AddPopupTemplate(Meta.IntAdPopup.TemplateName, () => new Meta.IntAdPopup(ui));
                Button watch = new Meta.AdButton(ui, "Watch an ad").button;
                watch.VerticalAlignment = VerticalAlignment.Center;
                ui.main.playArea.Widgets.Add(watch);
                break;
        }
    }

    static Modal TabsWindow(WindowUi ui)
    {
        var bar = new TabBarView(ui.kit, ModalName);
        var field = new ClipboardTextBox(GamePlatform.Clipboard)
        {
            Id = TextFieldId,
            Font = ui.kit.Fonts.Body.Get(),
            Width = 480,
            Padding = new Myra.Graphics2D.Thickness(6, 4),
            Background = new Myra.Graphics2D.Brushes.SolidBrush(Framework.Style.Palette.PanelShade.color),
        };
        var textPage = new VerticalStackPanel { Spacing = 8 };
        textPage.Widgets.Add(ui.kit.Label("Type or paste here (Ctrl+C, Ctrl+X, Ctrl+V):"));
        textPage.Widgets.Add(field);
        textPage.Widgets.Add(Suits());
        textField = field;
        bar.Add("Text", textPage);
        bar.Add("List", LongList(ui));
        Panel badged = bar.Add("Badge", ui.kit.Label("The badge on this tab pulses while it is shown."));
        bar.tabs.Start();

        var content = new Panel();
        content.Widgets.Add(bar.root);
        Modal window = ModalWindow.Create(ui, ModalName, "Tabs", content, height: 440);
        Badge badge = ui.AddBadge(badged, "demo");
        badge.Show("3");
        badge.Show();
        return window;
    }

    /// <summary>The four suit sprites in the card colours, on white like the cards.</summary>
    static HorizontalStackPanel Suits()
    {
        var row = new HorizontalStackPanel { Spacing = 12 };
        foreach (string suit in new[] { "Hearts", "Diamonds", "Clubs", "Spades" })
        {
            SpriteResource? sprites = SpriteResource.Get(suit);
            if (sprites is null) continue;
            var image = new Image { Renderable = sprites.GetRandom(), Width = 48, Height = 48 };
            new DynamicColoredImage(image, suit is "Hearts" or "Diamonds" ? Palette.CardRed : Palette.CardBlack).Update();
            var card = new Panel { Background = new Myra.Graphics2D.Brushes.SolidBrush(Microsoft.Xna.Framework.Color.White), Padding = new Myra.Graphics2D.Thickness(6) };
            card.Widgets.Add(image);
            row.Widgets.Add(card);
        }
        return row;
    }

    /// <summary>Forty rows; rows scrolled out of view give way to placeholders.</summary>
    static ScrollViewer LongList(WindowUi ui)
    {
        var rows = new VerticalStackPanel();
        list = new ScrollViewer { Content = rows, Height = 200 };
        var viewport = new ScrollListViewport(list, rows);
        for (int i = 1; i <= 40; i++)
        {
            Label row = ui.kit.Label("Row " + i);
            rows.Widgets.Add(row);
            viewport.Track(row);
        }
        ui.EachFrame(list, _ => viewport.Update());
        return list;
    }
}
