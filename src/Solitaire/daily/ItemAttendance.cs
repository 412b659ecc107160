using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>One cell of the calendar: a day's number, its tick once completed, and the highlight of the chosen day.</summary>
public sealed class ItemAttendance : Component
{
    public TextLabel txtTime = null!;
    public PictureView imageSelect = null!;
    public PictureView ImageTick = null!;
    public Button button = null!;

    /// <summary>The cell's tile, left out of a blank cell.</summary>
    public PictureView tile = null!;

    /// <summary>The number's colour for a day that has come.</summary>
    public Color txtColorActive;

    /// <summary>The number's colour for a day still to come.</summary>
    public Color txtColorInActive;

    /// <summary>The day of the month, or −1 for a blank cell.</summary>
    public int Id = -1;
    public string Time = "";
    public bool IsTick;
    public Action<int>? callBack;

    protected override void Awake() => button.AddListener(OnClicked);

    public void Init(int id, bool istick, DateTime datetime, DateTime timeNow, Action<int> callBack)
    {
        Id = id;
        tile.Owner.SetActive(id > 0);
        if (id <= 0)
        {
            txtTime.Owner.SetActive(false);
            imageSelect.Owner.SetActive(false);
            ImageTick.Owner.SetActive(false);
            return;
        }
        IsTick = istick;
        this.callBack = callBack;
        ImageTick.Owner.SetActive(istick);
        Time = id.ToString(CultureInfo.InvariantCulture);
        txtTime.Text = Time;
        txtTime.Color = datetime.Date <= timeNow.Date ? txtColorActive : txtColorInActive;
        txtTime.Owner.SetActive(true);
        imageSelect.Owner.SetActive(datetime.Date == timeNow.Date && !istick);
    }

    public void OnClicked()
    {
        if (IsTick || Id <= 0)
            return;
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        callBack?.Invoke(Id);
    }

    public void Selected(bool Selected)
    {
        if (Id <= 0)
            return;
        imageSelect.Owner.SetActive(Selected);
    }
}
