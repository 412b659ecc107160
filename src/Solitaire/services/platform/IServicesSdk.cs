namespace Solitaire;

/// <summary>The services SDK's dependency check, which tells whether the remote services can be used at all.</summary>
public interface IServicesSdk
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
