using FontStashSharp;
using FontStashSharp.RichText;
using Pipdeck.Desktop.Ui.Framework.Text;

namespace Pipdeck.Desktop.Tests.Ui.Text;

/// <summary>
/// Text that is not the game's own reaches the screen literally: escaped, it lays out in the same
/// rich-text layout a label uses (commands on) as exactly its characters, on one line.
/// </summary>
public sealed class PlainTextTests
{
    static readonly FontSystem Fonts = LoadFont();

    static FontSystem LoadFont()
    {
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans.ttf")));
        return fonts;
    }

    /// <summary>The lines a label draws for <paramref name="text"/>, each as the characters it shows.</summary>
    static List<string> Drawn(string text)
    {
        var layout = new RichTextLayout { Font = Fonts.GetFont(16), Text = text, SupportsCommands = true };
        return layout.Lines.Select(line => string.Concat(line.Chunks.OfType<TextChunk>().Select(c => c.Text))).ToList();
    }

    [Theory]
    [InlineData("Savefile location: /home/ann/.local/share/new/Pipdeck/save.txt")]
    [InlineData("/c[red]pasted/cd text")]
    [InlineData("a name ending in /ed")]
    [InlineData("//two slashes/ and /tu/ts/v[2]")]
    [InlineData("no slash at all")]
    public void Escaped_text_is_drawn_as_its_own_characters_on_one_line(string text) =>
        Assert.Equal([text], Drawn(PlainText.Escape(text)));

    [Fact]
    public void Unescaped_a_path_with_new_in_it_breaks_the_line()
    {
        // What the escape prevents: "/n" of "/new" is the label's line break.
        Assert.Equal(2, Drawn("/data/new/save.txt").Count);
    }
}
