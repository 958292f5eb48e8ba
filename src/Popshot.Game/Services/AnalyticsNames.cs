namespace Popshot.Game.Services;

/// <summary>The analytics service's own names for the events and parameters every game shares.</summary>
public static class AnalyticsNames
{
    public const string EventLogin = "login";
    public const string EventPostScore = "post_score";
    public const string EventJoinGroup = "join_group";
    public const string EventLevelUp = "level_up";

    public const string ParameterScore = "score";
    public const string ParameterGroupId = "group_id";
    public const string ParameterLevel = "level";
    public const string ParameterCharacter = "character";
}
