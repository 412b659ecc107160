using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the home scene: the diamond balance, the title, the best score, New Game and Continue, the rank, statistics and settings buttons, the promo tile's place, their popups and the tutorial.</summary>
public static class HomeSceneBuilder
{
    private static readonly Vector2 MainButton = new(3f, 0.9f);
    private static readonly Vector2 RoundButton = new(0.9f, 0.9f);
    private static readonly Color Faded = new(1f, 1f, 1f, 0.75f);

    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject("Canvas"));
        SceneKit.Background(root);
        var container = SceneKit.Node("Container", root);
        SceneKit.Picture("Logo", container, "UI/Logo", 0f, 2.5f, new Vector2(4.6f, 2.4f));
        SceneKit.Label("BestCaption", container, Texts.BestScore, 0.26f, 0f, 0.75f, color: Faded);

        var view = root.AddComponent<MainView>();
        view.Container = container;
        view.txtHighScore = SceneKit.Label("txtHighScore", container, "0", 0.64f, 0f, 0.2f);
        // New Game stays first, so the screen without a saved game shows no gap above it.
        view.btnPlay = SceneKit.Button("btnPlay", container, "UI/ButtonWideGreen", 0f, -1.0f, MainButton, Texts.NewGame);
        view.btnContinue = SceneKit.Button("btnContinue", container, "UI/ButtonWideGreen", 0f, -2.1f, MainButton, Texts.Continue);
        view.spPlay0 = SceneKit.Sprite("UI/ButtonWideBlue");
        view.spPlay1 = SceneKit.Sprite("UI/ButtonWideGreen");
        view.btnRank = SceneKit.Button("btnRank", container, "UI/ButtonRank", -1.5f, -3.65f, RoundButton);
        SceneKit.Label("RankCaption", container, Texts.TopScores, 0.22f, -1.5f, -4.3f, 1.6f, Faded);
        view.btnStatistics = SceneKit.Button("btnStatistics", container, "UI/ButtonStats", 0f, -3.65f, RoundButton);
        SceneKit.Label("StatisticsCaption", container, Texts.StatisticsTitle, 0.22f, 0f, -4.3f, 1.6f, Faded);
        view.btnSetting = SceneKit.Button("btnSetting", container, "UI/ButtonSettings", 1.5f, -3.65f, RoundButton);
        SceneKit.Label("SettingCaption", container, Texts.Settings, 0.22f, 1.5f, -4.3f, 1.6f, Faded);

        var balance = SceneKit.Node("Balance", container, -1.45f, 4.45f);
        // The whole balance opens the shop and bounces as one; the video button on it keeps its own action.
        view.btnShop = SceneKit.Button("btnShop", balance, "UI/LoadingBarFrame", 0f, 0f, new Vector2(2.3f, 0.56f));
        SceneKit.Picture("Diamond", view.btnShop.Owner, "UI/Diamond", -0.85f, 0f);
        view.txtDiamond = SceneKit.Label("txtDiamond", view.btnShop.Owner, "0", 0.3f, 0.05f, 0f, 1.3f, alignment: TextAlignment.Left);
        var video = SceneKit.Button("btnViewAds", balance, "UI/ButtonVideo", 1.05f, 0f, new Vector2(0.62f, 0.62f));
        video.AddListener(view.OnViewAds);
        SceneKit.Label("ViewAdsCaption", balance, "+" + GameConfig.Reward_Diamond, 0.17f, 1.05f, -0.48f, 1f, Faded);

        view.btnDaily = SceneKit.Button("btnDaily", container, CalendarPictures.ButtonDaily, 1.95f, 4.4f, new Vector2(0.8f, 0.8f));
        SceneKit.Label("DailyCaption", container, Texts.DailyChallenge, 0.18f, 1.95f, 3.85f, 1.6f, Faded);

        view.crossAdsEvent = root.AddComponent<CrossAdsEvent>();
        view.crossAdsEvent.container = SceneKit.Node("CrossAds", container, 2.1f, 2.95f);

        view.popupRank = PopupBuilders.BuildPopupRank(root);
        view.popupDailyChallenge = DailyBuilders.BuildPopupDailyChallenge(root);
        view.PopupSetting = SettingsBuilders.BuildPopupSetting(root);
        view.PopupTutorial = view.PopupSetting.popupTutorial;
        view.popupStatistics = view.PopupSetting.popupStatistics;
        view.popupShop = ShopBuilder.BuildPopupShop(root);
        view.popupConfirm = PopupBuilders.BuildPopupConfirm(root);

        // Last, so that a notice shows over the popups too.
        PopupBuilders.BuildToast(root).Owner.LocalPosition = new Vector3(0f, TableLayout.ToastY, 0f);

        // Before the shortcuts: Enter on a focused button presses that one, and the shortcut then finds its popup gone.
        KeyboardBuilders.Focus(root, view.PopupSetting.popupKeys);
        var keys = root.AddComponent<KeyboardShortcuts>();
        keys.Bind(Key.Enter, false, view.popupConfirm.buttonYes);
        keys.Bind(Key.Escape, false, view.PopupSetting.popupKeys.btnExit, view.popupConfirm.buttonNo, view.PopupTutorial.btnClose,
            view.PopupSetting.popupCustomize.btnExit, view.popupStatistics.btnCancel,
            view.popupStatistics.btnExit, view.PopupSetting.btnExit, view.popupRank.btnExit, view.popupDailyChallenge.buttonExit,
            view.popupShop.btnExit);
        keys.Bind(Key.N, false, view.btnPlay);
    }
}
