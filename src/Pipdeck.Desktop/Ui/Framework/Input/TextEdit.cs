namespace Pipdeck.Desktop.Ui.Framework.Input;

/// <summary>A text field's content with its cursor and selection, and the clipboard edits on it.</summary>
public readonly record struct TextEdit(string Text, int Cursor, int SelectStart, int SelectEnd)
{
    int From => Math.Clamp(Math.Min(SelectStart, SelectEnd), 0, Text.Length);
    int To => Math.Clamp(Math.Max(SelectStart, SelectEnd), 0, Text.Length);

    public string Selected => Text[From..To];

    /// <summary>The selection replaced by <paramref name="inserted"/> (at the cursor when nothing is selected); the cursor ends after it.</summary>
    public TextEdit Insert(string inserted)
    {
        int from = From < To ? From : Math.Clamp(Cursor, 0, Text.Length);
        int to = From < To ? To : from;
        int cursor = from + inserted.Length;
        return new TextEdit(Text[..from] + inserted + Text[to..], cursor, cursor, cursor);
    }

    public TextEdit Cut() => Insert("");
}
