using Microsoft.Xna.Framework.Input;

namespace Pipdeck.Desktop.Ui.Framework.Input;

/// <summary>
/// Turns held keys into single presses: an action runs once when its key goes down. While the
/// player types into a text field only the shortcuts meant for that case run, so a typed space or
/// digit stays in the field.
/// </summary>
public sealed class KeyboardShortcuts
{
    readonly Dictionary<Keys, (Action Action, bool WhileTyping)> actions = new();
    KeyboardState previous;

    public void On(Keys key, Action action, bool whileTyping = false) => actions[key] = (action, whileTyping);

    public void Update(KeyboardState now, bool typing = false)
    {
        foreach (var (key, (action, whileTyping)) in actions)
            if (now.IsKeyDown(key) && !previous.IsKeyDown(key) && (whileTyping || !typing)) action();
        previous = now;
    }
}
