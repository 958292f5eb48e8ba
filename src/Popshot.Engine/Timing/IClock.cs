namespace Popshot.Engine.Timing;

/// <summary>Real seconds since the clock started. Nothing in the game can slow or stop it.</summary>
public interface IClock
{
    double Now { get; }
}
