namespace Popshot.Game.Services;

/// <summary>The analytics service as the game uses it: events with typed parameters, and nothing comes back.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
