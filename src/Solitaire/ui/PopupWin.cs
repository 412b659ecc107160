using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The popup of a won normal match: score and best score, the statistics' records it broke, a celebration, next game or home.</summary>
public sealed class PopupWin : BasePopup
{
    private const float EffectDelay = 0.5f;
    private const int ConfettiCount = 90;

    public TextLabel txtScore = null!;
    public TextLabel txtHighScore = null!;

    /// <summary>The line naming the records the win broke; empty when none fell.</summary>
    public TextLabel txtRecord = null!;

    public Button buttonReplay = null!;
    public Button buttonHome = null!;

    /// <summary>The celebration, with the animations "empty", "begin" and "idle".</summary>
    public AnimationPlayer skeleton = null!;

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
    public void Show(long score, long highScore, RecordBroken broken)
    {
        records = broken;
        ShowRecords();
        SoundManager.Instance.PlaySound("sfx_win", false);
        skeleton.SetAnimation(0, "empty", false);
        txtScore.Text = score.ToString(CultureInfo.InvariantCulture);
        txtHighScore.Text = highScore.ToString(CultureInfo.InvariantCulture);
        Show(Container, null);
        Invoke(StartEffect, EffectDelay);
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

    /// <summary>Plays "begin" once, then "idle" in a loop, and throws the confetti.</summary>
    public void StartEffect()
    {
        // A popup closed during its slide keeps its celebration for the next show.
        if (!Owner.ActiveInHierarchy)
            return;
        skeleton.SetAnimation(0, "begin", false);
        skeleton.Complete += OnSkeletonComplete;
        confetti.Emit(ConfettiCount);
    }

    private void OnSkeletonComplete(string name)
    {
        if (name != "begin")
            return;
        skeleton.SetAnimation(0, "idle", true);
        skeleton.Complete -= OnSkeletonComplete;
    }

    /// <summary>The next deal, keeping the running score.</summary>
    public void OnReplay()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        GamePlay.Instance.OnContinue();
        OnClose();
    }

    public void OnHome() => GoHome();
}
