/*
 * Registers shortcuts on a fresh KeyboardShortcuts and checks which actions run, through lists
 * that the callbacks fill. Held keys go in through Update, one call per frame with the whole
 * keyboard state, while typed characters go in through Typed; both are told whether a text field
 * has the focus. The last test also reads Help, the list shown to the player.
 */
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
        shortcuts.On(Keys.Space, "rolls", () => ran.Add("Space"));
        shortcuts.On(Keys.Escape, "closes", () => ran.Add("Escape"), whileTyping: true);

        shortcuts.Update(new KeyboardState(Keys.Space, Keys.Escape), typing);
        // The same keys are still down, so this second frame must add nothing. Without a memory of
        // the previous frame, the result would be "Space Escape Space Escape".
        shortcuts.Update(new KeyboardState(Keys.Space, Keys.Escape), typing);

        Assert.Equal(expected, string.Join(" ", ran));
    }

    [Theory]
    [InlineData('?', false, "list")]
    // A "?" typed into a text field is text.
    [InlineData('?', true, "")]
    [InlineData('!', false, "")]
    public void A_typed_character_runs_the_action_of_its_key_unless_a_field_takes_it(char typed, bool typing, string expected)
    {
        var ran = new List<string>();
        var shortcuts = new KeyboardShortcuts();
        shortcuts.On(Keys.F1, "lists", () => ran.Add("list"), character: '?');

        // No key state is passed here: the '?' given to On for F1 is enough to find the action.
        shortcuts.Typed(typed, typing);

        Assert.Equal(expected, string.Join(" ", ran));
    }

    [Fact]
    public void Keys_that_act_alike_pass_their_position_and_every_shortcut_is_listed_once_in_order()
    {
        var chosen = new List<int>();
        var shortcuts = new KeyboardShortcuts();
        shortcuts.On(Keys.Space, "Rolls", () => { });
        // The callback receives the zero-based place of the key in this array, not its digit: D0
        // stands third and passes 2, D2 passes 1.
        shortcuts.On([Keys.D1, Keys.D2, Keys.D0], "1, 2, 0", "Opens a tab", chosen.Add);
        shortcuts.On(Keys.F1, "Lists the keys", () => { }, character: '?');
        shortcuts.On(Keys.Escape, "Closes", () => { }, whileTyping: true);
        shortcuts.List("Ctrl+V", "Pastes");

        shortcuts.Update(new KeyboardState(Keys.D0));
        // D0 is absent from this state and so counts as released, which makes D2 a new press.
        shortcuts.Update(new KeyboardState(Keys.D2));

        Assert.Equal([2, 1], chosen);
        Assert.Equal(
            ["Space: Rolls", "1, 2, 0: Opens a tab", "F1 or ?: Lists the keys", "Esc: Closes", "Ctrl+V: Pastes"],
            shortcuts.Help.Select(h => h.Keys + ": " + h.Does));
    }
}
