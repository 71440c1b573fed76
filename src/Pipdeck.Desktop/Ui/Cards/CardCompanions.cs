using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>An offered card: a click draws it (with its type's other cards when multi-draw is on) while a card draw is left.</summary>
public sealed class CardDrawable
{
    public readonly CardComponent cardComponent;
    public Card? card;

    public CardDrawable(CardComponent cardComponent)
    {
        this.cardComponent = cardComponent;
        Main main = Main.instance;
        main.cardDraws.Bind(_ => UpdateButton());
        cardComponent.OnSet += Set;
        cardComponent.face.Clicked += OnClick;
    }

    public void Set(Card newCard)
    {
        card = newCard;
        // The automatic draw replaces the offered cards many times a second; popping each in would only flicker.
        if (!UiSettings.Enabled("autoDraw", byDefault: false)) cardComponent.Animate();
    }

    public void OnClick()
    {
        if (card is not null) Actions.DrawCard(card, true);
    }

    public void UpdateButton() => cardComponent.face.Interactable = Main.instance.cardDraws.value >= 1;
}

/// <summary>A card of the gilding screen: gildable while the last run's completions exceed its gold and the gildings left pay for it.</summary>
public sealed class CardGildable
{
    public const string CardModal = "card";

    public readonly CardComponent cardComponent;
    public Card? card;

    public CardGildable(CardComponent cardComponent)
    {
        this.cardComponent = cardComponent;
        Main main = Main.instance;
        main.deckCompletionsPrev.Bind(_ => UpdateButton());
        main.gildingsAvailable.Bind(_ => UpdateButton());
        cardComponent.OnSet += Set;
        cardComponent.face.Clicked += OnClick;
    }

    public void Set(Card newCard)
    {
        card = newCard;
        UpdateButton();
    }

    /// <summary>The view's condition for gilding: the last run completed the deck more often than the type was gilded, and the gildings left pay for it.</summary>
    public static bool CanGild(CardType type)
    {
        Main main = Main.instance;
        return main.deckCompletionsPrev.ModValue() > type.gold && main.gildingsAvailable.ModValue() >= CardType.GildCost(type.gold);
    }

    public void UpdateButton()
    {
        if (card is null) return;
        bool interactable = CanGild(card.cardType);
        cardComponent.face.Interactable = interactable;
        cardComponent.face.Alpha = interactable ? 1 : 0.5f;
    }

    public void OnClick()
    {
        if (card is null) return;
        CardType type = card.cardType;
        if (!UiSettings.Enabled("gildConfirmation"))
        {
            Gild(type);
            return;
        }
        // The answer gilds the type asked about, and only while it can still be paid: two questions
        // open at once must not spend the same gilding twice.
        PopupHolder.Popup(CardTexts.GildQuestion(type), yes => { if (yes && CanGild(type)) Gild(type); }, true);
    }

    public void Gild()
    {
        if (card is not null) Gild(card.cardType);
    }

    void Gild(CardType type)
    {
        Main main = Main.instance;
        Actions.Gild(type);
        if (card?.cardType == type) cardComponent.UpdateGoldText();
        if (main.gildingsAvailable.ModValue() <= 0 && !main.AnyCardGildable()) ModalController.CloseModal(CardModal);
    }
}

/// <summary>A card of the next-deck editor: a click takes its type (all four colours) out of the next deck or puts it in.</summary>
public sealed class CardNextComponent
{
    public readonly CardComponent cardComponent;

    public CardNextComponent(CardComponent cardComponent)
    {
        this.cardComponent = cardComponent;
        Main.instance.nextDeck.Bind(Refresh);
        cardComponent.OnSet += _ => Refresh();
        cardComponent.face.Clicked += OnClick;
    }

    static bool InNextDeck(CardType type) => Main.instance.nextDeck.cardTypes.Contains(type);

    void Refresh()
    {
        if (cardComponent.card is Card card) cardComponent.face.Alpha = InNextDeck(card.cardType) ? 1 : 0.5f;
    }

    public void OnClick()
    {
        if (cardComponent.card is Card card) Actions.ToggleNextDeck(card.cardType);
    }
}

/// <summary>A card of the collection: dimmed while its type is locked; a click shows it, or how to unlock it.</summary>
public sealed class CardCollectionComponent
{
    public readonly CardComponent cardComponent;
    Pipdeck.Model.Subscription? binding;

    public CardCollectionComponent(CardComponent cardComponent)
    {
        this.cardComponent = cardComponent;
        cardComponent.OnSet += SetText;
        cardComponent.face.Clicked += Click;
    }

    public void Click() => cardComponent.card?.ShowPopup();

    public void SetText(Card card)
    {
        binding?.Dispose();
        binding = card.cardType.loc.Bind(Refresh);
    }

    void Refresh()
    {
        if (cardComponent.card is Card card) cardComponent.face.Alpha = card.cardType.loc.unlocked ? 1 : 0.5f;
    }
}

/// <summary>A card of the priority list: a click moves its type one place up in the draw order.</summary>
public sealed class CardSortable
{
    public readonly CardComponent cardComponent;

    public CardSortable(CardComponent cardComponent)
    {
        this.cardComponent = cardComponent;
        cardComponent.face.Clicked += OnClick;
    }

    public void OnClick()
    {
        if (cardComponent.card is Card card) Actions.IncreasePriority(card.cardType);
    }
}

/// <summary>
/// Switches a card type's gold bonus: disabling asks first, enabling does not. The label and
/// opacity show the state, and follow it however it is switched.
/// </summary>
public sealed class EnableGoldButton
{
    public const string EnabledText = "Gold enabled", DisabledText = "Gold disabled";

    public readonly CardComponent cardComponent;
    readonly Action<string, float> show;
    Card? card;
    Pipdeck.Model.Subscription? binding;

    /// <param name="show">Writes the label ("Text") and the button's opacity.</param>
    public EnableGoldButton(CardComponent cardComponent, Action<string, float> show)
    {
        this.cardComponent = cardComponent;
        this.show = show;
        cardComponent.OnSet += Set;
    }

    public void Set(Card newCard)
    {
        card = newCard;
        binding?.Dispose();
        binding = newCard.cardType.Bind(Show);
    }

    void Show()
    {
        if (card is null) return;
        bool enabled = card.cardType.goldEnabled;
        show(enabled ? EnabledText : DisabledText, enabled ? 1 : 0.5f);
    }

    /// <summary>The card's view and this button follow the type, so the answer only switches it.</summary>
    public void Click()
    {
        if (card is null) return;
        CardType asked = card.cardType;
        if (asked.goldEnabled)
            PopupHolder.Popup(CardTexts.DisableGoldQuestion, yes => { if (yes) Actions.SetGoldEnabled(asked, false); }, true);
        else Actions.SetGoldEnabled(asked, true);
    }
}
