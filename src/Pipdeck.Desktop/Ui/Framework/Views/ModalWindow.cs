using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Tweening;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>Builds a named window: a title, the given content ("Content") and a close button.</summary>
public static class ModalWindow
{
    public const string CloseText = "Close";

    public static Modal Create(UiKit kit, Tweener tweener, Func<bool> animate, string modalName, string title, Widget content, int width = 640)
    {
        VerticalStackPanel box = kit.Box(width);
        box.Id = modalName;
        Label heading = kit.Label(title, kit.Fonts.Title, Style.Palette.Accent);
        heading.HorizontalAlignment = HorizontalAlignment.Center;
        content.Id ??= "Content";
        Button close = kit.Button(CloseText, Style.Palette.ButtonNo, "CloseButton");
        box.Widgets.Add(heading);
        box.Widgets.Add(content);
        box.Widgets.Add(close);
        var modal = new Modal(modalName, box, tweener, animate);
        modal.BindCloseButton(close);
        return modal;
    }
}
