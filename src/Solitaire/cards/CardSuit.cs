namespace Solitaire;

/// <summary>The suit of a card; the value is the card id divided by 13.</summary>
public enum CardSuit
{
    Spades = 0,
    Clover = 1,
    Diamond = 2,
    Heart = 3,
}
