using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>A button that opens the named window.</summary>
public static class OpenModalButton
{
    public static Button Bind(Button button, ModalRegistry registry, string modalName)
    {
        button.Click += (_, _) => registry.OpenModal(modalName);
        return button;
    }
}
