namespace Solitaire.Desktop.Services;

/// <summary>The desktop's dependency check: the services are available when the settings name at least one of them.</summary>
public sealed class ConfiguredServices(ServicesSettings settings) : IServicesSdk
{
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        Task.FromResult(settings.HasServices ? DependencyStatus.Available : DependencyStatus.UnavailableMissing);
}
