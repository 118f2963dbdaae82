namespace Lotuswell.Services;

/// <summary>Builds one event's parameter list; every add appends at the end and returns the builder.</summary>
public sealed class AnalyticsParameterBuilder
{
    readonly List<AnalyticsParameter> parameters = new();

    public AnalyticsParameterBuilder AddAttribute(AnalyticsAttribute<long> attribute) => Add(AnalyticsParameter.OfWhole(attribute.Name, attribute.Value));

    public AnalyticsParameterBuilder AddAttribute(AnalyticsAttribute<string?> attribute) => Add(AnalyticsParameter.OfText(attribute.Name, attribute.Value));

    public AnalyticsParameterBuilder AddAttribute(AnalyticsAttribute<double> attribute) => Add(AnalyticsParameter.OfReal(attribute.Name, attribute.Value));

    public AnalyticsParameterBuilder AddAttribute(AnalyticsAttribute attribute, string? value) => Add(AnalyticsParameter.OfText(attribute.Name, value));

    public AnalyticsParameterBuilder AddAttribute(AnalyticsAttribute attribute, long value) => Add(AnalyticsParameter.OfWhole(attribute.Name, value));

    public AnalyticsParameterBuilder AddAttribute(AnalyticsAttribute attribute, double value) => Add(AnalyticsParameter.OfReal(attribute.Name, value));

    /// <summary>One text parameter per entry, in the dictionary's order.</summary>
    public AnalyticsParameterBuilder AddAttribute(IEnumerable<KeyValuePair<string, string>> entries)
    {
        foreach (var (k, v) in entries) Add(AnalyticsParameter.OfText(k, v));
        return this;
    }

    /// <summary>A new array of the parameters in the order they were added.</summary>
    public AnalyticsParameter[] GetParameters() => parameters.ToArray();

    AnalyticsParameterBuilder Add(AnalyticsParameter p)
    {
        parameters.Add(p);
        return this;
    }
}
