using Microsoft.Xna.Framework.Input;

namespace Pipdeck.Desktop.Ui.Framework.Input;

/// <summary>Turns held keys into single presses: an action runs once when its key goes down.</summary>
public sealed class KeyboardShortcuts
{
    readonly Dictionary<Keys, Action> actions = new();
    KeyboardState previous;

    public void On(Keys key, Action action) => actions[key] = action;

    public void Update(KeyboardState now)
    {
        foreach (var (key, action) in actions)
            if (now.IsKeyDown(key) && !previous.IsKeyDown(key)) action();
        previous = now;
    }
}
