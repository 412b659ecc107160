namespace Solitaire.Engine;

/// <summary>Calls its listeners when pressed and released on its object; its object takes pointer hits.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    private readonly List<Action> listeners = new();

    public bool Interactable { get; set; } = true;

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Acts as a click would, for keyboard shortcuts.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        foreach (var listener in listeners.ToArray())
            listener();
    }

    protected internal override void Awake() => Owner.HitTarget = true;

    public void OnPointerClick(PointerEvent e) => Click();
}
