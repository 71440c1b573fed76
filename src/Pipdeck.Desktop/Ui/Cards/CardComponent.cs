using Microsoft.Xna.Framework;
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>
/// One card on screen: the type's name in upper case, its suit in two corners, and where the face
/// has them its effects and gold. With <see cref="highlightIfInHand"/> it is dimmed while the hand
/// does not hold it. <see cref="OnSet"/> is raised after every <see cref="Set"/>.
/// </summary>
public sealed class CardComponent
{
    public readonly ICardFace face;
    readonly Tweener tweener;
    public Card? card;
    public bool highlightIfInHand;
    public Tween? tween;
    Subscription? binding, handBinding;
    Myra.Graphics2D.TextureAtlases.TextureRegion? sprite;
    Card.ColorType spriteColour;
    bool spritePicked;
    static readonly HashSet<string> missingAssets = new();

    /// <summary>Forgets which suit pictures were missing (their assets may be loaded again).</summary>
    public static void ResetStatics() => missingAssets.Clear();
    public event Action<Card>? OnSet;

    public CardComponent(ICardFace face, Tweener tweener, bool highlightIfInHand = false)
    {
        this.face = face;
        this.tweener = tweener;
        this.highlightIfInHand = highlightIfInHand;
        Framework.NumberNotation.OnChanged += UpdateEffectText;
    }

    public void Set(Card newCard)
    {
        card = newCard;
        var (asset, colour, background) = CardTexts.Suit(newCard.colorType);
        SetColorType(colour, SuitSprite(newCard.colorType, asset), background);
        // The name follows the type's lock; the effect and gold labels follow the amount and gold of
        // the type, which change while shown.
        binding?.Dispose();
        binding = Subscription.All(newCard.cardType.loc.Bind(SetText), newCard.cardType.Bind(OnAmountChanged));
        if (highlightIfInHand)
        {
            // The view follows the hand from its first card on; each card set is dimmed or not at once.
            handBinding ??= Main.instance.hand.Bind(ShowInHand);
            ShowInHand();
        }
        OnSet?.Invoke(newCard);
    }

    /// <summary>
    /// A random picture of the suit's asset, kept while the view shows that suit, so a view that is only
    /// filled again keeps its picture. The pick is the window's own chance, never the game's generator.
    /// An asset of one picture needs no pick at all.
    /// </summary>
    Myra.Graphics2D.TextureAtlases.TextureRegion? SuitSprite(Card.ColorType colour, string asset)
    {
        if (spritePicked && spriteColour == colour) return sprite;
        spritePicked = true;
        spriteColour = colour;
        // A missing asset is reported (as an error) once, not again for every view filled.
        if (missingAssets.Contains(asset)) return sprite = null;
        Framework.Style.SpriteResource? sprites = Framework.Style.SpriteResource.Get(asset);
        if (sprites is null) missingAssets.Add(asset);
        sprite = sprites is null ? null : sprites.sprites.Count == 1 ? sprites.sprites[0] : sprites.GetRandom();
        return sprite;
    }

    public void SetText()
    {
        if (card is not null) face.SetType(card.cardType.name.ToUpperInvariant(), CurrentColour());
    }

    ColorItem CurrentColour() => card is null ? Palette.CardBlack : CardTexts.Suit(card.colorType).Colour;

    public void SetColorType(ColorItem colorItem, Myra.Graphics2D.TextureAtlases.TextureRegion? sprite, Color backgroundColor)
    {
        face.SetSuit(sprite, colorItem, backgroundColor);
        if (card is not null) face.SetType(card.cardType.name.ToUpperInvariant(), colorItem);
    }

    public void UpdateEffectText()
    {
        if (face.HasEffect && card is not null) face.SetEffect(CardTexts.Effect(card.cardType));
    }

    public void UpdateGoldText()
    {
        if (!face.HasGold || card is null) return;
        var (gold, cost) = CardTexts.Gold(card.cardType.gold, face.HasCost);
        face.SetGold(gold, cost);
    }

    void OnAmountChanged()
    {
        UpdateEffectText();
        UpdateGoldText();
    }

    /// <summary>Pops the view in: from no width to full size in a quarter second, overshooting a little.</summary>
    public void Animate()
    {
        if (tween is not null && !tween.Finished) tween.Step(float.MaxValue);
        face.Scale = new Vector2(0, 1);
        tween = tweener.Start(new Tween(this, 0, 1, 0.25f, Ease.BackOut, x => face.Scale = new Vector2(x, 1)));
    }

    /// <summary>A long press: the card's detail popup.</summary>
    public void OnHold() => card?.ShowPopup();

    void ShowInHand()
    {
        if (card is not null) face.Alpha = Main.instance.hand.cards.Contains(card) ? 1 : 0.5f;
    }
}
