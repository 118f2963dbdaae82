namespace Lotuswell.Services;

/// <summary>One analytics parameter: a name and exactly one value, a text, a whole number or a real number.</summary>
public readonly record struct AnalyticsParameter
{
    public string Name { get; }
    public AnalyticsParameterKind Kind { get; }
    public string? Text { get; }
    public long Whole { get; }
    public double Real { get; }

    AnalyticsParameter(string name, AnalyticsParameterKind kind, string? text, long whole, double real)
    {
        Name = name;
        Kind = kind;
        Text = text;
        Whole = whole;
        Real = real;
    }

    public static AnalyticsParameter OfText(string name, string? value) => new(name, AnalyticsParameterKind.Text, value, 0, 0);
    public static AnalyticsParameter OfWhole(string name, long value) => new(name, AnalyticsParameterKind.Whole, null, value, 0);
    public static AnalyticsParameter OfReal(string name, double value) => new(name, AnalyticsParameterKind.Real, null, 0, value);

    /// <summary>The value as an object (text, long or double).</summary>
    public object? Value => Kind switch
    {
        AnalyticsParameterKind.Text => Text,
        AnalyticsParameterKind.Whole => Whole,
        _ => Real,
    };
}
