namespace Popshot.Game.Services;

/// <summary>One named value of an analytics event: a whole number, a double or a text, kept as its kind.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Kind = AnalyticsValueKind.WholeNumber;
        WholeNumber = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Fraction;
        Fraction = value;
    }

    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Text;
        Text = value;
    }

    public string Name { get; }

    public AnalyticsValueKind Kind { get; }

    public long WholeNumber { get; }

    public double Fraction { get; }

    public string? Text { get; }
}
