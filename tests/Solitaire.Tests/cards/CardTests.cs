/*
 * Checks that Card.InitCard derives rank, suit, colour and name from one id between 0 and 51.
 * Known ids and a reused card are compared with written-out values, then the whole deck with the
 * rule id = suit * 13 + rank.
 */
namespace Solitaire.Tests.cards;

public class CardTests
{
    /// <summary>
    /// Id 22 is 1 * 13 + 9, the ten of the second suit, and 37 is 2 * 13 + 11, the queen of the
    /// third. Ids 13, 25 and 26 sit at suit boundaries.
    /// </summary>
    [Theory]
    [InlineData(0, CardRank.Ace, CardSuit.Spades, CardColor.Black, "Ace_Spades")]
    [InlineData(13, CardRank.Ace, CardSuit.Clover, CardColor.Black, "Ace_Clover")]
    [InlineData(22, CardRank.Ten, CardSuit.Clover, CardColor.Black, "Ten_Clover")]
    [InlineData(25, CardRank.King, CardSuit.Clover, CardColor.Black, "King_Clover")]
    [InlineData(26, CardRank.Ace, CardSuit.Diamond, CardColor.Red, "Ace_Diamond")]
    [InlineData(37, CardRank.Queen, CardSuit.Diamond, CardColor.Red, "Queen_Diamond")]
    [InlineData(51, CardRank.King, CardSuit.Heart, CardColor.Red, "King_Heart")]
    public void InitCard_derives_every_field_from_the_id(int id, CardRank rank, CardSuit suit, CardColor color, string name)
    {
        var card = new Card();
        card.InitCard(id);

        Assert.Equal((id, rank, suit, color, name), (card.CardId, card.CardRank, card.CardSuit, card.CardColor, card.CardName));
    }

    [Fact]
    public void Reinitialising_a_card_replaces_all_five_fields()
    {
        var card = new Card();
        card.InitCard(0);
        // Ids 0 and 50 differ in each derived field, so a value left from the first call would
        // show.
        card.InitCard(50);

        Assert.Equal((50, CardRank.Queen, CardSuit.Heart, CardColor.Red, "Queen_Heart"),
            (card.CardId, card.CardRank, card.CardSuit, card.CardColor, card.CardName));
    }

    [Fact]
    public void The_52_ids_are_52_different_cards_whose_colour_agrees_with_the_suit()
    {
        var cards = Enumerable.Range(0, 52).Select(id =>
        {
            var card = new Card();
            card.InitCard(id);
            return card;
        }).ToList();

        Assert.All(cards, card =>
        {
            Assert.Equal(card.CardId, (int)card.CardSuit * 13 + (int)card.CardRank);
            Assert.Equal(card.CardSuit is CardSuit.Diamond or CardSuit.Heart, card.CardColor == CardColor.Red);
            Assert.Equal(Card.GetCardName((int)card.CardRank, (int)card.CardSuit), card.CardName);
        });
        Assert.Equal(52, cards.Select(card => card.CardName).Distinct().Count());
    }
}
