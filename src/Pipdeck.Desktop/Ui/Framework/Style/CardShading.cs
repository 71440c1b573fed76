using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>
/// The colours a card is drawn in. A faded card (half alpha: not drawn yet, locked, not gildable) is
/// drawn opaque on a dimmed face with its texts shaded to keep them readable, where a half
/// transparent card would mix its texts into the panel behind it.
/// </summary>
public static class CardShading
{
    /// <summary>Below this alpha a card is drawn faded.</summary>
    public const float FadedBelow = 1;

    public static bool IsLight(Color face) => Contrast.Luminance(face) > 0.5;

    public static Color Face(Color face, bool faded) =>
        !faded ? face : IsLight(face) ? Palette.CardFaded.color : Color.Lerp(face, Color.White, 0.16f);

    /// <summary>A text or suit colour on the card's face: on a faded light face darker, on a faded dark face lighter.</summary>
    public static Color Ink(Color ink, Color face, bool faded) =>
        !faded ? ink : IsLight(face) ? Color.Lerp(ink, Color.Black, 0.35f) : Color.Lerp(ink, Color.White, 0.3f);

    /// <summary>The effect text's colour on a face of that colour.</summary>
    public static Color EffectInk(Color face) => IsLight(face) ? Palette.CardText.color : Palette.CurseText.color;
}
