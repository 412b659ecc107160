using Solitaire.Engine;

namespace Solitaire;

/// <summary>The shop: the diamond balance, followed live while the popup is open, and a rewarded video for <see cref="GameConfig.Reward_Diamond"/> diamonds.</summary>
public sealed class PopupShop : BasePopup
{
    public TextLabel txtCoin = null!;
    public Button btnExit = null!;

    /// <summary>Starts the rewarded video.</summary>
    public Button btnViewAds = null!;

    protected override void Awake()
    {
        btnExit.AddListener(OnExit);
        btnViewAds.AddListener(ViewAds);
    }

    protected override void Start()
    {
        base.Start();
        GameManager.Register(Event_e.DiamonChange, OnCoinChange);
    }

    protected override void OnDestroy() => GameManager.UnRegister(Event_e.DiamonChange, OnCoinChange);

    public void Show()
    {
        SoundManager.Instance.PlaySound("sfx_ui_shop", false);
        OnCoinChange(LocalStore.GetDiamond());
        Show(Container, null);
    }

    /// <summary>Adds the reward's diamonds once the player has watched a video; nothing happens otherwise.</summary>
    public void ViewAds()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Bridge.Instance.ShowReward(() => GameManager.ChangeDiamond(GameConfig.Reward_Diamond));
    }

    public void OnExit() => Dismiss();

    public void OnCoinChange(object obj) => txtCoin.Text = Utils.FormatNumber((int)obj);
}
