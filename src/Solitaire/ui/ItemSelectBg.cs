namespace Solitaire;

/// <summary>A background in the customization popup.</summary>
public sealed class ItemSelectBg : ItemSelect<BackgroundMode>
{
    public BackgroundMode BgMode => mode;

    protected override BackgroundMode Current => GameManager.Instance.CurentBg;
}
