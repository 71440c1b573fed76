using Myra.Graphics2D.UI;
using Pipdeck.Cards;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>
/// Shows one pile as rows of pooled card views (as many a row as its width holds), in pile order or sorted, all cards or one per
/// type. The views are built again on every change of the pile, when a card type is unlocked, and
/// (when sorted) when the draw order changes.
/// </summary>
public sealed class CardPileComponent
{
    public CardPile? cardPile;
    public readonly string cardPileId;
    public ObjectPooler pooler;
    public bool onePerType, showCurses, sorted, showLocked;
    public CardSortMode.SortMode sortMode;
    public readonly FlowPanel root = new() { spacing = 6, rowSpacing = 6 };
    readonly Func<(Widget View, CardComponent Card)> makeView;
    readonly Dictionary<Widget, CardComponent> views = new();
    readonly List<Card> ownList = new();
    Subscription? pileBinding;
    bool sortingBound;

    /// <summary>Raised after the views were filled (the list's parent lays itself out again).</summary>
    public event Action? OnUpdated;

    /// <param name="makeView">Builds one pooled card view with its companions.</param>
    public CardPileComponent(string cardPileId, Func<(Widget View, CardComponent Card)> makeView)
    {
        this.cardPileId = cardPileId;
        this.makeView = makeView;
        pooler = new ObjectPooler("", root, MakeView);
    }

    /// <summary>When first active: binds the pile named <see cref="cardPileId"/> and follows unlocks.</summary>
    public void Start()
    {
        if (cardPileId != "" && CardPile.GetCardPile(cardPileId) is CardPile pile) Set(pile);
        CardType.OnAnyUnlocked += UpdateCards;
    }

    Widget MakeView()
    {
        var (view, card) = makeView();
        views[view] = card;
        return view;
    }

    public void Set(CardPile pile)
    {
        pooler.Unregister();
        pooler = new ObjectPooler("cp_" + pile.name, root, MakeView);
        foreach (Widget view in views.Keys) pooler.pooledObjects.Add(view);
        cardPile = pile;
        // The whole pile shown sorted is the pile kept sorted, before this view updates on its changes.
        if (sorted && !onePerType) Actions.KeepSorted(pile, sortMode);
        if (sorted && !sortingBound)
        {
            sortingBound = true;
            CardType.SortingChanged += UpdateCards;
        }
        pileBinding?.Dispose();
        pileBinding = pile.Bind(UpdateCards);
    }

    /// <summary>The cards shown for a pile, in order: see the class summary.</summary>
    public static List<Card> List(CardPile pile, bool onePerType, bool showCurses, bool showLocked, bool sorted, CardSortMode.SortMode sortMode, List<Card> into)
    {
        // The whole pile is shown in its own order, which a sorted view keeps sorted (see Set).
        if (!onePerType) return pile.cards;
        into.Clear();
        Card.ColorType colour = pile.cards.Count > 0 ? pile.cards[0].colorType : 0;
        foreach (Card card in pile.cards)
        {
            CardType type = card.cardType;
            if (type.curse && !showCurses) continue;
            if (!type.loc.unlocked && !showLocked) continue;
            if (into.Exists(c => c.cardType == type)) continue;
            if (card.colorType != colour && card.colorType != Card.ColorType.CURSE && !type.curse) continue;
            into.Add(card);
        }
        if (sorted) CardSortMode.Sort(into, sortMode);
        return into;
    }

    public void UpdateCards()
    {
        if (cardPile is null) return;
        pooler.DestroyAll();
        List<Card> list = List(cardPile, onePerType, showCurses, showLocked, sorted, sortMode, ownList);
        foreach (Card card in list) views[pooler.Create()].Set(card);
        root.InvalidateMeasure();
        OnUpdated?.Invoke();
    }

    /// <summary>The widget of the first card shown, null while none is.</summary>
    public Widget? FirstView => pooler.pooledObjects.Find(w => w.Visible);

    /// <summary>The card views shown, in order.</summary>
    public IEnumerable<CardComponent> Shown => pooler.pooledObjects.Where(w => w.Visible).Select(w => views[w]);
}
