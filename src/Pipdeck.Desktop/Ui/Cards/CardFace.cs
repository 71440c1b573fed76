using Microsoft.Xna.Framework;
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
    Color typeInk = Palette.CardBlack.color, suitInk = Palette.CardBlack.color;
    bool faded;
    float alpha = 1;
    bool held;

    public CardFace(Fonts fonts, CardLook look)
    {
        body = new Panel { Width = look.Width, Height = look.Height, Padding = new Thickness(4) };
        typeText = new Label { Font = fonts.At(look.TypeSize), HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Top };
        colorTypeTL = new Image { Width = look.SuitSize, Height = look.SuitSize, HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top };
        colorTypeBR = new Image { Width = look.SuitSize, Height = look.SuitSize, HorizontalAlignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Bottom };
        body.Widgets.Add(colorTypeTL);
        body.Widgets.Add(colorTypeBR);
        body.Widgets.Add(typeText);
        if (look.Effect)
        {
            effectText = new Label
            {
                Font = fonts.At(look.EffectSize), Wrap = true,
                HorizontalAlignment = HorizontalAlignment.Stretch, VerticalAlignment = VerticalAlignment.Top,
                TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center,
                Margin = new Thickness(0, look.TypeSize + 6, 0, look.SuitSize + 2),
            };
            body.Widgets.Add(effectText);
        }
        if (look.Gold)
        {
            goldText = new Label { Font = fonts.At(look.EffectSize + 2), HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Bottom };
            body.Widgets.Add(goldText);
        }
        if (look.Cost)
        {
            goldCostText = new Label { Font = fonts.At(look.EffectSize), HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Bottom, TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center };
            body.Widgets.Add(goldCostText);
        }
        // The pointer shows in the card's border: a tinted face would take contrast from its texts.
        root = new Button
        {
            Content = body,
            Padding = new Thickness(0),
            Border = new SolidBrush(Palette.CardCost.color),
            OverBorder = new SolidBrush(Palette.Accent.color),
            BorderThickness = new Thickness(2),
        };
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
        if (typeInk == colour.color) return;
        typeInk = colour.color;
        Paint();
    }

    public void SetSuit(TextureRegion? sprite, ColorItem colour, Color backgroundColor)
    {
        // A missing suit asset leaves the corners empty; the type's name still shows.
        foreach (Image image in new[] { colorTypeTL, colorTypeBR })
            if (image.Renderable != sprite) image.Renderable = sprite;
        if (background == backgroundColor && suitInk == colour.color) return;
        background = backgroundColor;
        suitInk = colour.color;
        Paint();
    }

    /// <summary>Colours the face, the suits and the texts for the card's colours and whether it is faded.</summary>
    void Paint()
    {
        Color face = CardShading.Face(background, faded);
        var brush = new SolidBrush(face);
        root.Background = root.OverBackground = root.PressedBackground = root.DisabledBackground = brush;
        foreach (Image image in new[] { colorTypeTL, colorTypeBR }) image.Color = CardShading.Ink(suitInk, background, faded);
        // A card that cannot be clicked keeps its colours, not the grey of disabled labels.
        Ink(typeText, typeInk);
        if (effectText is not null) Ink(effectText, CardShading.EffectInk(background));
        if (goldText is not null) Ink(goldText, Palette.CardGold.color);
        if (goldCostText is not null) Ink(goldCostText, Palette.CardCost.color);
    }

    void Ink(Label label, Color ink)
    {
        Color shaded = CardShading.Ink(ink, background, faded);
        label.TextColor = shaded;
        label.DisabledTextColor = shaded;
    }

    public void SetEffect(string text) => effectText?.Show(text.TrimEnd('\n'));

    public void SetGold(string gold, string cost)
    {
        goldText?.Show(gold);
        goldCostText?.Show(cost);
    }

    /// <summary>The card's alpha: below 1 it is drawn faded (see <see cref="CardShading"/>).</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            bool fade = value < CardShading.FadedBelow;
            if (fade == faded) return;
            faded = fade;
            Paint();
        }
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
