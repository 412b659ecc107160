using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The choice of the table's look: a background, a card back and a card face set, each on a tab of
/// its own. A pick is stored at once; the table on screen repaints when the popup closes.
/// </summary>
public sealed class PopupCustomize : BasePopup
{
    public Button btnExit = null!;
    public Toggle toggleBg = null!, toggleCb = null!, toggleCf = null!;
    public List<ItemSelectBg> listItemBg = new();
    public List<ItemSelectCardBack> listItemCb = new();
    public List<ItemSelectCardFace> listItemCf = new();
    public SceneObject ScrollBg = null!, ScrollCb = null!, ScrollCf = null!;

    /// <summary>The row of tabs.</summary>
    public SceneObject ToggleGroup = null!;

    protected override void Awake()
    {
        btnExit.AddListener(OnClose);
        toggleBg.AddListener(OnToggleBgChange);
        toggleCb.AddListener(OnToggleCbChange);
        toggleCf.AddListener(OnToggleCfChange);
    }

    protected override void Start()
    {
        var tabs = ToggleGroup.Position;
        var listsY = ScrollBg.Position.Y;
        var s = ReSize(Container);
        if (s >= 1f)
            return;
        ToggleGroup.Position = new Vector3(tabs.X, tabs.Y + s - 1f, 0f);
        // The lists keep their gap below the tabs, scaled with the panel.
        var lists = new Vector3(ScrollBg.Position.X, ToggleGroup.Position.Y - s * (tabs.Y - listsY), 0f);
        ScrollBg.Position = lists;
        ScrollCb.Position = lists;
        ScrollCf.Position = lists;
    }

    /// <summary>Hands every item its mode and the matching change operation; the current choices turn on.</summary>
    public void Init()
    {
        InitList(listItemBg, OnBgChange);
        InitList(listItemCb, OnCbChange);
        InitList(listItemCf, OnCfChange);
    }

    private static void InitList<TMode>(IReadOnlyList<ItemSelect<TMode>> items, Action<TMode> change) where TMode : struct, Enum
    {
        for (var i = 0; i < items.Count; i++)
            items[i].SetData((TMode)Enum.ToObject(typeof(TMode), i), change);
    }

    /// <summary>Shows the popup in place, without the slide.</summary>
    public void Show()
    {
        Init();
        Show(null);
    }

    /// <summary>Repaints the table, when there is one in this scene, then closes.</summary>
    public override void OnClose()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        if (GamePlay.Instance is { } game && game.Owner.Scene == Owner.Scene)
        {
            game.RefreshSpriteCard();
            game.ChangeBackground();
        }
        base.OnClose();
    }

    public void OnBgChange(BackgroundMode BgMode)
    {
        GameManager.Instance.CurentBg = BgMode;
        LocalStore.SetInt(LocalStore.LS_BgMode, (int)BgMode);
    }

    public void OnCbChange(CardBackMode CbMode)
    {
        GameManager.Instance.CurentCb = CbMode;
        LocalStore.SetInt(LocalStore.LS_CbMode, (int)CbMode);
    }

    public void OnCfChange(CardFaceMode CfMode)
    {
        GameManager.Instance.CurentCf = CfMode;
        LocalStore.SetInt(LocalStore.LS_CfMode, (int)CfMode);
    }

    public void OnToggleBgChange(bool value) => ShowList(ScrollBg, value);

    public void OnToggleCbChange(bool value) => ShowList(ScrollCb, value);

    public void OnToggleCfChange(bool value) => ShowList(ScrollCf, value);

    private static void ShowList(SceneObject list, bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        list.SetActive(value);
    }
}
