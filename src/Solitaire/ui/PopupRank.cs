using Solitaire.Engine;

namespace Solitaire;

/// <summary>The list of the five best scores stored on this device.</summary>
public sealed class PopupRank : BasePopup
{
    /// <summary>The rank popup shrinks only on screens taller than 1:2.</summary>
    private const float ResizeRatio = 2f;

    public Button btnExit = null!;

    /// <summary>The rows, best first.</summary>
    public List<ItemTopRank> listItems = new();

    protected override void Awake() => btnExit.AddListener(OnExit);

    protected override void Start() => ScreenShape.FitBelow(Runtime, Container, ResizeRatio);

    public void Show()
    {
        var rank = LocalStore.GetTopRank();
        // Edited storage can hold fewer than five scores; the rows left over show 0.
        for (var i = 0; i < listItems.Count; i++)
            listItems[i].SetData(i < rank.Count ? rank[i] : 0);
        Show(Container, null);
    }

    public void OnExit() => Dismiss();
}
