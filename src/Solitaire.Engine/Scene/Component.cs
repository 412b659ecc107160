using System.Collections;

namespace Solitaire.Engine;

/// <summary>Behaviour attached to a scene object, called by the runtime through its life cycle.</summary>
public abstract class Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The runtime the owner lives in; only valid once the owner is in a loaded scene.</summary>
    public Runtime Runtime => Owner.Runtime ?? throw new InvalidOperationException($"{Owner.Name} is not in a loaded scene.");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Owner.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && Owner.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component's object; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Scheduler.Start(Owner, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Calls the action once, the given seconds from now.</summary>
    public DelayedCall Invoke(Action action, float delay) => Runtime.Scheduler.Delay(Owner, action, delay);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Tells the backend that something visible changed.</summary>
    protected void MarkChanged() => Owner.Runtime?.MarkChanged();
}
