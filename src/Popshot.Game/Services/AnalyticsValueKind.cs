namespace Popshot.Game.Services;

public enum AnalyticsValueKind
{
    Integer,
    Double,
    Text,
}
