namespace Popshot.Game.Services.Offline;

/// <summary>
/// The signed-in player of the offline provider. Signing in takes a moment; asking again while it is
/// under way waits for the same answer instead of starting over.
/// </summary>
internal sealed class OfflineLocalPlayer(ProviderScheduler scheduler, OfflineGameServicesSettings settings) : ILocalPlayer
{
    private readonly List<Action<bool>> _waiting = [];

    public bool IsAuthenticated { get; private set; }

    public void Authenticate(Action<bool> done)
    {
        if (IsAuthenticated)
        {
            scheduler.Soon(() => done(true));
            return;
        }

        _waiting.Add(done);
        if (_waiting.Count == 1)
            scheduler.After(settings.SignInSeconds, Finish);
    }

    private void Finish()
    {
        IsAuthenticated = !settings.FailSignIn;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var done in waiting)
            done(IsAuthenticated);
    }
}
