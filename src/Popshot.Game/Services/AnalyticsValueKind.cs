namespace Popshot.Game.Services;

public enum AnalyticsValueKind
{
    WholeNumber,
    Fraction,
    Text,
}
