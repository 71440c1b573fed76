using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Framework.Input;

/// <summary>
/// Typed characters come from the window's text input (every character, any keyboard layout)
/// instead of Myra's key polling, which drops characters when typing fast and knows only US keys.
/// </summary>
public static class TextInput
{
    /// <param name="typed">Also gets every character, for the shortcuts that answer one ("?").</param>
    public static void Forward(GameWindow window, Myra.Graphics2D.UI.Desktop desktop, Action<char> typed)
    {
        desktop.HasExternalTextInput = true;
        window.TextInput += (_, e) =>
        {
            desktop.OnChar(e.Character);
            typed(e.Character);
        };
    }
}
