using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>
/// The interface's shared colours, and the pairs of text and background colours the screens draw
/// (<see cref="TextPairs"/>): each reaches 4.5:1, and 3:1 where it is drawn half transparent
/// because its button cannot be pressed.
/// </summary>
public static class Palette
{
    public static readonly ColorItem Background = new(new Color(24, 28, 38));
    public static readonly ColorItem Panel = new(new Color(38, 44, 60));
    public static readonly ColorItem PanelShade = new(new Color(48, 56, 76));
    /// <summary>The empty part of a progress bar or the reel's window.</summary>
    public static readonly ColorItem Track = new(new Color(20, 24, 32));
    public static readonly ColorItem Text = new(new Color(240, 236, 224));
    public static readonly ColorItem TextMuted = new(new Color(164, 174, 194));
    public static readonly ColorItem Accent = new(new Color(236, 178, 64));
    /// <summary>Text on an accent background (the chosen tab).</summary>
    public static readonly ColorItem TextOnAccent = new(new Color(24, 28, 38));
    public static readonly ColorItem Button = new(new Color(36, 56, 104));
    public static readonly ColorItem ButtonHover = new(Hover(Button.color));
    public static readonly ColorItem ButtonNo = new(new Color(120, 52, 52));
    /// <summary>The prestige button cycles between the no-button colour, this and the button colour.</summary>
    public static readonly ColorItem PrestigeGlow = new(new Color(150, 70, 44));
    /// <summary>The part of a price button that shows how much of the price is there.</summary>
    public static readonly ColorItem Fill = new(new Color(48, 78, 140));
    /// <summary>Prices on buttons.</summary>
    public static readonly ColorItem Price = new(new Color(255, 228, 150));
    /// <summary>A progress bar's fill that its text stands on (the next card draw).</summary>
    public static readonly ColorItem ProgressAmber = new(new Color(112, 76, 20));
    public static readonly ColorItem Badge = new(new Color(186, 30, 36));
    public static readonly ColorItem Dimming = new(new Color(0, 0, 0, 160));
    public static readonly ColorItem CardFace = new(Color.White);
    /// <summary>A faded card's face.</summary>
    public static readonly ColorItem CardFaded = new(new Color(188, 188, 196));
    public static readonly ColorItem CardRed = new(new Color(226, 42, 48));
    public static readonly ColorItem CardBlack = new(new Color(0, 0, 0));
    public static readonly ColorItem CardText = new(new Color(40, 40, 48));
    /// <summary>Effect texts on a curse card, which is black.</summary>
    public static readonly ColorItem CurseText = new(new Color(220, 220, 228));
    public static readonly ColorItem CardGold = new(new Color(150, 100, 0));
    public static readonly ColorItem CardCost = new(new Color(90, 90, 100));

    /// <summary>The reel's slot shades; the reward names are drawn on them in white.</summary>
    public static readonly Color[] ReelShades = [new(58, 72, 110), new(92, 62, 96), new(52, 92, 84), new(110, 84, 48), new(70, 70, 78)];

    /// <summary>A button's colour under the pointer: a little lighter.</summary>
    public static Color Hover(Color c) => new(Math.Min(255, c.R + 22), Math.Min(255, c.G + 22), Math.Min(255, c.B + 32), c.A);

    /// <summary>The opacity of a button that cannot be pressed (and of a faded card).</summary>
    public const float DisabledOpacity = 0.5f;

    /// <summary>Every text colour on every background it is drawn on; disabled ones are drawn at <see cref="DisabledOpacity"/> over <see cref="ColourPair.Under"/>.</summary>
    public static IEnumerable<ColourPair> TextPairs()
    {
        Color[] screens = [Background.color, Panel.color, PanelShade.color];
        foreach (Color under in screens)
        {
            yield return new("text", Text.color, under);
            yield return new("muted text", TextMuted.color, under);
            yield return new("accent text", Accent.color, under);
            // A price button shows its label and price over the button and over the part of the price that is there.
            foreach (Color button in new[] { Button.color, Fill.color })
                foreach (Color label in new[] { Text.color, Price.color })
                    yield return new("price button", label, button, Under: under);
            yield return new("button", Text.color, Button.color, Under: under);
            yield return new("no button", Text.color, ButtonNo.color, Under: under);
            yield return new("prestige button", Text.color, PrestigeGlow.color, Under: under);
        }
        foreach (Color button in new[] { Button.color, ButtonHover.color, Fill.color })
            foreach (Color label in new[] { Text.color, Price.color })
                yield return new("price button", label, button);
        yield return new("button", Text.color, Button.color);
        foreach (Color button in new[] { ButtonHover.color, Hover(ButtonNo.color), Hover(PanelShade.color) })
            yield return new("button under the pointer", Text.color, button);
        yield return new("no button", Text.color, ButtonNo.color);
        yield return new("prestige button", Text.color, PrestigeGlow.color);
        yield return new("chosen tab", TextOnAccent.color, Accent.color);
        yield return new("badge", Text.color, Badge.color);
        foreach (Color bar in new[] { Track.color, Button.color, ProgressAmber.color })
            yield return new("progress bar text", Text.color, bar);
        foreach (Color shade in ReelShades)
            yield return new("reel slot", Color.White, shade);
        // Cards, and faded cards (not drawn yet, locked, not gildable), which must stay readable too.
        foreach (Color face in new[] { CardFace.color, CardBlack.color })
        {
            Color[] inks = CardShading.IsLight(face)
                ? [CardRed.color, CardBlack.color, CardText.color, CardGold.color, CardCost.color]
                : [CardRed.color, CurseText.color];
            foreach (Color ink in inks)
            {
                yield return new("card", ink, face);
                yield return new("faded card", CardShading.Ink(ink, face, true), CardShading.Face(face, true), Faded: true);
            }
        }
    }
}

/// <summary>
/// A text colour on a background; with <see cref="Under"/> both are drawn at the disabled opacity
/// over that colour, which like a faded card's text must leave 3:1 instead of 4.5:1.
/// </summary>
public readonly record struct ColourPair(string Use, Color Text, Color Background, Color? Under = null, bool Faded = false)
{
    /// <summary>The text of something that cannot be used: drawn half transparent, or on a faded card.</summary>
    public bool Disabled => Under is not null || Faded;

    public double Required => Disabled ? Contrast.DisabledMinimum : Contrast.Minimum;

    /// <summary>The contrast as drawn: at the disabled opacity the background is blended over what is under it, and the text over that.</summary>
    public double Ratio()
    {
        if (Under is not Color under) return Contrast.Ratio(Text, Background);
        Color background = Contrast.Over(Background, Palette.DisabledOpacity, under);
        return Contrast.Ratio(Contrast.Over(Text, Palette.DisabledOpacity, background), background);
    }

    public override string ToString() =>
        Use + ": " + Text + " on " + Background + (Under is Color u ? " at half opacity over " + u : "");
}
