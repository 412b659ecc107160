namespace Solitaire.Tests.Host;

/// <summary>A dependency check that reports what the test gives it; by default the services are available at once.</summary>
public sealed class ScriptedDependencies : IServicesSdk
{
    public Task<DependencyStatus> Check { get; set; } = Task.FromResult(DependencyStatus.Available);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Check;
}
