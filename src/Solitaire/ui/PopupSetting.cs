using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The settings popup of the home and game screens: sound, left-handed layout, draw three, safe cards up, the solver's options and the language, with the ways to the tutorial and the customization popup.</summary>
public sealed class PopupSetting : BasePopup
{
    /// <summary>On a tall screen the buttons below the toggles rise by (1 − scale) / this, once the panel has shrunk.</summary>
    private const float ButtonsRise = 1.64f;

    public Button btnExit = null!;
    public Button btnHowToPlay = null!;
    public Button btnCustomize = null!;
    public Button btnStatistics = null!;
    public Toggle toggleSound = null!;
    public Toggle toggleHandMode = null!;
    public Toggle toggleDrawMode = null!;
    public Toggle toggleSafeMoves = null!;
    public Toggle toggleVerdict = null!;
    public Toggle toggleWinnableDeals = null!;
    public Toggle toggleReadAloud = null!;

    /// <summary>The read-aloud switch's caption, which says so when the system cannot speak.</summary>
    public LocalizedText readAloudCaption = null!;

    public Button btnKeys = null!;
    public Toggle toggleChinese = null!;
    public Toggle toggleEnglish = null!;

    /// <summary>The group of buttons below the toggles, moved on tall screens.</summary>
    public SceneObject Buttons = null!;

    public PopupTutorial popupTutorial = null!;
    public PopupCustomize popupCustomize = null!;
    public PopupStatistics popupStatistics = null!;
    public PopupKeys popupKeys = null!;

    protected override void Awake()
    {
        toggleSound.AddListener(OnMusic);
        toggleHandMode.AddListener(OnHandMode);
        toggleDrawMode.AddListener(OnDrawMode);
        toggleSafeMoves.AddListener(OnSafeMoves);
        toggleVerdict.AddListener(OnVerdict);
        toggleWinnableDeals.AddListener(OnWinnableDeals);
        toggleReadAloud.AddListener(OnReadAloud);
        btnKeys.AddListener(OnKeys);
        btnHowToPlay.AddListener(OnTutorial);
        btnCustomize.AddListener(OnCustom);
        btnStatistics.AddListener(OnStatistics);
        btnExit.AddListener(OnExit);
        toggleChinese.AddListener(on => OnLanguage(on, Language.Chinese));
        toggleEnglish.AddListener(on => OnLanguage(on, Language.English));
    }

    protected override void OnEnable()
    {
        toggleChinese.SetIsOnWithoutNotify(Texts.Current == Language.Chinese);
        toggleEnglish.SetIsOnWithoutNotify(Texts.Current == Language.English);
    }

    protected override void Start()
    {
        toggleSound.IsOn = LocalStore.GetSound();
        toggleHandMode.IsOn = LocalStore.GetHandMode();
        toggleDrawMode.IsOn = LocalStore.GetDrawMode();
        toggleSafeMoves.IsOn = LocalStore.GetSafeMoves();
        toggleVerdict.IsOn = SolverSettings.ShowVerdict;
        toggleWinnableDeals.IsOn = SolverSettings.WinnableDeals;
        // Quietly: opening the settings does not announce what was already on.
        toggleReadAloud.SetIsOnWithoutNotify(Narrator.ReadAloud);
        if (!Narrator.IsAvailable)
            readAloudCaption.Text = Texts.ReadAloudUnavailable;
        var start = Buttons.Position;
        var s = ReSize(Container);
        if (s < 1f)
            Buttons.Position = new Vector3(start.X, start.Y + (1f - s) / ButtonsRise, 0f);
    }

    /// <summary>Slides the popup in.</summary>
    public void Show() => Show(Container, null);

    /// <summary>Sound on or off; the effects follow at once.</summary>
    public void OnMusic(bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        SoundManager.Instance.OpenSound(value);
    }

    /// <summary>Left-handed layout on or off; the table takes it the next time the game screen opens.</summary>
    public void OnHandMode(bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        GameManager.Instance.OpenHanMode(value);
    }

    /// <summary>Draw three on or off; the next tap on the stock follows it.</summary>
    public void OnDrawMode(bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        GameManager.Instance.OpenDrawMode(value);
    }

    /// <summary>Safe cards up by themselves on or off, from the next move.</summary>
    public void OnSafeMoves(bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        GameManager.Instance.OpenSafeMoves(value);
    }

    /// <summary>The solver's verdict on the table on or off; the table shows it from its next step.</summary>
    public void OnVerdict(bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        SolverSettings.ShowVerdict = value;
    }

    /// <summary>Only winnable deals on or off, from the next new game.</summary>
    public void OnWinnableDeals(bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        SolverSettings.WinnableDeals = value;
    }

    /// <summary>Reading aloud on or off; without a speech service it stays off, and its caption says why.</summary>
    public void OnReadAloud(bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        if (value && !Narrator.IsAvailable)
        {
            toggleReadAloud.SetIsOnWithoutNotify(false);
            return;
        }
        Narrator.ReadAloud = value;
        if (value)
            Narrator.Say(Texts.ReadAloudOn);
    }

    /// <summary>Opens the list of keys over the settings, which stay open beneath it.</summary>
    public void OnKeys()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        popupKeys.Show();
    }

    /// <summary>Every screen shows its texts in the chosen language at once.</summary>
    public void OnLanguage(bool isOn, Language language)
    {
        if (!isOn)
            return;
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        GameManager.ChangeLanguage(language);
    }

    public void OnExit() => Dismiss();

    /// <summary>Opens the tutorial in place of the settings, which come back when it closes.</summary>
    public void OnTutorial()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        // Hidden, not left beneath: the settings' panel would show through the tutorial's dimming.
        Owner.SetActive(false);
        popupTutorial.Show(() => Owner.SetActive(true));
    }

    /// <summary>Opens the customization popup over the settings, which stay open beneath it.</summary>
    public void OnCustom()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        popupCustomize.Show();
    }

    /// <summary>Opens the statistics over the settings, which stay open beneath them.</summary>
    public void OnStatistics()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        popupStatistics.Show();
    }
}
