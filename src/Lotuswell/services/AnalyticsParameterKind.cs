namespace Lotuswell.Services;

/// <summary>The three kinds of analytics parameter values.</summary>
public enum AnalyticsParameterKind
{
    Text,
    Whole,
    Real,
}
