using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>
/// Text that is not the game's own (paths, pasted text, names, messages that quote them) shown
/// literally. A label reads "/" followed by a letter as a rich-text command ("/n" breaks the line,
/// "/c[red]" colours, a closing "/ed" fails); the label's own escape "//" draws one "/".
/// </summary>
public static class PlainText
{
    const string Slash = "/", EscapedSlash = "//";

    /// <summary>The text as a label must be given it to draw it literally.</summary>
    public static string Escape(string text) => text.Contains('/') ? text.Replace(Slash, EscapedSlash) : text;

    /// <summary>Shows the text literally; a label already showing it is left alone (a rewrite lays it out again).</summary>
    public static void ShowPlain(this Label label, string text)
    {
        string escaped = Escape(text);
        if (label.Text != escaped) label.Text = escaped;
    }

    /// <summary>The text a label shown with <see cref="ShowPlain"/> draws.</summary>
    public static string Shown(Label label) => (label.Text ?? "").Replace(EscapedSlash, Slash);
}
