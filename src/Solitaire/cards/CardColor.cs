namespace Solitaire;

/// <summary>The colour of a card: red for the ids above 25, black for the rest.</summary>
public enum CardColor
{
    Black = 0,
    Red = 1,
}
