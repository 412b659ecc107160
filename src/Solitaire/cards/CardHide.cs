/*
 * Holds the undrawn cards in a list whose last entry is the next to be drawn, and handles taps on
 * the stock. A tap takes the Islock flag shared through GamePlay, changes the card lists at once
 * and lets the cards fly afterwards; the landing callback releases the lock. Cards go to the
 * waste, pile 11, and return from it in reverse order once the stock is empty. The single image
 * stands for the whole pile, so it is switched with the list becoming empty or filled.
 */
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The stock: a face-down pile shown as one card back. A tap turns one or three cards onto the
/// waste, or turns the whole waste back over when the stock is empty.
/// </summary>
public sealed class CardHide : Component
{
    /// <summary>The pile index the stock is known by wherever piles are stored.</summary>
    public const int StockCol = 12;

    public Button button = null!;
    public PictureView image = null!;
    public SceneObject skLight = null!;
    public List<CardItem> listCards = new();

    private static GamePlay Match => GamePlay.Instance;

    protected override void Awake()
    {
        listCards = new List<CardItem>();
        button.AddListener(Onclicked);
        image.Sprite = GameManager.Instance.GetCardBack();
        skLight.SetActive(false);
    }

    public void Onclicked()
    {
        if (Match.Islock || !Match.IsPlaying)
            return;
        Light(false);
        Match.RefreshCards();
        Match.Islock = true;
        var waste = Match.CardContainers[11];
        if (listCards.Count > 0 && GameManager.Instance.IsDrawMode3)
        {
            var n = Math.Min(3, listCards.Count);
            var cards = new List<CardItem>(n);
            // Each pass removes the card it took, so the next pass sees a new top. With two cards
            // left n is 2, and the last one taken ends on top of the waste.
            for (var i = 0; i < n; i++)
            {
                var top = listCards[^1];
                top.Owner.SetActive(true);
                cards.Add(top);
                RemoveCard(1);
            }
            // Runs before the waste overwrites each card's Col and Index, which still describe its
            // place in the stock.
            Match.OnSetReturn(cards);
            waste.AddCardsHorizontalMode3(cards, AfterDraw, 0.1f);
            Narrator.Say(Texts.SpeakDrew, Narrator.CardName(cards[^1].Card));
        }
        else if (listCards.Count > 0)
        {
            var top = listCards[^1];
            top.Owner.SetActive(true);
            Match.OnSetReturn(top);
            Narrator.Say(Texts.SpeakDrew, Narrator.CardName(top.Card));
            waste.AddCardHorizontal(top, () =>
            {
                waste.RefreshPositionCard();
                AfterDraw();
            }, 0.1f);
            RemoveCard(1);
        }
        else if (waste.listCards.Count > 0)
        {
            SoundManager.Instance.PlaySound("sfx_card_flip", false);
            Narrator.Say(Texts.SpeakTurnedOver);
            // The reversed copy keeps the draw order: a waste of A, B, C with C on top returns as
            // C, B, A, so A is drawn first again. Being a copy, it also survives the emptying of
            // the waste below.
            AddCards(ChangeSort(waste.listCards), () => Match.Islock = false);
            waste.RemoveCard(waste.listCards.Count);
        }
        else
        {
            // No card flies here, so no callback would release the lock.
            Match.Islock = false;
            Match.CheckEndGameWithoutStock();
            return;
        }
        // Stored as the cards will lie, as a move is: leaving while they fly keeps the tap.
        Match.SaveMove();
    }

    private void AfterDraw()
    {
        Match.Islock = false;
        if (listCards.Count == 0)
            Match.CheckEndGame();
        Match.MoveSafeCard();
    }

    /// <summary>Sends the card into the stock: it flies there, then hides face down.</summary>
    public void AddCard(CardItem cardItem, Action? callback)
    {
        // Only hiding and turning wait for the landing; list, Col and Index change immediately, so
        // a save made during the flight already finds the card here.
        cardItem.MoveTaget(Owner.Position, 0.1f, () =>
        {
            cardItem.Owner.SetActive(false);
            cardItem.Flip(false);
            callback?.Invoke();
        });
        listCards.Add(cardItem);
        cardItem.Col = StockCol;
        cardItem.Index = listCards.Count - 1;
        image.Owner.SetActive(true);
        image.Sprite = GameManager.Instance.GetCardBack();
    }

    public void AddCards(List<CardItem> cardItems, Action? callback)
    {
        // Only the last card carries the callback, and an empty list never runs it.
        for (var i = 0; i < cardItems.Count; i++)
            AddCard(cardItems[i], i == cardItems.Count - 1 ? callback : null);
    }

    public void RemoveCard(int count)
    {
        for (var i = 0; i < count && listCards.Count > 0; i++)
            listCards.RemoveAt(listCards.Count - 1);
        if (listCards.Count == 0)
            image.Owner.SetActive(false);
    }

    public void RemoveCardIndex(int index)
    {
        listCards.RemoveAt(index);
        if (listCards.Count == 0)
            image.Owner.SetActive(false);
    }

    public static List<CardItem> ChangeSort(List<CardItem> listCard)
    {
        var reversed = new List<CardItem>(listCard);
        reversed.Reverse();
        return reversed;
    }

    public void Refresh() => listCards = new List<CardItem>();

    public void RefeshSprite()
    {
        // Needed after Refresh, which swaps the list without touching the image.
        image.Owner.SetActive(listCards.Count > 0);
        image.Sprite = GameManager.Instance.GetCardBack();
    }

    public void Light(bool active) => skLight.SetActive(active);
}
