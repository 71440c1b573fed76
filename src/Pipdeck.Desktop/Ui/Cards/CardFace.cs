using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Widgets;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>The sizes of card views: small ones show type and suit, larger ones also the effects, the gold and its cost.</summary>
public sealed record CardLook(int Width, int Height, int TypeSize, int EffectSize, int SuitSize, bool Effect, bool Gold, bool Cost)
{
    /// <summary>Many cards at once (hand, deck, presets): type and suit only.</summary>
    public static readonly CardLook Small = new(70, 96, 18, 0, 18, false, false, false);
    /// <summary>Preset rows: one per type, tiny.</summary>
    public static readonly CardLook Tiny = new(44, 60, 13, 0, 12, false, false, false);
    /// <summary>Lists of types with their effects (collection, next deck).</summary>
    public static readonly CardLook Medium = new(100, 168, 17, 11, 16, true, false, false);
    /// <summary>Gilding: effects, the gold level and the next gilding's cost.</summary>
    public static readonly CardLook Gild = new(112, 184, 17, 11, 16, true, true, true);
    /// <summary>The offered cards.</summary>
    public static readonly CardLook Large = new(136, 180, 24, 12, 22, true, false, false);
    /// <summary>The detail popup: everything, the gold as "Gold N".</summary>
    public static readonly CardLook Detail = new(240, 320, 34, 17, 32, true, true, false);
}

/// <summary>
/// A card view as a widget: a clickable white (or, for curses, black) card with the type's name at
/// the top, the suit at the top left and bottom right, and the effect and gold labels. Labels are
/// written only when their text changes.
/// </summary>
public sealed class CardFace : ICardFace
{
    public readonly Button root;
    public readonly ButtonHold hold;
    readonly Panel body;
    readonly Label typeText;
    readonly Label? effectText, goldText, goldCostText;
    readonly Image colorTypeTL, colorTypeBR;
    Color background = Color.White;
    bool held;

    public CardFace(Fonts fonts, CardLook look)
    {
        body = new Panel { Width = look.Width, Height = look.Height, Padding = new Thickness(4) };
        typeText = new Label { Font = fonts.System.GetFont(look.TypeSize), HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Top };
        colorTypeTL = new Image { Width = look.SuitSize, Height = look.SuitSize, HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top };
        colorTypeBR = new Image { Width = look.SuitSize, Height = look.SuitSize, HorizontalAlignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Bottom };
        body.Widgets.Add(colorTypeTL);
        body.Widgets.Add(colorTypeBR);
        body.Widgets.Add(typeText);
        if (look.Effect)
        {
            effectText = new Label
            {
                Font = fonts.System.GetFont(look.EffectSize), Wrap = true, TextColor = new Color(40, 40, 48),
                HorizontalAlignment = HorizontalAlignment.Stretch, VerticalAlignment = VerticalAlignment.Top,
                TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center,
                Margin = new Thickness(0, look.TypeSize + 6, 0, look.SuitSize + 2),
            };
            effectText.DisabledTextColor = effectText.TextColor;
            body.Widgets.Add(effectText);
        }
        if (look.Gold)
        {
            goldText = new Label { Font = fonts.System.GetFont(look.EffectSize + 2), TextColor = new Color(176, 124, 16), HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Bottom };
            goldText.DisabledTextColor = goldText.TextColor;
            body.Widgets.Add(goldText);
        }
        if (look.Cost)
        {
            goldCostText = new Label { Font = fonts.System.GetFont(look.EffectSize), TextColor = new Color(90, 90, 100), HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Bottom, TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center };
            goldCostText.DisabledTextColor = goldCostText.TextColor;
            body.Widgets.Add(goldCostText);
        }
        root = new Button { Content = body, Padding = new Thickness(0), Border = new SolidBrush(new Color(90, 90, 100)), BorderThickness = new Thickness(1) };
        Paint();
        hold = new ButtonHold(root);
        // A long press opens the detail; letting go afterwards must not also draw, gild or toggle the card.
        root.TouchDown += (_, _) => held = false;
        hold.OnHold += () => held = true;
        root.Click += (_, _) =>
        {
            if (held) held = false;
            else Clicked?.Invoke();
        };
    }

    public bool HasEffect => effectText is not null;
    public bool HasGold => goldText is not null;
    public bool HasCost => goldCostText is not null;

    public event Action? Clicked;

    public void SetType(string text, ColorItem colour)
    {
        typeText.Show(text);
        if (typeText.TextColor == colour.color) return;
        // A card that cannot be clicked is shown faded, not in the grey of disabled labels.
        typeText.TextColor = colour.color;
        typeText.DisabledTextColor = colour.color;
    }

    public void SetSuit(Texture2D? sprite, ColorItem colour, Color backgroundColor)
    {
        foreach (Image image in new[] { colorTypeTL, colorTypeBR })
        {
            // A missing suit asset leaves the corners empty; the type's name still shows.
            if (sprite is null) image.Renderable = null;
            else if (image.Renderable is not TextureRegion region || region.Texture != sprite) image.Renderable = new TextureRegion(sprite);
            image.Color = colour.color;
        }
        if (background == backgroundColor) return;
        background = backgroundColor;
        Paint();
        if (effectText is null) return;
        effectText.TextColor = backgroundColor == Color.White ? new Color(40, 40, 48) : new Color(220, 220, 228);
        effectText.DisabledTextColor = effectText.TextColor;
    }

    void Paint()
    {
        root.Background = new SolidBrush(background);
        root.OverBackground = new SolidBrush(Color.Lerp(background, Palette.Accent.color, 0.25f));
        root.PressedBackground = new SolidBrush(Color.Lerp(background, Palette.Accent.color, 0.45f));
        root.DisabledBackground = new SolidBrush(background);
    }

    public void SetEffect(string text) => effectText?.Show(text.TrimEnd('\n'));

    public void SetGold(string gold, string cost)
    {
        goldText?.Show(gold);
        goldCostText?.Show(cost);
    }

    public float Alpha
    {
        get => root.Opacity;
        set { if (root.Opacity != value) root.Opacity = value; }
    }

    public bool Interactable
    {
        get => root.Enabled;
        set { if (root.Enabled != value) root.Enabled = value; }
    }

    public Vector2 Scale
    {
        get => root.Scale;
        set => root.Scale = value;
    }
}
