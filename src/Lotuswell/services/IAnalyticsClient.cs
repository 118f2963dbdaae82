namespace Lotuswell.Services;

/// <summary>The analytics service client the manager hands events and user properties to.</summary>
public interface IAnalyticsClient
{
    void LogEvent(string name, AnalyticsParameter[] parameters);
    void SetUserProperty(string name, string? value);
}
