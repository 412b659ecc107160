namespace Solitaire;

/// <summary>A card back in the customization popup.</summary>
public sealed class ItemSelectCardBack : ItemSelect<CardBackMode>
{
    public CardBackMode CardBack => mode;

    protected override CardBackMode Current => GameManager.Instance.CurentCb;
}
