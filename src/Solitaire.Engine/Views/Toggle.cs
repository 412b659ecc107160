namespace Solitaire.Engine;

/// <summary>An on/off switch; in a <see cref="ToggleGroup"/> exactly one is on and clicking it again keeps it on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private readonly List<Action<bool>> listeners = new();
    private ToggleGroup? group;
    private bool isOn;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown while on; hidden while off.</summary>
    public SceneObject? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without telling the listeners, as a screen does when it shows stored settings.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void AddListener(Action<bool> action) => listeners.Add(action);

    protected internal override void Awake()
    {
        Owner.HitTarget = true;
        Checkmark?.SetActive(isOn);
    }

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Acts as a click would, for the keyboard.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        IsOn = group != null || !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        Checkmark?.SetActive(value);
        if (value)
            group?.TurnOthersOff(this, notify);
        MarkChanged();
        if (!notify)
            return;
        foreach (var listener in listeners.ToArray())
            listener(value);
    }
}
