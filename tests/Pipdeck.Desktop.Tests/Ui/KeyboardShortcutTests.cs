using Microsoft.Xna.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Input;

namespace Pipdeck.Desktop.Tests.Ui;

public class KeyboardShortcutTests
{
    [Theory]
    [InlineData(false, "Space Escape")]
    // Typing into a field: the space belongs to the text, Escape still closes.
    [InlineData(true, "Escape")]
    public void A_held_key_runs_its_action_once_and_typing_keeps_all_but_the_typing_shortcuts(bool typing, string expected)
    {
        var ran = new List<string>();
        var shortcuts = new KeyboardShortcuts();
        shortcuts.On(Keys.Space, () => ran.Add("Space"));
        shortcuts.On(Keys.Escape, () => ran.Add("Escape"), whileTyping: true);

        shortcuts.Update(new KeyboardState(Keys.Space, Keys.Escape), typing);
        shortcuts.Update(new KeyboardState(Keys.Space, Keys.Escape), typing);

        Assert.Equal(expected, string.Join(" ", ran));
    }
}
