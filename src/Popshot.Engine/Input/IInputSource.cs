namespace Popshot.Engine.Input;

/// <summary>What a device reports at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with the state of this moment.</summary>
    void Poll(InputFrame frame);
}
