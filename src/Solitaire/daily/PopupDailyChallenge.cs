using System.Globalization;
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The daily challenge calendar: one month at a time, from January of last year to this month (UTC),
/// its completed days ticked, its counter and its cup; a chosen day that has come and is still open is played.
/// </summary>
public sealed class PopupDailyChallenge : BasePopup
{
    /// <summary>Cells of the grid: seven days a row, six rows.</summary>
    public const int GridCells = 42;

    /// <summary>Hints and undos the cup of a completed month grants.</summary>
    public const int ClaimReward = 10;

    public Button buttonExit = null!, buttonPrevious = null!, buttonNext = null!, buttonPlay = null!, buttonClaim = null!;
    public TextLabel txtTime = null!;
    public TextLabel txtTotal = null!;

    /// <summary>The trophy of a fully completed month, with the animations "idle-1" to "idle-12".</summary>
    public AnimationPlayer skeletoncup = null!;
    public PictureView cupOff = null!;
    public PictureView PlancupOn = null!;

    /// <summary>Per month, January first: the cup of an unfinished month and that of a finished one.</summary>
    public Sprite?[] spritesOff = new Sprite?[12], spritesOn = new Sprite?[12];

    /// <summary>
    /// Has to hand over a new cell on each call, as MakeCells places and keeps every one it gets.
    /// </summary>
    public Func<ItemAttendance> template = null!;
    public SceneObject Content = null!;

    /// <summary>The distance between neighbouring cells of <see cref="Content"/>'s grid, across and down.</summary>
    public Vector2 CellStep;
    public PanelClaim PanelClaim = null!;

    /// <summary>
    /// Indexed by grid cell, row by row; filled on the first OnShow and reused for every later
    /// month.
    /// </summary>
    public List<ItemAttendance> ListItem = new();
    /// <summary>
    /// Today in UTC as of the last Show; a calendar left open past midnight keeps the old day.
    /// </summary>
    public int currentYear, currentMonth, currentDay;
    /// <summary>
    /// The month on view, which OnShow needs within 1 to 12 because it indexes the cup sprites.
    /// </summary>
    public int Year, Month;
    public int dayInMonth, startDay, TotalTick;
    /// <summary>
    /// One entry per day of the month on view, day 1 at index 0; 1 is a completed day and 0 one
    /// still open.
    /// </summary>
    public List<int> listData = new();

    private static GameManager Manager => GameManager.Instance;

    private bool InGameScene => Runtime.ActiveScene?.Name == SceneNames.GamePlay;

    protected override void Awake()
    {
        buttonExit.AddListener(OnClose);
        buttonPrevious.AddListener(() => OnChangeMonth(false));
        buttonNext.AddListener(() => OnChangeMonth(true));
        buttonPlay.AddListener(OnPlay);
        buttonClaim.AddListener(OnClaim);
    }

    protected override void OnEnable() => GameManager.Register(Event_e.LanguageChange, OnLanguageChange);

    protected override void OnDisable() => GameManager.UnRegister(Event_e.LanguageChange, OnLanguageChange);

    private void OnLanguageChange(object _) => ShowTitle();

    /// <param name="Utime">True from the game scene: the month of the daily match just played; false: this month.</param>
    public void Show(bool Utime)
    {
        var today = Runtime.Platform.Clock.UtcNow;
        (currentYear, currentMonth, currentDay) = (today.Year, today.Month, today.Day);
        (Year, Month) = Utime ? (Manager.YearMision, Manager.MonthMision) : (currentYear, currentMonth);
        Manager.YearMision = Year;
        Manager.MonthMision = Month;
        // This month opens with today chosen. For another month DayMision keeps its value, and
        // OnPlay tests it before use.
        if (IsCurrentMonth)
            Manager.DayMision = currentDay;
        ShowTitle();
        OnShow();
        // The inherited overload that opens the popup, called once the contents are filled in.
        Show(Container, null);
    }

    private bool IsCurrentMonth => Year == currentYear && Month == currentMonth;

    private void ShowTitle() => txtTime.Text = Utils.FormatDate(new DateTime(Year, Month, 1), Texts.MonthYearPattern);

    public void OnShow()
    {
        // The panel belongs to the month it opened for.
        PanelClaim.Owner.SetActive(false);
        skeletoncup.Owner.SetActive(false);
        cupOff.Owner.SetActive(true);
        // Next disappears at the current month and Previous at January of last year. In January of
        // this year Previous stays, as December of last year can still be reached.
        buttonNext.Owner.SetActive(Month < currentMonth || Year != currentYear);
        buttonPrevious.Owner.SetActive(!(Month == 1 && Year < currentYear));
        PlancupOn.Sprite = spritesOn[Month - 1];
        cupOff.Sprite = spritesOff[Month - 1];

        TotalTick = 0;
        dayInMonth = Utils.GetDayInMonth(Year, Month);
        listData = LocalStore.GetAttendance(Year, Month, dayInMonth);
        // Also the number of blank cells before day 1: a month starting on a Wednesday gives (3 +
        // 6) % 7 = 2.
        startDay = GetStartDay(Year, Month);
        if (ListItem.Count == 0)
            MakeCells();
        var today = new DateTime(currentYear, currentMonth, currentDay);
        for (var g = 0; g < GridCells; g++)
        {
            var cell = ListItem[g];
            // With startDay 2, cell 2 is day 1 and cell 31 is day 30. The widest case, startDay 6
            // with 31 days, needs 37 cells and so fits the 42.
            var day = g - startDay + 1;
            if (g < startDay)
            {
                // A blank cell stays active but gets Id -1, which hides its parts and makes it
                // ignore taps.
                cell.Owner.SetActive(true);
                cell.Init(-1, false, today, today, OnItemClicked);
            }
            else if (day <= dayInMonth)
            {
                cell.Owner.SetActive(true);
                cell.Init(day, listData[day - 1] == 1, new DateTime(Year, Month, day), today, OnItemClicked);
                TotalTick += listData[day - 1] == 1 ? 1 : 0;
            }
            else
                cell.Owner.SetActive(false);
        }
        txtTotal.Text = TotalTick.ToString(CultureInfo.InvariantCulture) + "/" + dayInMonth.ToString(CultureInfo.InvariantCulture);
        // An unfinished month stops here with the unlit cup set above.
        if (TotalTick != dayInMonth)
            return;
        skeletoncup.Owner.SetActive(true);
        skeletoncup.SetAnimation(0, "idle-" + Month.ToString(CultureInfo.InvariantCulture), true);
        cupOff.Owner.SetActive(false);
        // A month already claimed still shows its cup, without the panel.
        if (!LocalStore.GetClaim(Year, Month))
            OnShowPanelClaim();
    }

    private void MakeCells()
    {
        // Iterates over a copy, since destroying a child may change the collection being walked.
        foreach (var child in Content.Children.ToList())
            Runtime.Destroy(child);
        for (var g = 0; g < GridCells; g++)
        {
            var cell = template();
            cell.Owner.SetParent(Content, worldPositionStays: false);
            // Column 3 is the centre, so columns run from -3 to 3 steps, and rows go down from 0.
            // Cell 9 is column 2 of row 1: one step left and one step down.
            cell.Owner.LocalPosition = new Vector3((g % 7 - 3) * CellStep.X, -(g / 7) * CellStep.Y, 0f);
            ListItem.Add(cell);
        }
    }

    /// <summary>The grid column of the month's first day: Monday 0 .. Sunday 6.</summary>
    public static int GetStartDay(int year, int month) => ((int)new DateTime(year, month, 1).DayOfWeek + 6) % 7;

    public void ReFreshSelect()
    {
        foreach (var cell in ListItem)
            cell.Selected(false);
    }

    public void OnItemClicked(int day)
    {
        ReFreshSelect();
        // Both sides are whole dates, so today itself passes.
        if (new DateTime(Year, Month, day) > new DateTime(currentYear, currentMonth, currentDay))
            return;
        if (listData[day - 1] != 0)
            return;
        Manager.DayMision = day;
        // The inverse of the day formula in OnShow: with startDay 2, day 1 is cell 2.
        ListItem[day + startDay - 1].Selected(true);
    }

    public void OnChangeMonth(bool isNext)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        if (isNext)
        {
            // December rolls into January first, so that the step into this month is seen in January too.
            (Year, Month) = Month == 12 ? (Year + 1, 1) : (Year, Month + 1);
            if (Year == currentYear && Month >= currentMonth)
            {
                Month = currentMonth;
                Manager.DayMision = currentDay;
            }
            else
                Manager.DayMision = -1;
        }
        else
        {
            Month--;
            Manager.DayMision = -1;
            if (Month == 0)
                (Year, Month) = Year == currentYear ? (Year - 1, 12) : (Year, 1);
        }
        OnShow();
        Manager.YearMision = Year;
        Manager.MonthMision = Month;
        ShowTitle();
    }

    public void OnPlay()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        var day = Manager.DayMision;
        // The range tests come before the list is read: -1 would index below it, and a day 31 kept
        // from a longer month would run past a 30-day list.
        if (day <= 0 || day >= 32 || day > listData.Count || listData[day - 1] != 0)
            return;
        Manager.IsDailyGame = true;
        if (InGameScene)
        {
            GamePlay.Instance.OnReplay();
            // The base version only closes the popup; this class's own OnClose would leave the
            // game scene for the home screen.
            base.OnClose();
        }
        else
            Runtime.LoadSceneAsync(SceneNames.GamePlay);
    }

    /// <summary>Leaves the daily match for the home screen in the game scene; closes the calendar elsewhere.</summary>
    public override void OnClose()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        if (InGameScene)
            Runtime.LoadSceneAsync(SceneNames.Home);
        else
            base.OnClose();
    }

    public void OnShowPanelClaim()
    {
        SoundManager.Instance.PlaySound("sfx_cup", false);
        PanelClaim.Owner.SetActive(true);
    }

    public void OnClaim()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        // A counter not stored yet counts as 0; 3 stored hints become 13.
        var hints = LocalStore.GetInt(LocalStore.LS_Hint, 0) + ClaimReward;
        var undos = LocalStore.GetInt(LocalStore.LS_Undo, 0) + ClaimReward;
        LocalStore.SetInt(LocalStore.LS_Hint, hints);
        LocalStore.SetInt(LocalStore.LS_Undo, undos);
        if (InGameScene)
        {
            // Takes the new totals, not the ten added, so the running match agrees with what was
            // just stored.
            GamePlay.Instance.ChangeHint(hints);
            GamePlay.Instance.ChangeUndo(undos);
        }
        // Keeps OnShow from offering this month's reward again.
        LocalStore.SetClaim(Year, Month);
        PanelClaim.Owner.SetActive(false);
    }
}
