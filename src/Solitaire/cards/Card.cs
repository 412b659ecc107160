namespace Solitaire;

/// <summary>One playing card: its id 0..51 and the rank, suit, colour and name that follow from it.</summary>
public sealed class Card
{
    public int CardId;
    public CardRank CardRank;
    public CardSuit CardSuit;
    public CardColor CardColor;
    public string CardName = "";

    /// <summary>Gives this card the identity of <paramref name="id"/>; every deal reuses the same card objects.</summary>
    public void InitCard(int id)
    {
        CardId = id;
        CardRank = (CardRank)GetCardRank(id);
        CardSuit = (CardSuit)GetCardSuit(id);
        // Colour follows the id, not the suit value: the red suits are exactly ids 26..51.
        CardColor = id > 25 ? CardColor.Red : CardColor.Black;
        CardName = GetCardName((int)CardRank, (int)CardSuit);
    }

    /// <summary>The rank name, "_" and the suit name, for example Queen_Diamond.</summary>
    public static string GetCardName(int rank, int suit) => $"{(CardRank)rank}_{(CardSuit)suit}";

    public static int GetCardRank(int id) => id % 13;

    public static int GetCardSuit(int id) => id / 13;
}
