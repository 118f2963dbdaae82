namespace Lotuswell.Services;

/// <summary>Where the analytics client's start stands: events queue while Initializing and are dropped after an Error.</summary>
public enum AnalyticsInitState
{
    Initializing = 0,
    Success = 1,
    Error = 2,
}
