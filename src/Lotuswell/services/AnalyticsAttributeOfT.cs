namespace Lotuswell.Services;

/// <summary>An analytics parameter name with a function that reads its current game value on every use.</summary>
public class AnalyticsAttribute<T> : AnalyticsAttribute
{
    readonly Func<T> _valueGetter;

    public AnalyticsAttribute(string name, Func<T> valueGetter) : base(name) => _valueGetter = valueGetter;

    public T Value => _valueGetter();
}
