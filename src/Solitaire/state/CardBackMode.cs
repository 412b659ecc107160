namespace Solitaire;

/// <summary>The chosen card back; the value is the number in its pictures' resource path.</summary>
public enum CardBackMode
{
    CardBack0 = 0,
    CardBack1 = 1,
    CardBack2 = 2,
    CardBack3 = 3,
    CardBack4 = 4,
    CardBack5 = 5,
}
