using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

/// <summary>A component that writes each life-cycle call to a shared journal, and runs an optional action each step.</summary>
public sealed class Probe : Component
{
    public required List<string> Journal { get; init; }
    public required string Tag { get; init; }
    public Action<Probe>? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Tag}.Awake");
    protected override void OnEnable() => Journal.Add($"{Tag}.Enable");
    protected override void OnDisable() => Journal.Add($"{Tag}.Disable");
    protected override void Start() => Journal.Add($"{Tag}.Start");
    protected override void OnDestroy() => Journal.Add($"{Tag}.Destroy");

    protected override void Update()
    {
        Journal.Add($"{Tag}.Update");
        OnUpdate?.Invoke(this);
    }
}
