namespace Solitaire;

/// <summary>The analytics SDK: fire-and-forget events, callable from any thread.</summary>
public interface IAnalyticsSdk
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
