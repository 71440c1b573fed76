using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Tooltips;

/// <summary>
/// What a tooltip shows: a title, lines of text (what it costs and what it gives), the breakdown of
/// the value behind it (why), and the key that does the same as a click.
/// </summary>
public sealed record Tooltip(string Title, IReadOnlyList<string> Lines, Value? Breakdown = null, string? Key = null)
{
    /// <summary>A line naming the key, as the tooltip shows it.</summary>
    public static string KeyLine(string keys) => "Key: " + keys;

    /// <summary>Escape as the tooltips name it: it closes the window opened last and answers the newest popup.</summary>
    public static readonly string Escape = KeyboardShortcuts.Name(Microsoft.Xna.Framework.Input.Keys.Escape);

    /// <summary>A tooltip that only says what a button does, with the key that does the same.</summary>
    public static Tooltip Does(string does, string? key = null) => new(does, []) { Key = key };

}
