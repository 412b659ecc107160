namespace Solitaire;

/// <summary>A card face set in the customization popup.</summary>
public sealed class ItemSelectCardFace : ItemSelect<CardFaceMode>
{
    public CardFaceMode FaceMode => mode;

    protected override CardFaceMode Current => GameManager.Instance.CurentCf;
}
