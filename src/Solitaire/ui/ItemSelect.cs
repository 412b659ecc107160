using Solitaire.Engine;

namespace Solitaire;

/// <summary>One choice of a customization list: its toggle is on while its mode is the game manager's current choice of that kind.</summary>
public abstract class ItemSelect<TMode> : Component where TMode : struct, Enum
{
    public Toggle Toggle = null!;

    /// <summary>Called with the item's mode when the player turns it on.</summary>
    public Action<TMode>? callback;

    /// <summary>The item's mode: its position in its list.</summary>
    protected TMode mode;

    /// <summary>The game manager's current choice of this item's kind.</summary>
    protected abstract TMode Current { get; }

    protected override void Awake() => Toggle.AddListener(OnItemClicked);

    public void SetData(TMode mode, Action<TMode> callback)
    {
        this.callback = callback;
        this.mode = mode;
        SetToggle(EqualityComparer<TMode>.Default.Equals(mode, Current));
    }

    /// <summary>An item turned on hands its mode on; one turned off only plays the sound.</summary>
    public void OnItemClicked(bool value)
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        if (value)
            callback?.Invoke(mode);
    }

    public void SetToggle(bool isOn) => Toggle.IsOn = isOn;
}
