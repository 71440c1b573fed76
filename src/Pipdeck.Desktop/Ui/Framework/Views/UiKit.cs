using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>The few widget shapes every screen uses, in the shared font and colours.</summary>
public sealed class UiKit(Fonts fonts)
{
    public Fonts Fonts { get; } = fonts;

    /// <summary>The widgets' tooltips: a view gives its widgets theirs as it builds them.</summary>
    public Tooltips.TooltipRegistry Tooltips { get; } = new();

    public Label Label(string text, FontItem? font = null, ColorItem? colour = null, bool wrap = false) => new()
    {
        Text = text,
        Font = (font ?? Fonts.Body).Get(),
        TextColor = (colour ?? Palette.Text).color,
        // A control that cannot be used is drawn half transparent, its text in its own colour.
        DisabledTextColor = (colour ?? Palette.Text).color,
        Wrap = wrap,
    };

    /// <summary>A label that shows text that is not the game's own (a path, a name) literally: see <see cref="Text.PlainText"/>.</summary>
    public Label PlainLabel(string text, FontItem? font = null, ColorItem? colour = null, bool wrap = false)
    {
        Label label = Label("", font, colour, wrap);
        Text.PlainText.ShowPlain(label, text);
        return label;
    }

    /// <summary>A button with a label ("Text") that clicks audibly.</summary>
    public Button Button(string text, ColorItem? colour = null, string? id = null)
    {
        var button = NewButton(text, colour, id);
        button.Click += (_, _) => Pipdeck.Platform.SoundPlayer.Play(ClickSound);
        return button;
    }

    public const string ClickSound = "click";

    Button NewButton(string text, ColorItem? colour, string? id) => new()
    {
        Id = id,
        Content = new Label { Id = "Text", Text = text, Font = Fonts.Body.Get(), TextColor = Palette.Text.color, DisabledTextColor = Palette.Text.color, HorizontalAlignment = HorizontalAlignment.Center },
        Background = new SolidBrush((colour ?? Palette.Button).color),
        OverBackground = new SolidBrush(Palette.Hover((colour ?? Palette.Button).color)),
        Padding = new Thickness(18, 8),
        HorizontalAlignment = HorizontalAlignment.Center,
    };

    /// <summary>
    /// A centred window box at most <paramref name="width"/> wide: in a narrower window it takes the
    /// window's width (less the holder's margin), and texts in it wrap there.
    /// </summary>
    public VerticalStackPanel Box(int width, ColorItem? colour = null) => new()
    {
        MaxWidth = width,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
        Background = new SolidBrush((colour ?? Palette.Panel).color),
        Border = new SolidBrush(Palette.Accent.color),
        BorderThickness = new Thickness(2),
        Padding = new Thickness(20),
        Spacing = 14,
    };
}
