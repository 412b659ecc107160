/*
 * Assembles the object trees of two popups and returns each popup component with its fields
 * pointing at the controls just made. BuildPopupSetting is the outer entry: it fills the settings
 * panel row by row, then calls BuildPopupCustomize and three other builders and stores their
 * popups in its own fields. The private helpers turn a name, a position and a text into one
 * control through SceneKit, and tabs that belong together receive the same ToggleGroup. Starting
 * states are constants applied without notification; no handler is attached and no saved setting
 * is read here.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the settings popup and the customization popup it leads to, with their switches, tabs and thumbnails.</summary>
public static class SettingsBuilders
{
    private static readonly Vector2 Switch = new(0.96f, 0.52f);
    private static readonly Vector2 Tab = new(1.5f, 0.56f);
    private static readonly Vector2 LanguageTab = new(1.1f, 0.52f);
    private static readonly Vector2 RoundButton = new(0.8f, 0.8f);
    /// <summary>
    /// Close to the stage's 9:16 shape (1.2 / 2.13 is about 0.563), so a background is not visibly
    /// stretched.
    /// </summary>
    private static readonly Vector2 BackgroundThumb = new(1.2f, 2.13f);
    /// <summary>
    /// Close to the proportions of TableLayout.CardSize: 1.2 / 1.67 and 0.76 / 1.06 are both about
    /// 0.72.
    /// </summary>
    private static readonly Vector2 BackThumb = new(1.2f, 1.67f);
    private static readonly Vector2 FaceThumb = new(1f, 1.4f);
    /// <summary>
    /// Room for both cards of FacePair: two 1 by 1.4 cards shifted 0.2 and 0.07 either way span 1.4
    /// by 1.54 before they are tilted.
    /// </summary>
    private static readonly Vector2 FacePairSize = new(1.45f, 1.75f);

    /// <summary>Thumbnails stand in three columns and two rows.</summary>
    private const float ThumbColumnStep = 1.6f;

    // A king of diamonds over an ace of clubs: the two suits a four-colour set colours apart from the classic red and black.
    private const int ThumbFront = (int)CardSuit.Diamond * 13 + (int)CardRank.King;

    /// <summary>
    /// Suit times thirteen plus rank is also the picture's name inside a face set's folder, so
    /// reordering either enum would show other cards.
    /// </summary>
    private const int ThumbBehind = (int)CardSuit.Clover * 13 + (int)CardRank.Ace;

    /// <summary>The settings popup, with the customization popup and the tutorial it opens built over it.</summary>
    public static PopupSetting BuildPopupSetting(SceneObject parent)
    {
        var panel = PopupBuilders.LargePanel;
        var (popup, container) = PopupBuilders.Frame<PopupSetting>("PopupSetting", parent, "UI/PanelLarge", panel, Texts.Settings);
        popup.btnExit = PopupBuilders.CloseButton(container, panel);
        // The scene's states are the defaults, so a player who never changed them hears nothing when the popup first opens.
        popup.toggleSound = SettingRow(container, "toggleSound", 2.3f, Texts.Sound, Texts.SoundCaption, true);
        // Rows step down by 0.62 from 2.3 to -1.42; an added row has to move the language row and
        // the buttons below it too.
        popup.toggleHandMode = SettingRow(container, "toggleHandMode", 1.68f, Texts.LeftHanded, Texts.LeftHandedCaption, false);
        popup.toggleDrawMode = SettingRow(container, "toggleDrawMode", 1.06f, Texts.DrawThree, Texts.DrawThreeCaption, false);
        popup.toggleSafeMoves = SettingRow(container, "toggleSafeMoves", 0.44f, Texts.SafeMoves, Texts.SafeMovesCaption, false);
        popup.toggleVerdict = SettingRow(container, "toggleVerdict", -0.18f, Texts.SettingVerdict, Texts.SettingVerdictCaption, false);
        popup.toggleWinnableDeals = SettingRow(container, "toggleWinnableDeals", -0.8f, Texts.SettingWinnableDeals, Texts.SettingWinnableDealsCaption, false);
        popup.toggleReadAloud = SettingRow(container, "toggleReadAloud", -1.42f, Texts.ReadAloud, Texts.ReadAloudCaption, false);
        // Depends on SettingRow naming its caption label after the switch plus "Caption"; if the
        // two names drift apart, the compiler does not notice and the lookup fails when the popup
        // is built.
        popup.readAloudCaption = container.Find("toggleReadAloudCaption")!.GetComponent<LocalizedText>()!;
        LanguageRow(popup, container, -2.06f);
        popup.Buttons = SceneKit.Node("Buttons", container, 0f, -2.82f);
        popup.btnHowToPlay = CaptionedButton(popup.Buttons, "btnHowToPlay", "UI/ButtonHelp", -1.8f, Texts.HowToPlay);
        popup.btnStatistics = CaptionedButton(popup.Buttons, "btnStatistics", "UI/ButtonStats", -0.6f, Texts.StatisticsTitle);
        popup.btnCustomize = CaptionedButton(popup.Buttons, "btnCustomize", "UI/ButtonCustomize", 0.6f, Texts.Customize);
        popup.btnKeys = CaptionedButton(popup.Buttons, "btnKeys", "UI/ButtonKeys", 1.8f, Texts.KeysTitle);
        // These popups hang from the parent, not from the container, so moving or hiding the
        // settings container leaves them alone.
        popup.popupCustomize = BuildPopupCustomize(parent);
        popup.popupTutorial = TutorialBuilder.Build(parent);
        popup.popupStatistics = StatisticsBuilder.Build(parent);
        popup.popupKeys = KeyboardBuilders.BuildPopupKeys(parent);
        return popup;
    }

    /// <summary>
    /// The texts are 2.9 wide around x -0.55, so they end at 0.9, and the 0.96 wide switch at 1.6
    /// begins at 1.12; wider text would run under the switch.
    /// </summary>
    private static Toggle SettingRow(SceneObject container, string name, float y, GameText title, GameText caption, bool isOn)
    {
        SceneKit.Label(name + "Title", container, title, 0.3f, -0.55f, y + 0.13f, 2.9f, PopupBuilders.Ink, TextAlignment.Left);
        SceneKit.Label(name + "Caption", container, caption, 0.2f, -0.55f, y - 0.2f, 2.9f, PopupBuilders.Caption, TextAlignment.Left);
        return SceneKit.Toggle(name, container, "UI/ToggleOff", "UI/ToggleOn", 1.6f, y, Switch, isOn);
    }

    // Each language is a tab named in its own words; the stored language is on.
    private static void LanguageRow(PopupSetting popup, SceneObject container, float y)
    {
        SceneKit.Label("LanguageTitle", container, Texts.LanguageTitle, 0.3f, -0.9f, y, 2.2f, PopupBuilders.Ink, TextAlignment.Left);
        var row = SceneKit.Node("Languages", container, 0f, y);
        var group = row.AddComponent<ToggleGroup>();
        popup.toggleChinese = LanguageToggle(row, group, "toggleChinese", 0.55f, Texts.Chinese);
        popup.toggleEnglish = LanguageToggle(row, group, "toggleEnglish", 1.7f, Texts.English);
    }

    /// <summary>
    /// Both language tabs are built off, since the stored language is not read here.
    /// </summary>
    private static Toggle LanguageToggle(SceneObject row, ToggleGroup group, string name, float x, GameText label)
    {
        var toggle = SceneKit.Toggle(name, row, "UI/TabOff", "UI/TabOn", x, 0f, LanguageTab, false, label, PopupBuilders.Ink);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// The caption is a sibling of the button, not its child, so hiding or moving the button alone
    /// leaves the caption behind.
    /// </summary>
    private static Button CaptionedButton(SceneObject parent, string name, string picture, float x, GameText caption)
    {
        var button = SceneKit.Button(name, parent, picture, x, 0f, RoundButton);
        SceneKit.Label("Caption", parent, caption, 0.2f, x, -0.6f, 1.8f, PopupBuilders.Ink);
        return button;
    }

    public static PopupCustomize BuildPopupCustomize(SceneObject parent)
    {
        var panel = PopupBuilders.LargePanel;
        var (popup, container) = PopupBuilders.Frame<PopupCustomize>("PopupCustomize", parent, "UI/PanelLarge", panel, Texts.Customize);
        popup.btnExit = PopupBuilders.CloseButton(container, panel);

        popup.ToggleGroup = SceneKit.Node("ToggleGroup", container, 0f, 1.9f);
        var tabs = popup.ToggleGroup.AddComponent<ToggleGroup>();
        popup.toggleBg = TabToggle(popup.ToggleGroup, tabs, "toggleBg", -1.6f, Texts.Background, true);
        popup.toggleCb = TabToggle(popup.ToggleGroup, tabs, "toggleCb", 0f, Texts.CardBack, false);
        popup.toggleCf = TabToggle(popup.ToggleGroup, tabs, "toggleCf", 1.6f, Texts.CardFace, false);

        // The three lists share one centre and would cover each other, so only one may be active
        // at a time.
        const float listsY = -0.95f;
        popup.ScrollBg = SceneKit.Node("ScrollBg", container, 0f, listsY);
        popup.ScrollCb = SceneKit.Node("ScrollCb", container, 0f, listsY);
        popup.ScrollCf = SceneKit.Node("ScrollCf", container, 0f, listsY);
        // Matches toggleBg being the tab built on; tab states are set silently, so the other two
        // lists must be switched off by hand.
        popup.ScrollCb.SetActive(false);
        popup.ScrollCf.SetActive(false);
        popup.listItemBg = Items<ItemSelectBg, BackgroundMode>(popup.ScrollBg, BackgroundThumb, 2.4f,
            (node, i) => SceneKit.Picture("Thumb", node, "Backgrounds/" + i, size: BackgroundThumb));
        popup.listItemCb = Items<ItemSelectCardBack, CardBackMode>(popup.ScrollCb, BackThumb, 2.25f,
            (node, i) => SceneKit.Picture("Thumb", node, "CardBacks/" + i, size: BackThumb));
        popup.listItemCf = Items<ItemSelectCardFace, CardFaceMode>(popup.ScrollCf, FacePairSize, 2.25f, FacePair);
        return popup;
    }

    /// <summary>
    /// Only one tab of a group should be built with isOn true, and its list must be the one left
    /// active.
    /// </summary>
    private static Toggle TabToggle(SceneObject row, ToggleGroup group, string name, float x, GameText label, bool isOn)
    {
        var toggle = SceneKit.Toggle(name, row, "UI/TabOff", "UI/TabOn", x, 0f, Tab, isOn, label, PopupBuilders.Ink);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>Six items of one kind in a grouped grid; the first is on, as the default choice is.</summary>
    private static List<T> Items<T, TMode>(SceneObject list, Vector2 size, float rowStep, Action<SceneObject, int> thumbnail)
        where T : ItemSelect<TMode>, new() where TMode : struct, Enum
    {
        var group = list.AddComponent<ToggleGroup>();
        var items = new List<T>();
        for (var i = 0; i < 6; i++)
        {
            // Integer division picks the row and the remainder the column: with a row step of 2.4,
            // item 4 gets column 0 and row 1, so it sits at (0, -1.2), and item 2 sits at (1.6,
            // 1.2).
            var node = SceneKit.Node("Item" + i, list, (i % 3 - 1) * ThumbColumnStep, (0.5f - i / 3) * rowStep);
            node.Size = size;
            thumbnail(node, i);
            // Added after the thumbnail so that it is drawn over it; frame and tick share this
            // node and show or hide together.
            var check = SceneKit.Node("Checkmark", node);
            // The frame reaches 0.17 past each edge, so a 1.2 wide thumbnail gets a 1.54 frame,
            // still inside the 1.6 column step.
            SceneKit.Picture("Frame", check, GamePictures.Highlight, size: size + new Vector2(0.34f, 0.34f));
            SceneKit.Picture("Tick", check, "UI/Check", size.X / 2f - 0.08f, size.Y / 2f - 0.08f);
            var toggle = node.AddComponent<Toggle>();
            toggle.Checkmark = check;
            toggle.Group = group;
            // The mark and the toggle take the same condition, so what is shown agrees with the
            // state although no listener is told.
            check.SetActive(i == 0);
            toggle.SetIsOnWithoutNotify(i == 0);
            var item = node.AddComponent<T>();
            // Set only after the component is added, so T cannot use its Toggle while it is being
            // added.
            item.Toggle = toggle;
            // The item is not given its number: its place in the list is what ties it to picture
            // i, so the order must be kept.
            items.Add(item);
        }
        return items;
    }

    /// <summary>A face set's thumbnail: its king of diamonds over its ace of clubs, fanned as in a hand.</summary>
    private static void FacePair(SceneObject node, int set)
    {
        // Created first so that the king covers it; the opposite tilts of 9 and -6 degrees open
        // the fan by 15.
        var behind = SceneKit.Picture("Behind", node, "CardFaces/" + set + "/" + ThumbBehind, -0.2f, 0.07f, FaceThumb).Owner;
        behind.LocalEulerAngles = new Vector3(0f, 0f, 9f);
        var front = SceneKit.Picture("Front", node, "CardFaces/" + set + "/" + ThumbFront, 0.2f, -0.07f, FaceThumb).Owner;
        front.LocalEulerAngles = new Vector3(0f, 0f, -6f);
    }
}
