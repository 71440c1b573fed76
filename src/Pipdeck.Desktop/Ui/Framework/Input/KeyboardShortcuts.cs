using Microsoft.Xna.Framework.Input;

namespace Pipdeck.Desktop.Ui.Framework.Input;

/// <summary>Where a key acts, which groups the list of keys.</summary>
public enum KeySection
{
    Screen,
    Windows,
    TextField,
}

/// <summary>One line of the list of keys: the keys as the player presses them and what they do.</summary>
public readonly record struct KeyHelp(string Keys, string Does, KeySection Section = KeySection.Screen);

/// <summary>
/// Turns held keys into single presses: an action runs once when its key goes down. While the
/// player types into a text field only the shortcuts meant for that case run, so a typed space or
/// digit stays in the field. A shortcut may also answer a typed character ("?"), which comes from
/// the window's text input and so follows the keyboard's layout. Every shortcut is listed with what
/// it does (<see cref="Help"/>), by section and in the order it was added.
/// </summary>
public sealed class KeyboardShortcuts
{
    readonly Dictionary<Keys, (Action Action, bool WhileTyping)> actions = new();
    readonly Dictionary<char, Action> characters = new();
    readonly List<KeyHelp> help = new();
    KeyboardState previous;

    /// <summary>Every key with what it does, for the list of keys: by section, each in the order added.</summary>
    public IEnumerable<KeyHelp> Help => help.OrderBy(h => h.Section);

    /// <param name="character">A typed character that runs the same action (not while typing into a field).</param>
    /// <returns>The key's line in the list, for the tooltips of the buttons it stands in for.</returns>
    public KeyHelp On(Keys key, string does, Action action, bool whileTyping = false, char? character = null, KeySection section = KeySection.Screen)
    {
        actions[key] = (action, whileTyping);
        if (character is char c) characters[c] = action;
        return List(Name(key) + (character is char shown ? " or " + shown : ""), does, section);
    }

    /// <summary>Keys that act alike, listed as one line: the action gets the key's position in <paramref name="keys"/>.</summary>
    public void On(IReadOnlyList<Keys> keys, string listedAs, string does, Action<int> action)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            int position = i;
            actions[keys[i]] = (() => action(position), false);
        }
        List(listedAs, does);
    }

    /// <summary>Lists keys that something else handles (a text field's clipboard keys).</summary>
    public KeyHelp List(string keys, string does, KeySection section = KeySection.Screen)
    {
        var line = new KeyHelp(keys, does, section);
        help.Add(line);
        return line;
    }

    /// <summary>How the list and the tooltips name a key: a digit as itself, Escape as "Esc", the others by their name.</summary>
    public static string Name(Keys key) => key switch
    {
        >= Keys.D0 and <= Keys.D9 => ((char)('0' + (key - Keys.D0))).ToString(),
        Keys.Escape => "Esc",
        _ => key.ToString(),
    };

    public void Update(KeyboardState now, bool typing = false)
    {
        foreach (var (key, (action, whileTyping)) in actions)
            if (now.IsKeyDown(key) && !previous.IsKeyDown(key) && (whileTyping || !typing)) action();
        previous = now;
    }

    /// <summary>A character the window's text input delivered; a field that takes typing keeps it.</summary>
    public void Typed(char character, bool typing)
    {
        if (!typing && characters.TryGetValue(character, out Action? action)) action();
    }
}
