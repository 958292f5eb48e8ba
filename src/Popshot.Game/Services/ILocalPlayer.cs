namespace Popshot.Game.Services;

public interface ILocalPlayer
{
    bool IsAuthenticated { get; }

    /// <summary>Starts signing in; <paramref name="done"/> hears whether it worked, later.</summary>
    void Authenticate(Action<bool> done);
}
