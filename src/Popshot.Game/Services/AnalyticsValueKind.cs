namespace Popshot.Game.Services;

/// <summary>The kinds of value an analytics parameter holds.</summary>
public enum AnalyticsValueKind
{
    WholeNumber,
    Fraction,
    Text,
}
