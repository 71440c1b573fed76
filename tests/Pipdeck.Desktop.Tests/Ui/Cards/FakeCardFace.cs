using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Ui.Cards;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Tests.Ui.Cards;

/// <summary>A card face that keeps what the view wrote, and can be clicked.</summary>
public sealed class FakeCardFace(bool effect = true, bool gold = false, bool cost = false) : ICardFace
{
    public bool HasEffect { get; } = effect;
    public bool HasGold { get; } = gold;
    public bool HasCost { get; } = cost;
    public string Type = "", Effect = "", Gold = "", Cost = "";
    public ColorItem? TypeColour;
    public Color Background;
    public Myra.Graphics2D.TextureAtlases.TextureRegion? Suit;
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public Vector2 Scale { get; set; } = Vector2.One;
    public event Action? Clicked;

    public void SetType(string text, ColorItem colour)
    {
        Type = text;
        TypeColour = colour;
    }

    public void SetSuit(Myra.Graphics2D.TextureAtlases.TextureRegion? sprite, ColorItem colour, Color background)
    {
        Suit = sprite;
        Background = background;
    }

    public void SetEffect(string text) => Effect = text;

    public void SetGold(string goldText, string costText)
    {
        Gold = goldText;
        Cost = costText;
    }

    /// <summary>A click reaches the view only while it is interactable, as with a disabled button.</summary>
    public void Click()
    {
        if (Interactable) Clicked?.Invoke();
    }
}
