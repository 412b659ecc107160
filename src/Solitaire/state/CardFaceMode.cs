namespace Solitaire;

/// <summary>The chosen card-face set; the value is the number in its pictures' resource path.</summary>
public enum CardFaceMode
{
    CardFace0 = 0,
    CardFace1 = 1,
    CardFace2 = 2,
    CardFace3 = 3,
    CardFace4 = 4,
    CardFace5 = 5,
}
