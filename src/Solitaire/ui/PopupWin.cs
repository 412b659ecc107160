using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a won normal match: score and best score, the statistics' records it broke, a celebration, next game or home, and on some wins a request for a rating on the way out.</summary>
public sealed class PopupWin : CelebrationPopup
{
    private const int ConfettiCount = 90;

    public TextLabel txtScore = null!;
    public TextLabel txtHighScore = null!;

    /// <summary>The line naming the records the win broke; empty when none fell.</summary>
    public TextLabel txtRecord = null!;

    public Button buttonReplay = null!;
    public Button buttonHome = null!;

    /// <summary>Asks for a rating when the player leaves this popup, if the win called for it.</summary>
    public PopupRate popupRate = null!;

    private bool askRate;

    /// <summary>The confetti thrown when the celebration begins.</summary>
    public ParticleBurst confetti = null!;

    private RecordBroken records;

    // In the order the statistics popup lists them.
    private static readonly (RecordBroken Record, GameText Name)[] RecordNames =
    [
        (RecordBroken.LongestStreak, Texts.StatsRecordStreak),
        (RecordBroken.BestTime, Texts.StatsRecordTime),
        (RecordBroken.FewestMoves, Texts.StatsRecordMoves),
        (RecordBroken.BestScore, Texts.StatsRecordScore),
    ];

    protected override void Awake()
    {
        buttonReplay.AddListener(OnReplay);
        buttonHome.AddListener(OnHome);
    }

    protected override void OnEnable() => GameManager.Register(Event_e.LanguageChange, OnLanguageChange);

    protected override void OnDisable() => GameManager.UnRegister(Event_e.LanguageChange, OnLanguageChange);

    /// <summary>Shows the score, the best score and the records the win broke (<see cref="RecordBroken.None"/> shows no record line).</summary>
    /// <param name="rateOnLeave">Offer the rate popup when the player leaves by Next Game or Home.</param>
    public void Show(long score, long highScore, RecordBroken broken, bool rateOnLeave = false)
    {
        records = broken;
        ShowRecords();
        askRate = rateOnLeave;
        SoundManager.Instance.PlaySound("sfx_win", false);
        txtScore.Text = score.ToString(CultureInfo.InvariantCulture);
        txtHighScore.Text = highScore.ToString(CultureInfo.InvariantCulture);
        ShowCelebrating();
    }

    /// <summary>The line of broken records, for example "New best: streak, time".</summary>
    private static string RecordLine(RecordBroken broken)
    {
        var names = RecordNames.Where(r => broken.HasFlag(r.Record)).Select(r => r.Name.Value).ToList();
        return names.Count == 0 ? "" : string.Format(CultureInfo.InvariantCulture, Texts.StatsNewRecord.Value,
            string.Join(Texts.StatsRecordSeparator.Value, names));
    }

    private void ShowRecords() => txtRecord.Text = RecordLine(records);

    private void OnLanguageChange(object _) => ShowRecords();

    protected override void OnBegin() => confetti.Emit(ConfettiCount);

    /// <summary>The next deal, keeping the running score.</summary>
    public void OnReplay()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        OfferRateThen(() =>
        {
            GamePlay.Instance.OnContinue();
            OnClose();
        });
    }

    public void OnHome()
    {
        if (!askRate)
        {
            GoHome();
            return;
        }
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        OfferRateThen(() => Runtime.LoadSceneAsync(SceneNames.Home));
    }

    // The way out waits, when a rating is to be asked, until the player has answered it.
    private void OfferRateThen(Action next)
    {
        if (!askRate)
        {
            next();
            return;
        }
        askRate = false;
        OnClose();
        // The close action runs whether the player rates or declines.
        popupRate.Show(popupRate.Container, next);
    }
}
