using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>Builds a named window: a title, the given content ("Content") and a close button; the content takes what height the window leaves it.</summary>
public static class ModalWindow
{
    public const string CloseText = "Close";

    /// <param name="width">The window's width where the main window is wide enough.</param>
    /// <param name="height">The window's height where the main window is high enough; none for the height its content asks.</param>
    public static Modal Create(WindowUi ui, string modalName, string title, Widget content, int width = 640, int? height = null)
    {
        UiKit kit = ui.kit;
        VerticalStackPanel box = kit.Box(width);
        ui.windowFit.Keep(box, width, height);
        box.Id = modalName;
        Label heading = kit.Label(title, kit.Fonts.Title, Style.Palette.Accent);
        heading.HorizontalAlignment = HorizontalAlignment.Center;
        content.Id ??= "Content";
        Button close = kit.Button(CloseText, Style.Palette.ButtonNo, "CloseButton");
        kit.Tooltips.Add(close, Tooltips.Tooltip.Does("Closes this window", Tooltips.Tooltip.Escape));
        box.Widgets.Add(heading);
        box.Widgets.Add(content);
        box.Widgets.Add(close);
        // In a window too low for the whole box the content gives way (its lists scroll), not the close button.
        StackPanel.SetProportionType(content, ProportionType.Fill);
        var modal = new Modal(modalName, box, ui.tweener, UiSettings.PopupAnimation);
        modal.BindCloseButton(close);
        return modal;
    }
}
