using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework.Input;

/// <summary>
/// A text field whose Ctrl+C, Ctrl+X and Ctrl+V go through the system clipboard service (Myra's
/// own copy and paste use the X primary selection instead).
/// </summary>
public sealed class ClipboardTextBox(IClipboard clipboard) : TextBox
{
    public override void OnKeyDown(Keys k)
    {
        KeyboardState keys = Keyboard.GetState();
        bool control = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        if (!control || k is not (Keys.C or Keys.X or Keys.V))
        {
            base.OnKeyDown(k);
            return;
        }
        var edit = new TextEdit(Text ?? "", CursorPosition, SelectStart, SelectEnd);
        switch (k)
        {
            case Keys.C:
                if (edit.Selected != "") clipboard.SetText(edit.Selected);
                return;
            case Keys.X:
                if (Readonly || edit.Selected == "") return;
                clipboard.SetText(edit.Selected);
                Apply(edit.Cut());
                return;
            default:
                string pasted = clipboard.GetText();
                if (!Readonly && pasted != "") Apply(edit.Insert(pasted));
                return;
        }
    }

    void Apply(TextEdit edit)
    {
        Text = edit.Text;
        CursorPosition = edit.Cursor;
    }
}
