using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>
/// What a card view draws: its labels, the suit pictures in two corners and the background. The
/// window's face is a widget (<see cref="CardFace"/>); tests use a plain record of the writes.
/// </summary>
public interface ICardFace
{
    bool HasEffect { get; }
    bool HasGold { get; }
    bool HasCost { get; }

    void SetType(string text, ColorItem colour);
    void SetSuit(Myra.Graphics2D.TextureAtlases.TextureRegion? sprite, ColorItem colour, Color background);
    void SetEffect(string text);
    void SetGold(string gold, string cost);

    /// <summary>The whole view's opacity (its canvas group's alpha).</summary>
    float Alpha { get; set; }

    /// <summary>Whether clicks reach the view.</summary>
    bool Interactable { get; set; }

    /// <summary>The drawn scale, for the pop-in.</summary>
    Vector2 Scale { get; set; }

    event Action? Clicked;
}
