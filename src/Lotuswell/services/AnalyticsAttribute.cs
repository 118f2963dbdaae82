/*
 * Holds one analytics parameter name, set at construction and unchanged afterwards.
 */
namespace Lotuswell.Services;

/// <summary>An analytics parameter name.</summary>
public class AnalyticsAttribute
{
    protected readonly string _name;

    public AnalyticsAttribute(string name) => _name = name;

    public string Name => _name;
}
