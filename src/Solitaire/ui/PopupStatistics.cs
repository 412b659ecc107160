using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The statistics of normal games for each draw mode and in total, the daily challenge's days and months, and a reset that asks first.</summary>
public sealed class PopupStatistics : BasePopup
{
    /// <summary>Shown where a game has to be won, or started, before the value means anything.</summary>
    public const string NoValue = "-";

    /// <summary>The rows of the table, top first: each one's name and its value in a column.</summary>
    public static readonly (GameText Name, Func<StatsRecord, string> Value)[] Rows =
    [
        (Texts.StatsStarted, r => Number(r.Started)),
        (Texts.StatsWon, r => Number(r.Won)),
        (Texts.StatsWinRate, r => r.Started == 0 ? NoValue : Number(r.WinRate) + "%"),
        (Texts.StatsStreak, r => Number(r.Streak)),
        (Texts.StatsLongestStreak, r => Number(r.LongestStreak)),
        (Texts.StatsBestTime, r => r.Won == 0 ? NoValue : Utils.TimeString(r.BestTime)),
        (Texts.StatsFewestMoves, r => r.Won == 0 ? NoValue : Number(r.FewestMoves)),
        (Texts.StatsBestScore, r => r.Won == 0 ? NoValue : Number(r.BestScore)),
        (Texts.StatsTimePlayed, r => Duration(r.TimePlayed)),
    ];

    public Button btnExit = null!;
    public Button btnReset = null!;

    /// <summary>The question over the table before a reset, with its own blocker.</summary>
    public SceneObject Confirm = null!;

    /// <summary>The question's panel, shrunk on tall screens as the popup's is.</summary>
    public SceneObject ConfirmBox = null!;

    public Button btnConfirm = null!;
    public Button btnCancel = null!;

    /// <summary>The value labels, by row of <see cref="Rows"/> and then by <see cref="StatsColumn"/>.</summary>
    public TextLabel[][] Cells = null!;

    public TextLabel txtDays = null!;
    public TextLabel txtMonths = null!;

    protected override void Awake()
    {
        btnExit.AddListener(OnExit);
        btnReset.AddListener(OnReset);
        btnConfirm.AddListener(OnConfirm);
        btnCancel.AddListener(OnCancel);
    }

    protected override void Start()
    {
        base.Start();
        ReSize(ConfirmBox);
    }

    /// <summary>Slides the popup in, showing the counts as stored now.</summary>
    public void Show()
    {
        Confirm.SetActive(false);
        Refresh();
        Show(Container, null);
    }

    /// <summary>Shows the stored counts.</summary>
    public void Refresh()
    {
        foreach (var column in Enum.GetValues<StatsColumn>())
        {
            var record = Statistics.Read(column);
            for (var row = 0; row < Rows.Length; row++)
                Cells[row][(int)column].Text = Rows[row].Value(record);
        }
        var (days, months) = DailyTally.Count(Runtime.Platform.Clock.Now);
        txtDays.Text = Number(days);
        txtMonths.Text = Number(months);
    }

    public void OnExit() => Dismiss();

    /// <summary>Asks before anything is cleared.</summary>
    public void OnReset()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Confirm.SetActive(true);
    }

    public void OnConfirm()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Statistics.Reset();
        Confirm.SetActive(false);
        Refresh();
    }

    public void OnCancel()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Confirm.SetActive(false);
    }

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Minutes and seconds as on the match clock; from an hour on, hours first.</summary>
    private static string Duration(int seconds) =>
        seconds < 3600 ? Utils.TimeString(seconds) : Number(seconds / 3600) + ":" + Utils.TimeString(seconds % 3600);
}
