/*
 * Checks text editing as plain values: a TextEdit is built from text, cursor and two selection
 * ends, and the edit's result is read back.
 */
using Pipdeck.Desktop.Ui.Framework.Input;

namespace Pipdeck.Desktop.Tests.Ui;

public class TextEditTests
{
    [Theory]
    [InlineData("hello", 5, 5, 5, "!", "hello!", 6)]
    [InlineData("hello", 0, 0, 0, "¡", "¡hello", 1)]
    [InlineData("hello world", 11, 6, 11, "dice", "hello dice", 10)]
    [InlineData("hello world", 0, 11, 6, "dice", "hello dice", 10)] // selected backwards
    [InlineData("héllo", 9, 9, 9, "€", "héllo€", 6)] // cursor past the end is clamped
    public void Pasting_replaces_the_selection_or_inserts_at_the_cursor(string text, int cursor, int from, int to, string pasted, string result, int newCursor)
    {
        // Selection ends may come in either order: 11 and 6 still replace "world", leaving the
        // cursor at 6 + 4 = 10. Cursor 9 in a five-character text becomes 5, then 6 after the
        // paste.
        TextEdit edit = new TextEdit(text, cursor, from, to).Insert(pasted);
        Assert.Equal(result, edit.Text);
        Assert.Equal(newCursor, edit.Cursor);
    }

    [Fact]
    public void Cutting_takes_the_selection_out_and_copying_reads_it()
    {
        var edit = new TextEdit("roll the dice", 8, 4, 8);
        Assert.Equal(" the", edit.Selected);
        Assert.Equal("roll dice", edit.Cut().Text);
        Assert.Equal(4, edit.Cut().Cursor);
        Assert.Equal("", new TextEdit("abc", 1, 1, 1).Selected);
    }
}
