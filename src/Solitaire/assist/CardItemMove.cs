using Solitaire.Engine;

namespace Solitaire;

/// <summary>A hint's ghost card: a copy of a card's face that glides to where the card should go.</summary>
public sealed class CardItemMove : Component
{
    public Card Card = null!;
    public CardMode CardMode;
    public PictureView image = null!;
    public SceneObject skLight = null!;

    /// <summary>Always true: ghosts show faces.</summary>
    public bool IsFace { get; private set; }

    public void SetCard(Card card, CardMode cardMode)
    {
        Card = card;
        CardMode = cardMode;
        IsFace = true;
        Owner.Name = "CardMove" + card.CardName;
        RefreshSpriteCard();
    }

    public void RefreshSpriteCard() =>
        image.Sprite = IsFace ? GameManager.Instance.GetCardFace(Card.CardId) : GameManager.Instance.GetCardBack();

    public void DOColor(int index, Color taget, float time, Action<int>? callback)
    {
        var tween = image.DoColor(taget, time);
        if (callback != null)
            tween.OnComplete(() => callback(index));
    }

    public void Selected(bool select) => skLight.SetActive(select);
}
