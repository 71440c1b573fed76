using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// The save window's content: the text field (wrapped, scrolled, with the system clipboard on
/// Ctrl+C/X/V) and the copy and import buttons. The placeholder of an import is the field's hint,
/// which gives way to the first typed or pasted character.
/// </summary>
public sealed class SaveFieldView : ISaveControls
{
    const int FieldHeight = 220;

    public readonly VerticalStackPanel root = new() { Spacing = 10 };
    public readonly ClipboardTextBox textField;
    public readonly ScrollViewer scroll;
    public readonly Button copyButton, importButton;
    readonly Label hint;

    public SaveFieldView(UiKit kit)
    {
        textField = new ClipboardTextBox(GamePlatform.Clipboard)
        {
            Id = "InputField",
            Multiline = true,
            Wrap = true,
            Font = kit.Fonts.Small.Get(),
            TextColor = Palette.Text.color,
            Padding = new Myra.Graphics2D.Thickness(6, 4),
            HorizontalAlignment = HorizontalAlignment.Stretch,
            Background = new SolidBrush(Microsoft.Xna.Framework.Color.Transparent),
            FocusedBackground = new SolidBrush(Microsoft.Xna.Framework.Color.Transparent),
        };
        // The hint lies under the transparent field, so clicks reach the field; it shows while the field is empty.
        hint = kit.Label("", kit.Fonts.Small, Palette.TextMuted);
        hint.Margin = new Myra.Graphics2D.Thickness(6, 4);
        textField.TextChanged += (_, _) => ShowHint();
        // The field fills the scrolled area, so a click anywhere in it places the cursor.
        textField.MinHeight = FieldHeight;
        scroll = new FittedScrollViewer(textField, 150);
        var area = new Panel { Background = new SolidBrush(Palette.PanelShade.color) };
        area.Widgets.Add(hint);
        area.Widgets.Add(scroll);
        copyButton = kit.Button(Txt.Get("saveScreen.copy"), id: "CopyButton");
        importButton = kit.Button(Txt.Get("saveScreen.import"), id: "ImportButton");
        kit.Tooltips.Add(copyButton, Framework.Tooltips.Tooltip.Does("Copies the save text to the clipboard"));
        kit.Tooltips.Add(importButton, new Framework.Tooltips.Tooltip("Loads the save pasted above", ["Shows what it holds beside this game and asks first"]));
        var buttons = new HorizontalStackPanel { Spacing = 16, HorizontalAlignment = HorizontalAlignment.Center };
        buttons.Widgets.Add(copyButton);
        buttons.Widgets.Add(importButton);
        root.Widgets.Add(area);
        root.Widgets.Add(buttons);
        // A low window shortens the field, not the buttons under it.
        StackPanel.SetProportionType(area, ProportionType.Fill);
    }

    public string Text
    {
        get => textField.Text ?? "";
        set
        {
            textField.Text = value;
            textField.CursorPosition = 0;
            scroll.ScrollPosition = Microsoft.Xna.Framework.Point.Zero;
        }
    }

    public string Hint
    {
        set
        {
            hint.Text = value;
            ShowHint();
        }
    }

    void ShowHint() => hint.Visible = hint.Text != "" && string.IsNullOrEmpty(textField.Text);

    public bool Readonly { set => textField.Readonly = value; }

    public void ShowCopyButton(bool show) => copyButton.Visible = show;

    public void ShowImportButton(bool show) => importButton.Visible = show;
}
